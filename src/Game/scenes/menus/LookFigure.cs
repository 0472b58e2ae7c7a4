using StyleShowdown.Art.Avatars;
using StyleShowdown.Art.Figure;
using StyleShowdown.Art.Wardrobe;
using StyleShowdown.Art;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>Draws a look as a layered figure on a canvas node.</summary>
public static class LookFigure
{
    /// <summary>Items per wardrobe category.</summary>
    public const int ItemsPerCategory = 10;

    private static readonly string[] Tints = { "#FF5FA2", "#8E5CF7", "#2FC5B4", "#FFB23D", "#E5484D", "#4F8BFF", "#FF8A5C", "#B0385E", "#6BCB77", "#C86BFA" };
    private static readonly string[] Skins = { "#F6D3B8", "#E8B48F", "#C68863", "#8D5A3B" };
    private static readonly string[] Hairs = { "#3B2418", "#6B3E26", "#D9A05B", "#1F1A24", "#A2452C" };

    /// <summary>Sharpness of the look pictures against the contests' own (a lookbook figure is shown smaller).</summary>
    private const float Density = 0.75f;

    private static readonly float FigureHeight = FigureLayout.BoundsTop - FigureLayout.BoundsBottom;
    private static readonly float FigureCentreY = (FigureLayout.BoundsTop + FigureLayout.BoundsBottom) / 2f;

    /// <summary>Skin name of a look layer.</summary>
    public static string LayerName(string contest, string category, int index) => "look/" + contest + "/" + category + "/" + index;

    /// <summary>Skin name of a look's base figure.</summary>
    public static string BodyName(int skinTone) => "look/Body/" + skinTone;

    /// <summary>A worn item as drawn for the lookbooks.</summary>
    public static (string key, Func<ArtImage> draw) Layer(string contest, string category, int index) =>
        (LayerName(contest, category, index), () => WardrobeArt.DrawItem(contest, category, index, FigureLayout.RecommendedPixelsPerUnit(category) * Density));

    /// <summary>A base figure as drawn for the lookbooks.</summary>
    public static (string key, Func<ArtImage> draw) Body(int skinTone) =>
        (BodyName(skinTone), () => AvatarArt.DrawBody(skinTone % AvatarArt.SkinTones.Count, FigureLayout.RecommendedPixelsPerUnit("Body") * Density));

