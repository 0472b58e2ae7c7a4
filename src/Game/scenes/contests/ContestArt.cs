using StyleShowdown.Art;
using StyleShowdown.Art.Avatars;
using StyleShowdown.Art.Figure;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Scenery;
using StyleShowdown.Art.Wardrobe;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>
/// The pictures of a contest scene and their cache keys. Everything under "contest/&lt;name&gt;/" belongs to one contest and
/// is evicted when the player leaves it; the shared UI pieces live under "contest-ui/" and stay.
/// </summary>
public static class ContestArt
{
    /// <summary>Player portraits offered.</summary>
    public const int PlayerAvatars = 4;

    /// <summary>Opponent portraits the search cycles through.</summary>
    public const int OpponentAvatars = 6;

    /// <summary>Items per category.</summary>
    public const int Items = WardrobeArt.ItemCount;

    /// <summary>Backgrounds per contest.</summary>
    public const int BackgroundCount = 3;

    /// <summary>Portrait size in pixels.</summary>
    public const int PortraitSize = 256;

    /// <summary>Back-to-front order of the figure's layers.</summary>
    public static IReadOnlyList<string> LayerOrder => FigureLayout.LayerOrder;

    /// <summary>The slot of a layer.</summary>
    public static FigureSlot Slot(string name) => FigureLayout.Slot(name);

    /// <summary>Picture density of the body.</summary>
    public const float BodyPixelsPerUnit = 0.5f;

    /// <summary>Skin tone of player portrait i.</summary>
    public static int PlayerTone(int i) => AvatarArt.PlayerSkinTone(i);

    /// <summary>Skin tone of opponent portrait i.</summary>
    public static int OpponentTone(int i) => AvatarArt.OpponentSkinTone(i);

    /// <summary>Key prefix of one contest's pictures.</summary>
    public static string Prefix(string contest) => "contest/" + contest + "/";

    /// <summary>Whether a key is a wardrobe item's picture (measured for its icon).</summary>
    public static bool IsItemKey(string key)
    {
        // "contest/<contest>/<category>/<index>": a category of the wardrobe and a number.
        var parts = key.Split('/');
        return parts.Length == 4 && parts[0] == "contest" && parts[3].Length > 0 && parts[3].All(char.IsAsciiDigit)
            && parts[2] is not ("bg" or "Body" or "avatar");
    }

    /// <summary>Whether a key is a layer of the doll (an item, a body or a portrait's own look): cut to its visible pixels.</summary>
    public static bool IsLayerKey(string key)
    {
        if (key.StartsWith("look/portrait/", StringComparison.Ordinal)) return true;
        if (IsItemKey(key)) return true;
        var parts = key.Split('/');
        return parts.Length == 4 && parts[0] == "contest" && parts[2] == "Body";
    }

    /// <summary>
    /// Whether a key's picture is cut to its visible pixels: the doll's layers, and the big pieces the result and the
    /// judging show as plain pictures (their clear margins are a good part of them).
    /// </summary>
    public static bool IsTrimmed(string key) => IsLayerKey(key) || TrimmedPieces.Contains(key);

    private static readonly HashSet<string> TrimmedPieces = new(StringComparer.Ordinal)
    {
        "contest-ui/result-win", "contest-ui/result-lose", "contest-ui/win", "contest-ui/lose", "contest-ui/judges",
    };

    /// <summary>A wardrobe item (its icon and its worn layer).</summary>
    public static (string key, Func<ArtImage> draw) Item(string contest, string category, int index) =>
        (Prefix(contest) + category + "/" + index, () => WardrobeArt.DrawItem(contest, category, index, PixelsPerUnit(category)));

    /// <summary>
    /// Picture density of a category: the art's own recommendation, a little lower for the long garments and the hair
    /// so that a contest's pictures stay within 64 MB (they are seen whole at about 0.42 pixels per unit in the default window).
    /// </summary>
    public static float PixelsPerUnit(string category) => category switch
    {
        "Dress" or "CoverDress" or "ShortDress" or "Bottom" => 0.5f,
        "Hair" => 0.9f,
        _ => FigureLayout.RecommendedPixelsPerUnit(category),
    };

