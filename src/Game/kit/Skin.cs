namespace StyleShowdown.Game.Kit;

/// <summary>
/// Named pictures and sounds of the UI skin. Screens ask by name; the art catalogue registers how each is drawn,
/// and a name nobody registered gives no sprite (the screen then shows its colour), so a screen never fails on art.
/// </summary>
public static class Skin
{
    /// <summary>Primary button.</summary>
    public const string ButtonPrimary = "ui/button_primary";
    /// <summary>Secondary button.</summary>
    public const string ButtonSecondary = "ui/button_secondary";
    /// <summary>Green confirm button.</summary>
    public const string ButtonConfirm = "ui/button_confirm";
    /// <summary>Gold reward/buy button.</summary>
    public const string ButtonGold = "ui/button_gold";
    /// <summary>Red close/cancel button.</summary>
    public const string ButtonDanger = "ui/button_danger";
    /// <summary>Rounded panel.</summary>
    public const string Panel = "ui/panel";
    /// <summary>Pink rounded panel.</summary>
    public const string PanelPink = "ui/panel_pink";
    /// <summary>Progress bar frame.</summary>
    public const string BarFrame = "ui/bar_frame";
    /// <summary>Progress bar fill.</summary>
    public const string BarFill = "ui/bar_fill";

    /// <summary>A round button with an icon (icon names: Back, Home, Settings, SoundOn, SoundOff, MusicOn, MusicOff, Close, Next, Camera, Download, Restyle, Preview, Play, Pause, Retry, Share).</summary>
    public static string IconButtonName(string icon) => "ui/iconbutton/" + icon;

    /// <summary>An icon on its own (same names as <see cref="IconButtonName"/>).</summary>
    public static string GlyphName(string icon) => "ui/glyph/" + icon;

    private static readonly Dictionary<string, Func<Sprite?>> Sprites = new();
    private static readonly Dictionary<string, Func<StyleShowdown.Art.ArtImage>> Drawings = new();

    /// <summary>Notes how a named picture is drawn (its picture-cache key is its name), so a scene can have it prepared ahead.</summary>
    public static void RegisterDrawing(string name, Func<StyleShowdown.Art.ArtImage> draw) => Drawings[name] = draw;

    /// <summary>How a named picture is drawn, as a picture-cache item (its key is its name); false when nobody registered it.</summary>
    public static bool TryDrawing(string name, out (string key, Func<StyleShowdown.Art.ArtImage> draw) item)
    {
        item = Drawings.TryGetValue(name, out var draw) ? (name, draw) : default;
        return draw is not null;
    }

    /// <summary>
    /// A scene's preparation: reads or draws the named pictures (and any <paramref name="more"/> picture-cache items) on
    /// worker threads while its loading bar runs, so its build finds them ready; yields progress 0..1. Names without a
    /// drawing are skipped.
    /// </summary>
    public static IEnumerable<float> Prepare(IEnumerable<string> names, IEnumerable<(string key, Func<StyleShowdown.Art.ArtImage> draw)>? more = null)
    {
        var items = new List<(string key, Func<StyleShowdown.Art.ArtImage> draw)>();
        foreach (var name in names)
            if (Drawings.TryGetValue(name, out var draw)) items.Add((name, draw));
        if (more is not null) items.AddRange(more);
        var job = Art.GameArt.BeginPreload(items);
        while (true)
        {
            job.Apply();
            if (job.isDone) break;
            yield return job.progress;
        }
        yield return 1f;
    }
    private static readonly Dictionary<string, Func<AudioClip?>> Clips = new();

    /// <summary>Registers how a named sprite is obtained.</summary>
    public static void RegisterSprite(string name, Func<Sprite?> source) => Sprites[name] = source;

    /// <summary>Registers how a named sound is obtained.</summary>
    public static void RegisterClip(string name, Func<AudioClip?> source) => Clips[name] = source;

    /// <summary>A named sprite, or null when none is registered or drawing it failed.</summary>
    public static Sprite? Sprite(string name)
    {
        if (!Sprites.TryGetValue(name, out var source)) return null;
        try { return source(); }
        catch (Exception e)
        {
            Debug.LogException(e, $"drawing {name}");
            return null;
        }
    }

    /// <summary>A named sound, or null.</summary>
    public static AudioClip? Clip(string name)
    {
        if (!Clips.TryGetValue(name, out var source)) return null;
        try { return source(); }
        catch (Exception e)
        {
            Debug.LogException(e, $"making sound {name}");
            return null;
        }
    }

    /// <summary>Forgets every registration (tests).</summary>
    public static void Clear()
    {
        Sprites.Clear();
        Drawings.Clear();
        Clips.Clear();
    }
}
