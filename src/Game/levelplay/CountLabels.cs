using System.Globalization;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// The "have/need" texts of one goal, made once per number: the HUD shows a new count many times a run and
/// should not make a new text each time. Numbers past the prepared ones are made when first shown.
/// </summary>
public sealed class CountLabels
{
    private string[] _texts = Array.Empty<string>();

    /// <summary>Labels for a goal of <paramref name="need"/>.</summary>
    public CountLabels(int need) => Need = need;

    /// <summary>The goal.</summary>
    public int Need { get; }

    /// <summary>Makes the labels of 0..<paramref name="upTo"/> now.</summary>
    public void Prepare(int upTo)
    {
        if (upTo < _texts.Length) return;
        var grown = new string[upTo + 1];
        Array.Copy(_texts, grown, _texts.Length);
        for (var i = _texts.Length; i < grown.Length; i++) grown[i] = Format(i);
        _texts = grown;
    }

    /// <summary>"have/need".</summary>
    public string Of(int have)
    {
        if (have < 0) return Format(have);
        if (have >= _texts.Length) Prepare(Math.Max(have, _texts.Length * 2));
        return _texts[have];
    }

    private string Format(int have) => have.ToString(CultureInfo.InvariantCulture) + "/" + Need.ToString(CultureInfo.InvariantCulture);
}
