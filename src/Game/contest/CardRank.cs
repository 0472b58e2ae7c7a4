namespace StyleShowdown.Game.Contest;

/// <summary>A row of star icons showing a rank.</summary>
public sealed class CardRank : MonoBehaviour
{
    /// <summary>The rank shown.</summary>
    public int cardRank;
    /// <summary>The star icons, first to last.</summary>
    public GameObject?[] cardStars = [];

    /// <summary>Shows the first <paramref name="count"/> stars and hides the rest.</summary>
    public void SetRank(int count)
    {
        cardRank = count;
        for (var i = 0; i < cardStars.Length; i++)
        {
            if (cardStars[i] is { } star && star) star.SetActive(i < count);
        }
    }
}
