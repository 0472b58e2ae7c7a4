namespace StyleShowdown.Game.Contest;

/// <summary>The judges' caption: which stage is being judged and which categories it looks at.</summary>
public sealed class JudgesCaption : MonoBehaviour
{
    /// <summary>The stage being judged (0 none, 1 to 3, 4 verdict).</summary>
    public Func<int>? stage;
    /// <summary>The stage title.</summary>
    public Text? title;
    /// <summary>What the stage looks at.</summary>
    public Text? detail;
    /// <summary>Stage titles, stage 1 first.</summary>
    public string[] titles = [];
    /// <summary>Stage explanations, stage 1 first.</summary>
    public string[] details = [];
    /// <summary>A glow moved over the judge of the stage.</summary>
    public Transform? spotlight;
    /// <summary>Where each judge sits.</summary>
    public Vector3[] judges = [];

    private int _shown = -1;

    private void Update()
    {
        var s = stage?.Invoke() ?? 0;
        if (s == _shown) return;
        _shown = s;
        var i = s - 1;
        var inRange = i >= 0 && i < titles.Length;
        if (title is not null) title.text = inRange ? titles[i] : "The judges are looking...";
        if (detail is not null) detail.text = inRange && i < details.Length ? details[i] : "Outfit, makeup and jewellery";
        if (spotlight is not null)
        {
            spotlight.gameObject.SetActive(inRange && i < judges.Length);
            if (inRange && i < judges.Length) spotlight.localPosition = judges[i];
        }
    }
}
