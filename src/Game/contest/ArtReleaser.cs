using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Contest;

/// <summary>Releases a contest's pictures when its scene is left.</summary>
public sealed class ArtReleaser : MonoBehaviour
{
    /// <summary>The key prefix of the pictures to release.</summary>
    public string prefix = "";

    private void OnDestroy()
    {
        if (prefix.Length > 0) GameArt.Evict(prefix);
    }
}
