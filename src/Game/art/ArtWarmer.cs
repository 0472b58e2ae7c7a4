namespace StyleShowdown.Game.Art;

/// <summary>Hands finished background pictures to the cache each frame, then goes.</summary>
public sealed class ArtWarmer : MonoBehaviour
{
    /// <summary>The pictures being drawn.</summary>
    public ArtPreload? batch;

    private void Update()
    {
        if (batch is null) return;
        batch.Apply();
        if (batch.isDone) Destroy(gameObject);
    }
}