    /// <summary>The base figure in a skin tone.</summary>
    public static (string key, Func<ArtImage> draw) Body(string contest, int tone) =>
        (Prefix(contest) + "Body/" + tone, () => AvatarArt.DrawBody(tone, BodyPixelsPerUnit));

    /// <summary>Player portrait i.</summary>
    public static (string key, Func<ArtImage> draw) PlayerPortrait(string contest, int i) =>
        (Prefix(contest) + "avatar/player" + i, () => AvatarArt.DrawPlayerPortrait(i, PortraitSize));

    /// <summary>Opponent portrait i.</summary>
    public static (string key, Func<ArtImage> draw) OpponentPortrait(string contest, int i) =>
        (Prefix(contest) + "avatar/rival" + i, () => AvatarArt.DrawOpponentPortrait(i, PortraitSize));

    /// <summary>Player portrait i's own hair, eyes or lips on the doll; the same in every contest.</summary>
    public static (string key, Func<ArtImage> draw) PlayerLook(int i, string category) =>
        ("look/portrait/player" + i + "/" + category, () => AvatarArt.DrawPlayerLook(i, category, PixelsPerUnit(category)));

    /// <summary>Opponent portrait i's own hair, eyes or lips on the doll.</summary>
    public static (string key, Func<ArtImage> draw) OpponentLook(int i, string category) =>
        ("look/portrait/rival" + i + "/" + category, () => AvatarArt.DrawOpponentLook(i, category, PixelsPerUnit(category)));

    /// <summary>The portrait look layers of the categories a contest has.</summary>
    public static IEnumerable<string> LookCategories(IEnumerable<string> categories) =>
        AvatarArt.LookCategories.Where(categories.Contains);

    /// <summary>Background variant v.</summary>
    public static (string key, Func<ArtImage> draw) Background(string contest, int v) =>
        (Prefix(contest) + "bg/" + v, () => Backgrounds.Contest(contest, v));

    /// <summary>
    /// Pixels per canvas unit of the contests' own UI pictures: sharp in windows up to 756 x 1344, the tallest portrait
    /// window a common 1440-line screen holds once its title and task bars are taken (the default window shows 0.5).
    /// </summary>
    public const float PieceDensity = 0.7f;

    /// <summary>A category button, plain or open.</summary>
    public static (string key, Func<ArtImage> draw) CategoryButton(string category, bool selected) =>
        ("contest-ui/category/" + category + (selected ? "/on" : "/off"), () => UiKit.AtDensity(PieceDensity, () => UiKit.CategoryButton(IconName(category), selected)));

    /// <summary>The shared UI pieces of the contests.</summary>
    public static (string key, Func<ArtImage> draw) Piece(string name)
    {
        var (key, draw) = PieceAtCanvasSize(name);
        return (key, () => UiKit.AtDensity(PieceDensity * ShownShare(name), draw));
    }

    // Pieces painted bigger than any scene shows them: the emblem is laid out at 300 at most.
    private static float ShownShare(string name) => name == "vs" ? 300f / 420f : 1f;

