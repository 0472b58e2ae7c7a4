using System.Collections;
using System.Globalization;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Contest;

// Judging: stage points, the counted score and the stars.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>The player's points of the outfit stage.</summary>
    public int PlayerOutfitPoints => (RankOf(_table.Judged.Dress) + RankOf(_table.Judged.Accent) + RankOf(_table.Judged.Shoes)) * 100 / 30;

    /// <summary>The player's points of the makeup stage.</summary>
    public int PlayerMakeupPoints => (RankOf(_table.Judged.Lips) + RankOf(_table.Judged.Hair) + RankOf(_table.Judged.Eyes)) * 100 / 30;

    /// <summary>The player's points of the jewellery stage.</summary>
    public int PlayerJewelleryPoints => (RankOf(_table.Judged.Neck) + RankOf(_table.Judged.Earrings)) * 100 / 20;

    private int RankOf(TSel category) => _table.Find(category)?.Rank is { } rank ? rank(Self) : 0;

    /// <summary>The judging routine: dresses the opponent, scores the three stages, places the winner in front and pays.</summary>
    public IEnumerator Judgement()
    {
        DressupOpponent();
        var player = Ui.PlayerCharacter;
        var opponent = Ui.OpponentCharacter;
        if (Alive(player)) Tweens.MoveLocal(player.transform, ContestConstants.JudgedPlayer, Effects.ReducedMotion.Duration(0.5f));
        yield return new WaitForSeconds(0.5f);

        if (Alive(opponent))
        {
            var t = opponent.transform;
            t.localPosition += new Vector3(ContestConstants.EntryOffset, 0, 0);
            t.parent?.gameObject.SetActive(true);
            Tweens.MoveLocal(t, ContestConstants.JudgedOpponent, Effects.ReducedMotion.Duration(0.5f));
        }
        yield return new WaitForSeconds(0.5f);

        var judges = Ui.judgesPanel;
        if (Alive(judges))
        {
            judges.transform.parent?.parent?.gameObject.SetActive(true);
            judges.transform.localPosition -= new Vector3(0, ContestConstants.JudgesDrop, 0);
            Tweens.MoveLocal(judges.transform, Vector3.Zero, Effects.ReducedMotion.Duration(0.5f));
        }
        yield return new WaitForSeconds(2f);

        Stage(1, PlayerOutfitPoints, OP_DressingPoints);
        yield return new WaitForSeconds(2.5f);
        Stage(2, PlayerMakeupPoints, OP_MakeupPoints);
        yield return new WaitForSeconds(2.5f);
        Stage(3, PlayerJewelleryPoints, OP_JewellertPoints);
        yield return new WaitForSeconds(2f);

        if (Alive(judges)) judges.transform.parent?.parent?.gameObject.SetActive(false);
        var won = playerScore >= opponentScore;
        var front = Ui.characterParent is { } cp && cp ? cp.transform : null;
        if (won)
        {
            if (Alive(player))
            {
                if (front is not null) player.transform.SetParent(front, true);
                Tweens.MoveLocal(player.transform, ContestConstants.PlayerWinner, Effects.ReducedMotion.Duration(0.5f));
            }
            if (Alive(opponent)) Tweens.MoveLocal(opponent.transform, ContestConstants.OpponentLoser, Effects.ReducedMotion.Duration(0.5f));
        }
        else
        {
            if (Alive(opponent))
            {
                if (front is not null) opponent.transform.SetParent(front, true);
                Tweens.MoveLocal(opponent.transform, ContestConstants.OpponentWinner, Effects.ReducedMotion.Duration(0.5f));
            }
            if (Alive(player)) Tweens.MoveLocal(player.transform, ContestConstants.PlayerLoser, Effects.ReducedMotion.Duration(0.5f));
        }
        SetActive(finalParticles, true);
        var payout = playerScore * ContestConstants.CoinsPerPoint;
        SetNumber(Ui.rewardCoins, payout);
        SaveData.Instance.AddCoins(payout);
        Zeph_SaveLoad.SaveProgress();
        JudgingStage = 4;
        Progress.ExtrasStore.RecordContest(_table.Contest, playerStarCount);
        yield return new WaitForSeconds(won ? 3f : 1f);

        SetActive(Ui.levelComplete, true);
    }

    private void Stage(int stage, int p, int o)
    {
        JudgingStage = stage;
        _stages.Add((p, o));
        NoteRound(stage, p, o);
        SetNumber(Ui.playerPoints, p);
        SetNumber(Ui.opponentPoints, o);
        StartCoroutine(AddPlayerScore(p));
        StartCoroutine(AddOpponentScore(o));
        ManageStars(p, o);
    }

    /// <summary>Counts a stage's points into the player's score, a step every 0.1 s of real time.</summary>
    public IEnumerator AddPlayerScore(int scoreToAdd) => CountScore(scoreToAdd, v => playerScore += v, () => playerScore, Ui.playerScore);

    /// <summary>Counts a stage's points into the opponent's score, a step every 0.1 s of real time.</summary>
    public IEnumerator AddOpponentScore(int scoreToAdd) => CountScore(scoreToAdd, v => opponentScore += v, () => opponentScore, Ui.opponentScore);

    private static IEnumerator CountScore(int s, Action<int> add, Func<int> score, Text? label)
    {
        var q = s / 10;
        var r = s - q * 10;
        int steps, step, last;
        if (q != 0) (steps, step, last) = (10, q, r);
        else (steps, step, last) = (s, 1, 0);
        for (var i = 0; i < steps; i++)
        {
            add(step);
            ShowScore(label, score());
            yield return new WaitForSecondsRealtime(0.1f);
        }
        add(last);
        ShowScore(label, score());
    }

    private static void ShowScore(Text? label, int score)
    {
        if (Alive(label)) label.text = "Score : " + score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Gives the stage's stars: the side with more points, or both on equal points.</summary>
    public void ManageStars(int playerPoints, int opponentPoints)
    {
        if (playerPoints >= opponentPoints && playerStarCount < Ui.playerStars.Length)
        {
            SetActive(Ui.playerStars[playerStarCount], true);
            playerStarCount++;
        }
        if (playerPoints <= opponentPoints && opponentStarCount < Ui.opponentStars.Length)
        {
            SetActive(Ui.opponentStars[opponentStarCount], true);
            opponentStarCount++;
        }
    }

    /// <summary>Rank 1, 2 or 3 of an item by its third of the list.</summary>
    public int GetRank(int selectedCard, int totalItems)
    {
        var d = totalItems / 3;
        if (d == 0) d = 1;
        var r = selectedCard / d;
        return r >= 3 ? 3 : r + 1;
    }
}
