using System.Globalization;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>A style scene of the studio: a gallery of styled looks, browsed one at a time, and a way back.</summary>
public sealed class StyleLookbook : MonoBehaviour
{
    /// <summary>The looks, one object each, in order.</summary>
    public GameObject[] looks = Array.Empty<GameObject>();
    /// <summary>Each look's name.</summary>
    public string[] lookTitles = Array.Empty<string>();
    /// <summary>Shows the look's name.</summary>
    public Text? titleLabel;
    /// <summary>"2 / 6".</summary>
    public Text? pageLabel;
    /// <summary>Page turns, when set.</summary>
    public AudioSource? pageSfx;
    /// <summary>Where back leads.</summary>
    public Data.Scenes backScene = Data.Scenes.ModeSelection;

    private int _shown;

    /// <summary>Index of the look shown.</summary>
    public int Shown => _shown;

    private void Start()
    {
        SceneStartup.ResetTimeAndAudio();
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);
        SoundSettings.Apply(pageSfx);
        Show(0);
    }

    /// <summary>The next look (after the last comes the first).</summary>
    public void NextLook() => Turn(1);

    /// <summary>The previous look (before the first comes the last).</summary>
    public void PreviousLook() => Turn(-1);

    /// <summary>Back to the studio.</summary>
    public void BackBtn() => SceneManager.LoadScene(backScene.ToString());

    private void Turn(int step)
    {
        if (looks.Length == 0) return;
        if (pageSfx is not null) pageSfx.Play();
        Show(((_shown + step) % looks.Length + looks.Length) % looks.Length);
    }

    private void Show(int index)
    {
        if (looks.Length == 0) return;
        _shown = Math.Clamp(index, 0, looks.Length - 1);
        for (var i = 0; i < looks.Length; i++) looks[i]?.SetActive(i == _shown);
        if (titleLabel is not null) titleLabel.text = _shown < lookTitles.Length ? lookTitles[_shown] : "";
        if (pageLabel is not null) pageLabel.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", _shown + 1, looks.Length);
    }
}
