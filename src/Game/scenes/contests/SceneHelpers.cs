using System.Globalization;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Scenes.Contests;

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

/// <summary>Shows on one image whatever another image shows.</summary>
public sealed class SpriteMirror : MonoBehaviour
{
    /// <summary>The image copied.</summary>
    public Image? source;
    /// <summary>The image that follows.</summary>
    public Image? target;

    private void LateUpdate()
    {
        if (source is not null && target is not null && target.sprite != source.sprite) target.sprite = source.sprite;
    }
}

/// <summary>Gives a figure the skin tone of the portrait its side shows.</summary>
public sealed class BodyTone : MonoBehaviour
{
    /// <summary>The portrait image followed.</summary>
    public Image? portrait;
    /// <summary>The figure's body layer.</summary>
    public Image? body;
    /// <summary>Body picture for each portrait picture.</summary>
    public Dictionary<Sprite, Sprite> bodies = new();

    private Sprite? _last;

    private void LateUpdate()
    {
        var p = portrait?.sprite;
        if (p is null || p == _last || body is null) return;
        _last = p;
        if (bodies.TryGetValue(p, out var b)) body.sprite = b;
    }
}

/// <summary>Shows the name that goes with the portrait an image shows.</summary>
public sealed class NameTag : MonoBehaviour
{
    /// <summary>The portrait image followed.</summary>
    public Image? portrait;
    /// <summary>The name label.</summary>
    public Text? label;
    /// <summary>Name for each portrait picture.</summary>
    public Dictionary<Sprite, string> names = new();

    private void LateUpdate()
    {
        if (portrait?.sprite is { } p && label is not null && names.TryGetValue(p, out var n) && label.text != n) label.text = n;
    }
}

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

/// <summary>Lights the open category's button.</summary>
public sealed class CategoryHighlight : MonoBehaviour
{
    /// <summary>The open category's name.</summary>
    public Func<string>? open;
    /// <summary>Each category's button image with its plain and lit pictures.</summary>
    public List<(string category, Image image, Sprite plain, Sprite lit)> buttons = new();

    private void LateUpdate()
    {
        var now = open?.Invoke();
        foreach (var (category, image, plain, lit) in buttons) image.sprite = category == now ? lit : plain;
    }
}

/// <summary>A check on the item a player image is wearing.</summary>
public sealed class WornMark : MonoBehaviour
{
    /// <summary>The player image of the item's category.</summary>
    public Image? layer;
    /// <summary>The item's picture.</summary>
    public Sprite? picture;
    /// <summary>The check.</summary>
    public GameObject? mark;

    private void LateUpdate()
    {
        if (mark is null || layer is null) return;
        var worn = picture is not null && layer.sprite == picture && layer.gameObject.activeInHierarchy;
        if (mark.activeSelf != worn) mark.SetActive(worn);
    }
}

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

/// <summary>The result panel's heading, trophy, score line and stars, set when the panel opens.</summary>
public sealed class ResultBoard : MonoBehaviour
{
    /// <summary>Whether the player won.</summary>
    public Func<bool>? won;
    /// <summary>Player and opponent score.</summary>
    public Func<(int player, int opponent)>? scores;
    /// <summary>Player's stars.</summary>
    public Func<int>? stars;
    /// <summary>Shown on a win.</summary>
    public GameObject? winHeader;
    /// <summary>Shown on a loss.</summary>
    public GameObject? loseHeader;
    /// <summary>Shown on a win.</summary>
    public GameObject? trophy;
    /// <summary>"You 30 : 26 Rival".</summary>
    public Text? scoreLine;
    /// <summary>The star icons.</summary>
    public GameObject[] starIcons = [];

    private void OnEnable()
    {
        var w = won?.Invoke() ?? true;
        winHeader?.SetActive(w);
        loseHeader?.SetActive(!w);
        trophy?.SetActive(w);
        var (p, o) = scores?.Invoke() ?? (0, 0);
        if (scoreLine is not null)
            scoreLine.text = "You " + p.ToString(CultureInfo.InvariantCulture) + " : " + o.ToString(CultureInfo.InvariantCulture) + " Rival";
        var n = stars?.Invoke() ?? 0;
        for (var i = 0; i < starIcons.Length; i++) starIcons[i].SetActive(i < n);
    }
}

/// <summary>Confetti falling over the screen while shown.</summary>
public sealed class ConfettiShower : MonoBehaviour
{
    /// <summary>The confetti pictures.</summary>
    public Sprite[] pieces = [];
    /// <summary>How many pieces fall.</summary>
    public int count = 60;

    private readonly List<(Transform t, Vector2 velocity, float spin)> _live = new();

    private void OnEnable()
    {
        if (_live.Count > 0 || pieces.Length == 0 || Effects.ReducedMotion.On) return;
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Confetti");
            go.transform.SetParent(transform, false);
            var img = go.AddComponent<Image>();
            img.sprite = pieces[i % pieces.Length];
            img.raycastTarget = false;
            go.transform.sizeDelta = new Vector2(40, 56);
            go.transform.localPosition = new Vector3(Random.Range(-540f, 540f), Random.Range(960f, 1900f), 0);
            go.transform.localEulerAngles = new Vector3(0, 0, Random.Range(0f, 360f));
            _live.Add((go.transform, new Vector2(Random.Range(-60f, 60f), -Random.Range(260f, 520f)), Random.Range(-240f, 240f)));
        }
    }

    private void Update()
    {
        var dt = Time.deltaTime;
        foreach (var (t, v, spin) in _live)
        {
            var p = t.localPosition + new Vector3(v.X * dt, v.Y * dt, 0);
            if (p.Y < -1000) p = new Vector3(p.X, 1000, 0);
            t.localPosition = p;
            t.localEulerAngles += new Vector3(0, 0, spin * dt);
        }
    }
}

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
