namespace StyleShowdown.Game.Contest;

/// <summary>
/// Keeps the wardrobe invisible (but active, so the catalogue build finds it) until the build is done, then hides
/// every category scroller but the first and the wardrobe itself, ready for the flow to show it.
/// </summary>
public sealed class CatalogueCurtain : MonoBehaviour
{
    /// <summary>Whether the catalogue build has finished.</summary>
    public Func<bool>? ready;
    /// <summary>The wardrobe holder.</summary>
    public GameObject? wardrobe;
    /// <summary>Scrollers hidden once the build is done.</summary>
    public GameObject[] hideAfter = [];

    private void Update()
    {
        if (ready is null || !ready()) return;
        foreach (var go in hideAfter) go.SetActive(false);
        if (wardrobe is not null && wardrobe)
        {
            var group = wardrobe.GetComponent<CanvasGroup>();
            if (group is not null)
            {
                group.alpha = 1;
                group.blocksRaycasts = true;
            }
            wardrobe.SetActive(false);
        }
        enabled = false;
    }
}
