/*
 * Runs CrossPromotionManager against a PromoServer that belongs to the test. A test puts the feed
 * and icon bodies on the server, starts the manager through StartFeed, then steps the engine until
 * the merged list, a request or a log line shows the outcome. Results land in the shared
 * GamesInfo.Instance, read here through Games, while the server's Requested list shows what was
 * fetched and in which order. The base address is global as well, so it has to be set before the
 * manager component is created.
 */
using System.Text;
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Tests.Ads;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters because the tests write to
/// GameSettings.PromoBase and GamesInfo.Instance.
/// </summary>
[Collection("Engine")]
public sealed class CrossPromotionTests : AdsTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test starts with its own
    /// server and an empty request list.
    /// </summary>
    private readonly PromoServer _server = new();

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    private static byte[] Png(int w, int h) => ImageConversion.EncodeToPNG(new Texture2D(w, h));

    /// <summary>Just a PNG's signature and header chunk: a file that claims a size it never delivers.</summary>
    private static byte[] HeaderOnly(int w, int h)
    {
        // 33 bytes are the 8-byte signature plus the header chunk: 4 for length, 4 for type, 13 of
        // data and 4 of checksum.
        var png = new byte[33];
        Png(1, 1).AsSpan(0, 33).CopyTo(png);
        // The width sits at offset 16, after signature, length and type (8 + 4 + 4), and the
        // height follows at 20, both big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), h);
        // The checksum covers the chunk type and data, 17 bytes from offset 12, so it belongs at
        // 12 + 17 = 29. It is recomputed because a stale one would give a reader another reason to
        // reject the file than its size.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), Crc(png.AsSpan(12, 17)));
        return png;
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it: reflected polynomial, all ones at the start and inverted at
    /// the end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// The game at index i gets version 1.i and a link ending in /i, so tests can tell entries
    /// apart. Names go in unescaped, so a caller must escape JSON characters first.
    /// </summary>
    private static string FeedOf(params string[] names) =>
        "{\"gamesData\":[" + string.Join(",", names.Select((n, i) =>
            $"{{\"appVersion\":\"1.{i}\",\"appName\":\"{n}\",\"appLink\":\"https://games.example/{i}\"}}")) + "]}";

    /// <summary>
    /// The timeout is set before the engine takes its next step, so a test can shorten it for its
    /// own request.
    /// </summary>
    private CrossPromotionManager StartFeed(int timeoutSeconds = CrossPromotionManager.RequestTimeout)
    {
        GameSettings.PromoBase = _server.Base;
        var manager = new GameObject("Promo").AddComponent<CrossPromotionManager>();
        manager.timeoutSeconds = timeoutSeconds;
        return manager;
    }

    private bool WaitForLine(Func<string, bool> match) => StepWhileWaiting(() => Lines.Any(match));

    private List<GamesData> Games => GamesInfo.Instance.gamesData;

    [Fact]
    public void The_feed_is_merged_and_the_first_two_games_get_their_icons()
    {
        _server.Put(PromoServer.Feed, FeedOf("Nail Salon", "Cupcake", "Ball"));
        _server.Put(PromoServer.Icon("Nail%20Salon"), Png(64, 64));
        _server.Put(PromoServer.Icon("Cupcake"), Png(1024, 1024)); // a store icon's size
        _server.Put(PromoServer.Icon("Ball"), Png(8, 8));
        var manager = StartFeed();

        Assert.True(StepWhileWaiting(() => Games.Count == 3 && Games[0].appIcon is not null && Games[1].appIcon is not null));
        // Extra frames give an unwanted request for the third icon time to show up before its
        // absence is asserted.
        Driver.Step(5);

        Assert.Equal(["Nail Salon", "Cupcake", "Ball"], Games.Select(g => g.appName));
        Assert.Equal("https://games.example/1", Games[1].appLink);
        Assert.Equal("1.2", Games[2].appVersion);
        Assert.Equal(64, Games[0].appIcon!.texture.width);
        Assert.Equal(new Rect(0, 0, 1024, 1024), Games[1].appIcon!.rect);
        Assert.Null(Games[2].appIcon);
        var requested = _server.Requested;
        Assert.Equal(PromoServer.Feed, requested[0]);
        // The two icon requests may arrive in either order, so they are sorted first; ordinally,
        // Cupcake comes before Nail%20Salon.
        Assert.Equal([PromoServer.Icon("Cupcake"), PromoServer.Icon("Nail%20Salon")], requested.Skip(1).Order(StringComparer.Ordinal));
        Assert.EndsWith(PromoServer.Icon("Cupcake"), manager.serverPath, StringComparison.Ordinal);
        // This feed carries no adsData, so the sequences keep the values they had.
        Assert.Equal(("Admob", "Admob", "Admob"), (GamesInfo.Instance.adsData.bannerAdSequence, GamesInfo.Instance.adsData.interstitialAdSequence, GamesInfo.Instance.adsData.rewardedAdSequence));
    }

    [Fact]
    public void An_empty_list_empties_the_record_and_fetches_no_icon()
    {
        // Without an old entry the wait for a count of zero would succeed before the feed had been
        // read.
        Games.Add(new GamesData { appName = "Old" });
        _server.Put(PromoServer.Feed, "{\"gamesData\":[],\"adsData\":{\"bannerAdSequence\":\"Other\"}}");
        StartFeed();

        Assert.True(StepWhileWaiting(() => Games.Count == 0));
        Driver.Step(10);
        Assert.Equal("Other", GamesInfo.Instance.adsData.bannerAdSequence);
        // The feed names only the banner sequence; a field it leaves out keeps its value.
        Assert.Equal("Admob", GamesInfo.Instance.adsData.rewardedAdSequence);
        Assert.Equal([PromoServer.Feed], _server.Requested);
    }

    /// <summary>
    /// Dots are not percent-encoded, but the .png suffix turns the name ".." into "...png", which
    /// is no longer a parent-folder segment.
    /// </summary>
    [Theory]
    [InlineData("../../secret", "..%2F..%2Fsecret")]
    [InlineData("Game?x=1#top", "Game%3Fx%3D1%23top")]
    [InlineData("a/b\\c", "a%2Fb%5Cc")]
    [InlineData("..", "..")]
    public void A_game_name_is_escaped_as_one_path_segment_of_the_icon_folder(string name, string escaped)
    {
        // Backslashes are doubled for JSON, so a/b\c reaches the manager with a single one.
        _server.Put(PromoServer.Feed, FeedOf(name.Replace("\\", "\\\\", StringComparison.Ordinal)));
        StartFeed();

        Assert.True(StepWhileWaiting(() => _server.Requested.Length == 2));
        Assert.Equal(PromoServer.Icon(escaped), _server.Requested[1]);
    }

    [Fact]
    public void A_feed_over_64_KB_is_refused_and_the_record_keeps_what_it_had()
    {
        Games.Add(new GamesData { appName = "Kept" });
        // Spaces after the JSON keep it valid, so size is the only ground for refusal: 65536
        // spaces plus the feed itself exceed the limit.
        var padding = new string(' ', CrossPromotionManager.FeedMaxBytes);
        _server.Put(PromoServer.Feed, FeedOf("Big") + padding);
        StartFeed();

        Assert.True(WaitForLine(l => l.Contains("larger than the limit of 65536 bytes", StringComparison.Ordinal)));
        Assert.Equal("Kept", Assert.Single(Games).appName);
        Assert.Equal([PromoServer.Feed], _server.Requested);
    }

    /// <summary>
    /// The first two cases exceed the limit by one pixel on one side only. At four bytes a pixel
    /// the third would need 14.4 GB, so it must be turned down before decoding.
    /// </summary>
    [Theory]
    [InlineData(1025, 1)]
    [InlineData(1, 1025)]
    [InlineData(60000, 60000)]
    public void An_icon_larger_than_1024_pixels_is_refused_from_its_header(int w, int h)
    {
        _server.Put(PromoServer.Feed, FeedOf("Huge"));
        _server.Put(PromoServer.Icon("Huge"), HeaderOnly(w, h));
        StartFeed();

        Assert.True(WaitForLine(l => l == $"The cross-promotion icon of Huge is {w}x{h}, larger than 1024x1024"));
        Assert.Null(Assert.Single(Games).appIcon);
    }

    [Fact]
    public void Icon_files_over_512_KB_and_files_that_are_not_pictures_are_refused()
    {
        // Random bytes hardly compress, so 400 x 400 x 4 = 640,000 bytes stay above 524,288 as a
        // PNG, while the dimensions stay within 1024. The fixed seed makes the file repeatable.
        var noise = new byte[400 * 400 * 4];
        new System.Random(5).NextBytes(noise);
        var big = ImageConversion.EncodeToPNG(new Texture2D(400, 400, noise));
        Assert.True(big.Length > CrossPromotionManager.IconMaxBytes);
        _server.Put(PromoServer.Feed, FeedOf("Noisy", "Text"));
        _server.Put(PromoServer.Icon("Noisy"), big);
        _server.Put(PromoServer.Icon("Text"), "<html>not a picture</html>");
        StartFeed();

        Assert.True(WaitForLine(l => l.Contains("larger than the limit of 524288 bytes", StringComparison.Ordinal)));
        Assert.True(WaitForLine(l => l == "The cross-promotion icon of Text is not a PNG picture"));
        Assert.All(Games, g => Assert.Null(g.appIcon));
    }

    [Fact]
    public void A_failed_request_logs_its_error_text()
    {
        _server.Put(PromoServer.Feed, "gone", status: 404);
        StartFeed();

        Assert.True(WaitForLine(l => l == "HTTP/1.1 404 Not Found"));
        Assert.Empty(Games);
    }

    [Fact]
    public void A_feed_that_is_not_json_changes_nothing()
    {
        Games.Add(new GamesData { appName = "Kept" });
        // The first entry is complete but the list is never closed, so this also shows that no
        // part of a broken feed is merged.
        _server.Put(PromoServer.Feed, "{\"gamesData\":[{\"appName\":\"Half\"}");
        StartFeed();

        Assert.True(WaitForLine(l => l.StartsWith("The cross-promotion feed could not be read", StringComparison.Ordinal)));
        Assert.Equal("Kept", Assert.Single(Games).appName);
    }

    [Fact]
    public void A_host_that_stalls_runs_into_the_timeout()
    {
        _server.Stalling.Add(PromoServer.Feed);
        StartFeed(timeoutSeconds: 1);

        Assert.True(WaitForLine(l => l == "Request timeout"));
        Assert.Empty(Games);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/acct")]
    [InlineData("file:///etc")]
    [InlineData("javascript:alert(1)")]
    [InlineData("acct/relative")]
    public void Without_a_web_base_address_nothing_is_fetched(string address)
    {
        // StartFeed is not used here because it would overwrite the address under test with the
        // server's.
        GameSettings.PromoBase = address;
        new GameObject("Promo").AddComponent<CrossPromotionManager>();
        Driver.Step(20);

        Assert.Empty(_server.Requested);
        // An empty address is passed over silently, whereas an unusable one is reported exactly
        // once.
        if (address.Length == 0) Assert.Empty(Lines);
        else Assert.Single(Lines, l => l.Contains("not an absolute http or https address", StringComparison.Ordinal));
    }

    [Fact]
    public void The_base_address_is_a_folder_whatever_its_query_or_trailing_slash()
    {
        // Ordinary relative resolution would replace "acct" when the slash is missing; here it
        // stays a folder, and query and fragment are dropped.
        Assert.True(PromoLinks.TryResolve("https://host.example/acct?token=1#x", CrossPromotionManager.FeedPath, out var a));
        Assert.True(PromoLinks.TryResolve("https://host.example/acct/", CrossPromotionManager.FeedPath, out var b));
        Assert.Equal("https://host.example/acct/CrossPromotions/main/Fennic/Links/LinksForCustomAdSequence.json", a);
        Assert.Equal(a, b);
        Assert.True(CrossPromotionManager.TryIconAddress("https://host.example/acct", "../x", out var icon));
        Assert.Equal("https://host.example/acct/CrossPromotions/main/Icons/..%2Fx.png", icon);
    }

    [Fact]
    public void A_name_with_control_characters_is_logged_on_one_line()
    {
        // The doubled backslash leaves a JSON \n escape in the feed, so the parsed name holds a
        // real line feed. It is requested as %0A and logged as a question mark.
        _server.Put(PromoServer.Feed, Encoding.UTF8.GetString("{\"gamesData\":[{\"appName\":\"Bad\\nLine\"}]}"u8));
        _server.Put(PromoServer.Icon("Bad%0ALine"), "nope");
        StartFeed();

        Assert.True(WaitForLine(l => l == "The cross-promotion icon of Bad?Line is not a PNG picture"));
    }
}
