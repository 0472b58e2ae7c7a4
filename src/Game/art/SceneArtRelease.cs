namespace StyleShowdown.Game.Art;

/// <summary>
/// Lets a scene's own pictures go when it is left, once the next scene is built: those the next scene asks for
/// (a lookbook's looks on the player choice, a runway level's pictures on the next level) stay, the rest leave memory
/// and the GPU, and come back from the disk cache behind the loading bar on a later visit.
/// </summary>
public sealed class SceneArtRelease : MonoBehaviour
{
    /// <summary>Key prefixes of the scene's own pictures.</summary>
    public string[] prefixes = [];

    private void OnDestroy()
    {
        foreach (var p in prefixes)
            if (p.Length > 0) GameArt.LeaveBehind(p);
    }
}