    /// <summary>A shared piece painted at one pixel per canvas unit (the size the scenes lay it out at).</summary>
    internal static (string key, Func<ArtImage> draw) PieceAtCanvasSize(string name) => name switch
    {
        "vs" => ("contest-ui/vs", UiKit.VsEmblem),
        "judges" => ("contest-ui/judges", UiKit.JudgesPanel),
        "board-player" => ("contest-ui/board-player", () => UiKit.ScoreBoard(true)),
        "board-rival" => ("contest-ui/board-rival", () => UiKit.ScoreBoard(false)),
        "win" => ("contest-ui/win", UiKit.WinHeader),
        "lose" => ("contest-ui/lose", UiKit.LoseHeader),
        "result-win" => ("contest-ui/result-win", () => UiKit.ResultBoard(true)),
        "result-lose" => ("contest-ui/result-lose", () => UiKit.ResultBoard(false)),
        "trophy" => ("contest-ui/trophy", UiKit.Trophy),
        "coin" => ("contest-ui/coin", UiKit.Coin),
        "coin-badge" => ("contest-ui/coin-badge", UiKit.CoinBadge),
        "video" => ("contest-ui/video", UiKit.VideoBadge),
        "lock" => ("contest-ui/lock", UiKit.Lock),
        "frame" => ("contest-ui/frame", () => UiKit.ItemFrame(false)),
        "frame-on" => ("contest-ui/frame-on", () => UiKit.ItemFrame(true)),
        "frame-dark" => ("contest-ui/frame-dark", () => UiKit.ItemFrame(false, dark: true)),
        "star-on" => ("contest-ui/star-on", () => UiKit.Star(true)),
        "star-off" => ("contest-ui/star-off", () => UiKit.Star(false)),
        "check" => ("contest-ui/check", UiKit.Checkmark),
        "camera-frame" => ("contest-ui/camera-frame", UiKit.CameraFlashFrame),
        "heart" => ("contest-ui/heart", UiKit.Heart),
        "sparkle" => ("contest-ui/sparkle", UiKit.Sparkle),
        "ring" => ("contest-ui/ring", UiKit.LoadingRing),
        "gift" => ("contest-ui/gift", UiKit.GiftBox),
        _ when name.StartsWith("confetti", StringComparison.Ordinal) =>
            ("contest-ui/" + name, () => UiKit.Confetti(int.Parse(name.AsSpan(8), System.Globalization.CultureInfo.InvariantCulture))),
        _ => throw new ArgumentException("no contest picture " + name, nameof(name)),
    };

    /// <summary>Names of the shared pieces.</summary>
    public static IReadOnlyList<string> PieceNames { get; } =
    [
        "vs", "judges", "board-player", "board-rival", "win", "lose", "result-win", "result-lose", "trophy", "coin", "coin-badge", "video", "lock",
        "frame", "frame-on", "frame-dark", "star-on", "star-off", "check", "camera-frame", "heart", "sparkle", "ring", "gift",
        "confetti0", "confetti1", "confetti2", "confetti3", "confetti4", "confetti5",
    ];

    /// <summary>Every picture a contest scene shows.</summary>
    public static IEnumerable<(string key, Func<ArtImage> draw)> All(string contest, IEnumerable<string> categories)
    {
        var cats = categories.ToArray();
        for (var v = 0; v < BackgroundCount; v++) yield return Background(contest, v);
        for (var i = 0; i < PlayerAvatars; i++) yield return PlayerPortrait(contest, i);
        for (var i = 0; i < OpponentAvatars; i++) yield return OpponentPortrait(contest, i);
        foreach (var tone in Tones()) yield return Body(contest, tone);
        foreach (var c in LookCategories(cats))
        {
            for (var i = 0; i < PlayerAvatars; i++) yield return PlayerLook(i, c);
            for (var i = 0; i < OpponentAvatars; i++) yield return OpponentLook(i, c);
        }
        foreach (var c in cats)
        {
            for (var i = 0; i < Items; i++) yield return Item(contest, c, i);
            yield return CategoryButton(c, false);
            yield return CategoryButton(c, true);
        }
        foreach (var p in PieceNames) yield return Piece(p);
    }

    /// <summary>The skin tones any portrait of a contest uses.</summary>
    public static IEnumerable<int> Tones() =>
        Enumerable.Range(0, PlayerAvatars).Select(PlayerTone).Concat(Enumerable.Range(0, OpponentAvatars).Select(OpponentTone)).Distinct();

    /// <summary>The sprite of a picture (drawn on first use, then cached).</summary>
    public static Sprite Sprite((string key, Func<ArtImage> draw) art) => GameArt.Sprite(art.key, art.draw);

    /// <summary>The category name the UI kit's icons know.</summary>
    public static string IconName(string category) =>
        UiKit.CategoryNames.Contains(category) ? category : category switch
        {
            "ShortDress" or "CoverDress" or "Top" or "Bottom" => "Dress",
            _ => UiKit.CategoryNames[0],
        };
}