    /// <summary>Every picture the looks wear.</summary>
    public static IEnumerable<(string key, Func<ArtImage> draw)> Pictures(IEnumerable<Look> looks)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var look in looks)
        {
            var body = Body(look.SkinTone);
            if (seen.Add(body.key)) yield return body;
            foreach (var (category, index) in look.Items)
            {
                var layer = Layer(look.Contest, category, index);
                if (seen.Add(layer.key)) yield return layer;
            }
        }
    }

    /// <summary>Key prefixes of the pictures the looks wear, for a scene that lets them go when it is left.</summary>
    public static string[] PicturePrefixes(IEnumerable<Look> looks) =>
        [.. looks.Select(l => "look/" + l.Contest + "/").Distinct(StringComparer.Ordinal), "look/Body/"];

    /// <summary>Registers the look pictures with the skin (the game does at start; without it looks are drawn as plain shapes).</summary>
    public static void RegisterPictures(IEnumerable<Look> looks)
    {
        foreach (var (key, draw) in Pictures(looks))
        {
            var d = draw;
            var k = key;
            Skin.RegisterSprite(k, () => GameArt.Sprite(k, d));
            lock (Registered) Registered.Add(k);
        }
    }

    private static readonly HashSet<string> Registered = new(StringComparer.Ordinal);

    /// <summary>Forgets which pictures were registered (tests).</summary>
    internal static void ResetRegistry()
    {
        lock (Registered) Registered.Clear();
    }

    private static bool IsRegistered(string key)
    {
        lock (Registered) return Registered.Contains(key);
    }

    /// <summary>Draws the looks' pictures in the background before the scene shows; yields progress.</summary>
    public static IEnumerable<float> Prepare(IReadOnlyList<Look> looks)
    {
        var pictures = Pictures(looks).Where(p => IsRegistered(p.key)).ToList();
        if (pictures.Count == 0) yield break;
        var batch = GameArt.BeginPreload(pictures);
        while (!batch.isDone)
        {
            batch.Apply();
            yield return batch.progress;
        }
        batch.Apply();
    }

    /// <summary>Starts drawing the looks' pictures in the background while the current scene runs (no wait).</summary>
    public static void Warm(IEnumerable<Look> looks)
    {
        var pictures = Pictures(looks).Where(p => IsRegistered(p.key)).ToList();
        if (pictures.Count == 0) return;
        var warmer = new GameObject("LookWarmer").AddComponent<ArtWarmer>();
        warmer.batch = GameArt.BeginPreload(pictures);
    }

    /// <summary>A look as an object of the given height, centred at (x, y).</summary>
    public static GameObject Build(Transform parent, string name, Look look, float x, float y, float height)
    {
        var node = Ui.Node(parent, name, x, y, height * 0.55f, height);
        if (Skin.Sprite(BodyName(look.SkinTone)) is { } body)
        {
            Dress(node.transform, look, body, height / FigureHeight);
            return node;
        }
        var t = node.transform;
        var u = height / 1800f;
        var skin = Color.FromHex(Skins[look.SkinTone % Skins.Length]);
        int Item(string category) => look.Items.TryGetValue(category, out var i) ? i : -1;
        Color Tint(int i) => Color.FromHex(Tints[(i % Tints.Length + Tints.Length) % Tints.Length]);

        // A simple paper-doll silhouette in the look's colours.
        Ui.Image(t, "Shadow", null, 0, -860 * u, 420 * u, 50 * u, new Color(0, 0, 0, 0.15f));
        Ui.Image(t, "Legs", null, 0, -560 * u, 150 * u, 620 * u, skin);
        Ui.Image(t, "Arms", null, 0, 120 * u, 400 * u, 70 * u, skin);
        Ui.Image(t, "Neck", null, 0, 420 * u, 60 * u, 90 * u, skin);
        var hair = Color.FromHex(Hairs[Math.Max(0, Item("Hair")) % Hairs.Length]);
        Ui.Image(t, "HairBack", null, 0, 560 * u, 260 * u, 360 * u, hair);
        Ui.Image(t, "Head", null, 0, 600 * u, 190 * u, 230 * u, skin);
        Ui.Image(t, "Fringe", null, 0, 700 * u, 210 * u, 70 * u, hair);
        if (Item("Eyes") >= 0)
        {
            Ui.Image(t, "EyeL", null, -40 * u, 610 * u, 30 * u, 22 * u, Tint(Item("Eyes") + 5));
            Ui.Image(t, "EyeR", null, 40 * u, 610 * u, 30 * u, 22 * u, Tint(Item("Eyes") + 5));
        }
        if (Item("Lips") >= 0) Ui.Image(t, "Lips", null, 0, 540 * u, 50 * u, 18 * u, Color.FromHex("#D9436B"));
        var dress = Item("Dress") >= 0 ? Item("Dress") : Item("ShortDress");
        var tint = Tint(dress);
        Ui.Image(t, "Bodice", null, 0, 230 * u, 230 * u, 300 * u, tint);
        var skirtLength = Item("ShortDress") >= 0 && Item("Dress") < 0 ? 380f : 820f;
        Ui.Image(t, "Skirt", null, 0, (80 - skirtLength / 2) * u, (340 + skirtLength * 0.25f) * u, skirtLength * u, tint);
        if (Item("Necklace") >= 0) Ui.Image(t, "Necklace", null, 0, 380 * u, 120 * u, 22 * u, Palette.Gold);
        if (Item("Earrings") >= 0)
        {
            Ui.Image(t, "EarL", null, -100 * u, 560 * u, 18 * u, 36 * u, Palette.Gold);
            Ui.Image(t, "EarR", null, 100 * u, 560 * u, 18 * u, 36 * u, Palette.Gold);
        }
        if (Item("Crown") >= 0 || Item("MathaPati") >= 0) Ui.Image(t, "Crown", null, 0, 745 * u, 150 * u, 60 * u, Palette.Gold);
        if (Item("Shoes") >= 0)
        {
            Ui.Image(t, "ShoeL", null, -45 * u, -850 * u, 80 * u, 40 * u, Tint(Item("Shoes") + 2));
            Ui.Image(t, "ShoeR", null, 45 * u, -850 * u, 80 * u, 40 * u, Tint(Item("Shoes") + 2));
        }
        if (Item("Purse") >= 0) Ui.Image(t, "Purse", null, 230 * u, -20 * u, 110 * u, 120 * u, Tint(Item("Purse") + 4));
        return node;
    }

    // The drawn figure: every layer fills its slot, so placing the slots lines the pictures up.
    private static void Dress(Transform figure, Look look, Sprite body, float scale)
    {
        foreach (var layer in FigureLayout.LayerOrder)
        {
            Sprite? sprite;
            if (layer == "Body") sprite = body;
            else if (look.Items.TryGetValue(layer, out var index)) sprite = Skin.Sprite(LayerName(look.Contest, layer, index));
            else continue;
            if (sprite is null) continue;
            var slot = FigureLayout.Slot(layer);
            Ui.Image(figure, layer, sprite, (slot.CentreX - FigureLayout.BodyAxisX) * scale, (slot.CentreY - FigureCentreY) * scale,
                slot.Width * scale, slot.Height * scale);
        }
    }
}
