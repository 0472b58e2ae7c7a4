using System.Globalization;

namespace StyleShowdown.Game.Contest;

/// <summary>
/// The result panel's heading, trophy, score line and stars, set when the panel opens; the score line can be made
/// ahead (<see cref="Prepare"/>), so opening the panel makes no text.
/// </summary>
public sealed class ResultBoard : MonoBehaviour
{
    /// <summary>Whether the player won.</summary>
    public Func<bool>? won;
    /// <summary>Player and opponent score.</summary>
    public Func<(int player, int opponent)>? scores;
    /// <summary>Player's stars.</summary>
    public Func<int>? stars;
    /// <summary>Shown on a win.</summary>
    public GameObject? winHeader;
    /// <summary>Shown on a loss.</summary>
    public GameObject? loseHeader;
    /// <summary>Shown on a win.</summary>
    public GameObject? trophy;
    /// <summary>"You 30 : 26 Rival".</summary>
    public Text? scoreLine;
    /// <summary>The star icons.</summary>
    public GameObject[] starIcons = [];
    /// <summary>The board behind it all, warm for a win and cool for a loss.</summary>
    public Image? panel;
    /// <summary>The board of a win.</summary>
    public Sprite? winPanel;
    /// <summary>The board of a loss.</summary>
    public Sprite? losePanel;
    /// <summary>Shown on a loss where the trophy stands on a win.</summary>
    public GameObject? lossNote;
    /// <summary>Shown on a loss beside the coins: they are for the points, not a prize.</summary>
    public GameObject? coinsNote;
    /// <summary>The jingle of a win.</summary>
    public AudioSource? winSound;
    /// <summary>The jingle of a loss.</summary>
    public AudioSource? loseSound;
    /// <summary>The sound of the coins paid.</summary>
    public AudioSource? coinSound;

    private (int player, int opponent) _preparedScores;
    private string? _preparedLine;

    /// <summary>Makes the score line ahead for the scores the panel is expected to open with.</summary>
    public void Prepare(int player, int opponent)
    {
        _preparedScores = (player, opponent);
        _preparedLine = ScoreLine(player, opponent);
    }

    /// <summary>"You 30 : 26 Rival".</summary>
    public static string ScoreLine(int player, int opponent) =>
        "You " + player.ToString(CultureInfo.InvariantCulture) + " : " + opponent.ToString(CultureInfo.InvariantCulture) + " Rival";

    private void OnEnable()
    {
        var w = won?.Invoke() ?? true;
        winHeader?.SetActive(w);
        loseHeader?.SetActive(!w);
        trophy?.SetActive(w);
        lossNote?.SetActive(!w);
        coinsNote?.SetActive(!w);
        if (panel is not null && (w ? winPanel : losePanel) is { } board) panel.sprite = board;
        (w ? winSound : loseSound)?.Play();
        coinSound?.Play();
        var (p, o) = scores?.Invoke() ?? (0, 0);
        if (scoreLine is not null)
            scoreLine.text = _preparedLine is not null && _preparedScores == (p, o) ? _preparedLine : ScoreLine(p, o);
        var n = stars?.Invoke() ?? 0;
        for (var i = 0; i < starIcons.Length; i++) starIcons[i].SetActive(i < n);
    }
}
