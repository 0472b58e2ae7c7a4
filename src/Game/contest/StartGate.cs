namespace StyleShowdown.Game.Contest;

/// <summary>The start panel's caption and start button: the button opens once the rival has been found.</summary>
public sealed class StartGate : MonoBehaviour
{
    /// <summary>Whether the search has finished.</summary>
    public Func<bool>? found;
    /// <summary>The start button.</summary>
    public Button? start;
    /// <summary>The caption.</summary>
    public Text? caption;

    private void OnEnable() => Update();

    private void Update()
    {
        var done = found?.Invoke() ?? true;
        if (start is not null) start.interactable = done;
        if (caption is not null) caption.text = done ? "Rival found!" : "Finding your rival...";
    }
}
