using System.Globalization;

namespace StyleShowdown.Game.Contest;

/// <summary>The not-ready notice's counter: how many items are worn of how many the judges need.</summary>
public sealed class WearCounter : MonoBehaviour
{
    /// <summary>Items worn so far.</summary>
    public Func<int>? worn;
    /// <summary>Items needed.</summary>
    public int needed = ContestConstants.PreviewThreshold;
    /// <summary>The counter's label.</summary>
    public Text? label;

    private void OnEnable() => LateUpdate();

    private void LateUpdate()
    {
        if (label is null) return;
        var n = Math.Min(worn?.Invoke() ?? 0, needed);
        var text = string.Format(CultureInfo.InvariantCulture, "{0} of {1} worn", n, needed);
        if (label.text != text) label.text = text;
    }
}
