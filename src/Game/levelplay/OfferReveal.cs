namespace StyleShowdown.Game.LevelPlay;

/// <summary>Brings chosen reward offers on screen when its result panel opens.</summary>
public sealed class OfferReveal : MonoBehaviour
{
    /// <summary>The scene's offers.</summary>
    public Zeph_OfferWall? offerWall;
    /// <summary>Indices of the offers this panel carries.</summary>
    public int[] offers = Array.Empty<int>();

    private void OnEnable()
    {
        if (offerWall is null) return;
        foreach (var i in offers) offerWall.ShowOffer(i);
    }
}
