namespace StyleShowdown.Game.Menus;

/// <summary>A self-running loading overlay: the bar goes to half in 2 seconds, then to full in 2 more; it loads nothing.</summary>
public sealed class LoadingSceneHandler : MonoBehaviour
{
    /// <summary>The bar.</summary>
    public Image? fillBar;
    /// <summary>The overlay object.</summary>
    public GameObject? loading;

    private void Start()
    {
        loading?.SetActive(true);
        if (fillBar is null) return;
        fillBar.fillAmount = 0;
        Tweens.Fill(fillBar, 0.5f, 2f, Ease.Linear, FirstHalfDone);
    }

    private void FirstHalfDone()
    {
        if (Application.internetReachability != NetworkReachability.NotReachable)
        {
            Debug.Log("Show Interstitial in Loading Panel");
        }
        Tweens.Fill(fillBar!, 1f, 2f, Ease.Linear, () => Time.timeScale = 1f);
    }
}
