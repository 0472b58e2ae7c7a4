/*
 * Dresses the rival at random and scores each stage by its number of pieces, counting in the OP_
 * fields and then scaling them in place, so a run starts from whatever they hold.
 */
namespace StyleShowdown.Game.Contest;

// The opponent: what she wears.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>Dresses the opponent at random and fixes its points for the three stages.</summary>
    public void DressupOpponent()
    {
        var j = _table.Judged;
        if (Chance())
        {
            OP_DressingPoints++;
            DressOpponent(j.Accent);
        }
        OP_DressingPoints++;
        DressOpponent(j.Dress);
        OP_DressingPoints++;
        DressOpponent(j.Shoes);
        // From zero, three pieces give 3 * 100 / 30 = 10 and two give 6, the fraction dropped.
        OP_DressingPoints = OP_DressingPoints * 100 / 30;

        OP_MakeupPoints++;
        DressOpponent(j.Hair);
        OP_MakeupPoints++;
        DressOpponent(j.Eyes);
        OP_MakeupPoints++;
        DressOpponent(j.Lips);
        OP_MakeupPoints = OP_MakeupPoints * 100 / 30;

        if (Chance())
        {
            OP_JewellertPoints++;
            DressOpponent(j.Neck);
        }
        if (Chance())
        {
            OP_JewellertPoints++;
            DressOpponent(j.Earrings);
        }
        OP_JewellertPoints = OP_JewellertPoints * 100 / 20;
    }

    /// <summary>
    /// The upper bound is exclusive: 1 and 2 pass, 0 fails, so two in three.
    /// </summary>
    private static bool Chance() => Random.Range(0, 3) != 0;

    private void DressOpponent(TSel category)
    {
        _rivalWore.Add(category);
        var row = _table.Find(category);
        if (row is not null) WearItem(row.OpponentImage(Ui), row.Sprites(Self));
    }
}
