using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Menus;

/// <summary>Tells the player when a link could not be opened, instead of the press seeming to do nothing.</summary>
public sealed class LinkNotice : MonoBehaviour
{
    /// <summary>What the player reads.</summary>
    public const string Message = "No browser could be opened for the link";

    /// <summary>Real seconds the notice stays.</summary>
    public const float Seconds = 3f;

    private float _left = Seconds;

    /// <summary>Shows the notice above every screen (called on the main thread).</summary>
    public static LinkNotice Show()
    {
        foreach (var old in FindObjectsOfType<LinkNotice>()) Destroy(old.gameObject);
        var root = Ui.Root("LinkNotice", 29000);
        DontDestroyOnLoad(root);
        var strip = Ui.Image(root.transform, "Strip", null, 0, -620, 940, 130, new Color(0.17f, 0.07f, 0.2f, 0.92f));
        Ui.Label(strip.transform, Message, x: 0, y: 2, w: 900, h: 110, size: 44, FontFace.Display, Color.white);
        return root.AddComponent<LinkNotice>();
    }

    /// <summary>Listens for failed link opens for the rest of the run.</summary>
    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Application.urlOpenFailed += _ => MainThread.Post(() => Show());
    }

    private static bool _installed;

    private void Update()
    {
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) Destroy(gameObject);
    }
}
