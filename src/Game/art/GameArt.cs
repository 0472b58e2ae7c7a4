using System.Reflection;
using StyleShowdown.Art;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.Art;

/// <summary>
/// The game's one picture cache. The app opens it in the player's cache folder (never beside the save:
/// pictures can always be drawn again, the save cannot); until then it keeps pictures in memory only.
/// </summary>
public static class GameArt
{
    /// <summary>Bump when the look of the art changes in a way the build stamp would not catch.</summary>
    public const string ArtVersion = "2";

    private static readonly object Gate = new();
    private static ArtCache? _cache;

    /// <summary>
    /// Name of the cache's version folder: <see cref="ArtVersion"/> plus the art code's build stamp,
    /// so a game update with new drawings never shows stale pictures.
    /// </summary>
    public static string CacheVersion { get; } = ArtVersion + "-" + BuildStamp();

    /// <summary>The cache; without <see cref="Init"/> it writes nothing to disk.</summary>
    public static ArtCache Cache
    {
        get
        {
            lock (Gate)
            {
                return _cache ??= new ArtCache(Path.Combine(Path.GetTempPath(), "StyleShowdown-art-scratch"), CacheVersion, diskBudget: 0) { Measured = IsMeasured, Trimmed = IsTrimmed };
            }
        }
    }

    /// <summary>Opens the cache in a chosen folder (a test's temp folder, say), dropping the one before.</summary>
    public static void Init(string directory)
    {
        lock (Gate)
        {
            _cache?.Evict("");
            _cache = new ArtCache(directory, CacheVersion) { Measured = IsMeasured, Trimmed = IsTrimmed };
        }
    }

    /// <summary>Releases every texture and forgets the cache; the next use opens it again.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _cache?.Evict("");
            _cache = null;
        }
    }

    /// <summary>
    /// Keys whose pictures the game reads back after they have gone to the GPU (the wardrobe's items, for their icons);
    /// measured as they are made or loaded. Set by the scenes that need it.
    /// </summary>
    public static Func<string, bool>? Measured { get; set; }

    private static bool IsMeasured(string key) => Measured?.Invoke(key) == true;

    /// <summary>Keys whose pictures are cut to their visible pixels (the doll's layers). Set by the scenes that draw them.</summary>
    public static Func<string, bool>? Trimmed { get; set; }

    private static bool IsTrimmed(string key) => Trimmed?.Invoke(key) == true;

    /// <summary>The measure of a picture of a <see cref="Measured"/> key, once made or loaded.</summary>
    public static ArtMeasure? MeasureOf(string key) => Cache.MeasureOf(key);

    /// <summary>The sprite of a named drawing.</summary>
    public static Sprite Sprite(string key, Func<ArtImage> draw) => Cache.Get(key, draw);

    /// <summary>The texture of a named drawing.</summary>
    public static Texture2D Texture(string key, Func<ArtImage> draw) => Cache.GetTexture(key, draw);

    /// <summary>Loads or draws many pictures at once, in parallel; see <see cref="ArtCache.Preload"/>.</summary>
    public static void Preload(IEnumerable<(string key, Func<ArtImage> draw)> items) => Cache.Preload(items);

    /// <summary>Starts a background batch for a loading screen; see <see cref="ArtCache.BeginPreload"/>.</summary>
    public static ArtPreload BeginPreload(IEnumerable<(string key, Func<ArtImage> draw)> items) => Cache.BeginPreload(items);

    /// <summary>Releases the pictures whose keys start with the prefix, e.g. a contest's when leaving it.</summary>
    public static void Evict(string keyPrefix) => Cache.Evict(keyPrefix);

    /// <summary>A scene's load begins: what it asks for from here on stays (see <see cref="ArtCache.BeginAsking"/>).</summary>
    public static void BeginAsking() => Cache.BeginAsking();

    /// <summary>Notes a scene's pictures to release once the next scene is built, unless it asks for them.</summary>
    public static void LeaveBehind(string keyPrefix) => Cache.LeaveBehind(keyPrefix);

    /// <summary>The next scene is built: releases the pictures left behind that it did not ask for.</summary>
    public static int ReleaseLeftBehind() => Cache.ReleaseLeftBehind();

    private static string BuildStamp()
    {
        // Builds are deterministic, so the module id changes exactly when the art code does.
        var id = typeof(ArtImage).Assembly.ManifestModule.ModuleVersionId;
        return id.ToString("N")[..8];
    }
}
