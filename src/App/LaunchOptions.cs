/*
 * Turns the command line into one settings object for the start-up code. Parse walks the arguments
 * once from left to right, and a local helper takes the word after an option as its value. The
 * first mistake ends the walk through Fail, so a caller gets either a complete object or null with
 * a message. The setters are private, so the values stay as Parse left them. SceneList stands
 * apart and builds the scene part of the help text.
 */
using System.Globalization;

namespace StyleShowdown.App;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>The usage text printed by --help.</summary>
    public const string Usage = """
        Style Showdown - a dress-up contest game

        Usage: StyleShowdown [options]
          --data-dir DIR      keep the save, preferences and log in DIR
          --cache-dir DIR     keep the picture cache in DIR (default $XDG_CACHE_HOME/StyleShowdown)
          --scene NAME        start in the named scene
          --headless          run without a window (fixed 60 Hz steps, silent)
          --frames N          quit after N frames
          --screenshot PATH   write the last frame as PNG when quitting (window only)
          --demo              the game plays itself along the usual road (quits when done)
          --frame-log PATH    write every window frame's scene and costs to PATH when quitting (tab-separated)
          --msaa              smooth polygon edges with 4x multisampling (costs frame time)
          --art-sheet DIR     write every picture of the game as PNG files into DIR and quit
          --icon DIR          write the program's icon (PNG, ICO, ICNS) into DIR and quit
          --promo-base URL    base address of the cross-promotion feed (http or https)
          --help              show this text
        """;

    /// <summary>The data directory, or null for the default.</summary>
    public string? DataDir { get; private set; }
    /// <summary>The cache directory, or null for the default.</summary>
    public string? CacheDir { get; private set; }
    /// <summary>The first scene, or null for the game's own first scene.</summary>
    public string? Scene { get; private set; }
    /// <summary>No window.</summary>
    public bool Headless { get; private set; }
    /// <summary>Frames to run; 0 = until the game quits.</summary>
    public long Frames { get; private set; }
    /// <summary>Where to write the last frame.</summary>
    public string? ScreenshotPath { get; private set; }
    /// <summary>Self-playing demo.</summary>
    public bool Demo { get; private set; }
    /// <summary>Where to write the window's frame costs, or null.</summary>
    public string? FrameLogPath { get; private set; }
    /// <summary>4x multisampling in the window.</summary>
    public bool Msaa { get; private set; }
    /// <summary>Where to write the art sheet.</summary>
    public string? ArtSheetDir { get; private set; }
    /// <summary>Where to write the program's icon files.</summary>
    public string? IconDir { get; private set; }
    /// <summary>Cross-promotion feed base address.</summary>
    public string? PromoBase { get; private set; }
    /// <summary>--help was given.</summary>
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and a one-line message.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new LaunchOptions();
        error = null;
        // A repeated option overwrites its earlier value, so the last one counts. --help does not
        // end the walk, so a mistake after it is still reported.
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the next argument as the value and moves i onto it, so the loop does not read
            // it again as an option. At the end of the list, or when the next word starts with two
            // dashes, it returns null and leaves i alone: in "--scene --demo" the scene has no
            // value. A value starting with a single dash is accepted.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--help" or "-h":
                    o.Help = true;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--demo":
                    o.Demo = true;
                    break;
                case "--msaa":
                    o.Msaa = true;
                    break;
                case "--data-dir":
                    o.DataDir = Value();
                    // Catches a missing value, which is null from Value, as well as an empty or
                    // blank one given in quotes.
                    if (string.IsNullOrWhiteSpace(o.DataDir)) return Fail(out error, "--data-dir needs a directory");
                    break;
                case "--cache-dir":
                    o.CacheDir = Value();
                    if (string.IsNullOrWhiteSpace(o.CacheDir)) return Fail(out error, "--cache-dir needs a directory");
                    break;
                case "--scene":
                    o.Scene = Value();
                    if (string.IsNullOrWhiteSpace(o.Scene)) return Fail(out error, "--scene needs a scene name");
                    break;
                case "--frames":
                    var f = Value();
                    // NumberStyles.None lets only digits through, so "+5", " 5", "1,000" and
                    // numbers too large for a long fail. 0 is refused too, because a Frames of 0
                    // already means no limit. A missing value is null here and shows as '' in the
                    // message.
                    if (!long.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        return Fail(out error, $"--frames needs a positive whole number, not '{f}'");
                    o.Frames = n;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) return Fail(out error, "--screenshot needs a file path");
                    break;
                case "--frame-log":
                    o.FrameLogPath = Value();
                    if (string.IsNullOrWhiteSpace(o.FrameLogPath)) return Fail(out error, "--frame-log needs a file path");
                    break;
                case "--art-sheet":
                    o.ArtSheetDir = Value();
                    if (string.IsNullOrWhiteSpace(o.ArtSheetDir)) return Fail(out error, "--art-sheet needs a directory");
                    break;
                case "--icon":
                    o.IconDir = Value();
                    if (string.IsNullOrWhiteSpace(o.IconDir)) return Fail(out error, "--icon needs a directory");
                    break;
                case "--promo-base":
                    var u = Value();
                    // The scheme is read only after TryCreate succeeds, since uri is null
                    // otherwise. Being absolute is not enough: a file address parses too and is
                    // turned away by its scheme.
                    if (!Uri.TryCreate(u, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                        return Fail(out error, $"--promo-base needs an http or https address, not '{u}'");
                    // Keeps the text as typed, not the form Uri made of it.
                    o.PromoBase = u;
                    break;
                default:
                    return Fail(out error, $"unknown option '{a}' (try --help)");
            }
        }
        return o;
    }

    /// <summary>The lines after the usage naming every scene --scene accepts, wrapped to fit a terminal.</summary>
    public static string SceneList(IEnumerable<string> scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        var sb = new System.Text.StringBuilder("Scenes for --scene:");
        // Width of the current line so far; the heading already fills 19 columns.
        var line = sb.Length;
        foreach (var name in scenes.Order(StringComparer.Ordinal))
        {
            // The 1 is the space before the name. At column 90 a 9-letter name ends at 100 and
            // stays, while a 10-letter one would reach 101 and wraps. The new line starts with 3
            // spaces, which together with that separator indent the names by 4.
            if (line + name.Length + 1 > 100)
            {
                sb.Append('\n').Append("   ");
                line = 3;
            }
            sb.Append(' ').Append(name);
            line += name.Length + 1;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so a case in Parse can leave with a
    /// single return.
    /// </summary>
    private static LaunchOptions? Fail(out string error, string message)
    {
        error = message;
        return null;
    }
}
