namespace StyleShowdown.Game.Progress;

/// <summary>
/// Shows a best result from the side state: up to three lit stars, or a "new" mark while never played.
/// Refreshes when it appears and whenever a result is recorded.
/// </summary>
public sealed class ProgressStars : MonoBehaviour
{
    /// <summary>Best stars so far.</summary>
    public Func<int>? stars;
    /// <summary>Not played yet (the "new" mark shows instead of the stars); null means never new.</summary>
    public Func<bool>? isNew;
    /// <summary>The lit stars, in order.</summary>
    public Image[] lit = [];
    /// <summary>Colour of a star not yet won.</summary>
    public Color unlit = new(0.8f, 0.75f, 0.85f, 0.5f);
    /// <summary>The row of stars (hidden while new).</summary>
    public GameObject? starRow;
    /// <summary>The "new" mark.</summary>
    public GameObject? newMark;

    private void OnEnable()
    {
        ExtrasStore.Changed += Refresh;
        Refresh();
    }

    // The builder sets the fields after the component is added, so show them once more before the first frame.
    private void Start() => Refresh();

    private void OnDisable() => ExtrasStore.Changed -= Refresh;

    /// <summary>Reads the result again.</summary>
    public void Refresh()
    {
        var fresh = isNew?.Invoke() ?? false;
        if (newMark is { } n && n) n.SetActive(fresh);
        if (starRow is { } r && r) r.SetActive(!fresh);
        var count = stars?.Invoke() ?? 0;
        for (var i = 0; i < lit.Length; i++)
        {
            if (lit[i] is { } img && img) img.color = i < count ? Color.white : unlit;
        }
    }
}
