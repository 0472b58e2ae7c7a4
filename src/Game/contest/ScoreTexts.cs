using System.Globalization;

namespace StyleShowdown.Game.Contest;

/// <summary>"Score : 12" texts, made once per number: the judging shows dozens of them in a few seconds.</summary>
public sealed class ScoreTexts
{
    private readonly Dictionary<int, string> _texts = new();

    /// <summary>Makes the text of a score ahead of its showing.</summary>
    public void Prepare(int score)
    {
        if (!_texts.ContainsKey(score)) _texts.Add(score, Format(score));
    }

    /// <summary>The text of a score.</summary>
    public string Of(int score)
    {
        if (_texts.TryGetValue(score, out var text)) return text;
        text = Format(score);
        _texts.Add(score, text);
        return text;
    }

    /// <summary>The scores a count of <paramref name="points"/> shows from <paramref name="from"/>, prepared; returns the end score.</summary>
    public int PrepareCount(int from, int points)
    {
        var (steps, step, last) = ScoreCount.Steps(points);
        for (var i = 0; i < steps; i++) Prepare(from += step);
        Prepare(from += last);
        return from;
    }

    private static string Format(int score) => "Score : " + score.ToString(CultureInfo.InvariantCulture);
}
