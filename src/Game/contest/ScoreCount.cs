using System.Collections;

namespace StyleShowdown.Game.Contest;

/// <summary>
/// Counts a stage's points into one side's score on its label, a step every 0.1 s of real time: ten steps of a tenth
/// and then the remainder, or one point a step below ten. One counter is restarted for every stage, so counting makes
/// nothing new; the texts it shows come from <see cref="ScoreTexts"/>.
/// </summary>
public sealed class ScoreCount : IEnumerator
{
    private readonly WaitForSecondsRealtime _tick = new(0.1f);

    private readonly Action<int> _add;
    private readonly Func<int> _score;
    private readonly ScoreTexts _texts;
    private Text? _label;
    private int _steps, _step, _last, _done;
    private bool _over = true;

    /// <summary>A counter adding with <paramref name="add"/> and reading the score back with <paramref name="score"/>.</summary>
    public ScoreCount(Action<int> add, Func<int> score, ScoreTexts texts)
    {
        _add = add;
        _score = score;
        _texts = texts;
    }

    /// <summary>The steps a count of <paramref name="points"/> makes: (steps, points a step, remainder at the end).</summary>
    public static (int steps, int step, int last) Steps(int points)
    {
        var q = points / 10;
        var r = points - q * 10;
        return q != 0 ? (10, q, r) : (points, 1, 0);
    }

    /// <summary>Sets the counter to count <paramref name="points"/> onto <paramref name="label"/> from its first step.</summary>
    public ScoreCount Restart(int points, Text? label)
    {
        (_steps, _step, _last) = Steps(points);
        _label = label;
        _done = 0;
        _over = false;
        Current = null;
        return this;
    }

    /// <inheritdoc />
    public object? Current { get; private set; }

    /// <inheritdoc />
    public bool MoveNext()
    {
        if (_over) return false;
        if (_done < _steps)
        {
            _done++;
            Add(_step);
            Current = _tick;
            return true;
        }
        Add(_last);
        _over = true;
        Current = null;
        return false;
    }

    /// <inheritdoc />
    public void Reset() => throw new NotSupportedException("restart the counter with its points");

    private void Add(int points)
    {
        _add(points);
        if (_label is { } l && l) l.text = _texts.Of(_score());
    }
}
