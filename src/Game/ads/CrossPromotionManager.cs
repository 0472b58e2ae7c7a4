using System.Collections;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Ads;

/// <summary>
/// Fetches the cross-promotion feed from the promotion host (<see cref="GameSettings.PromoBase"/>) into
/// <see cref="GamesInfo"/>, then the icons of the first <see cref="maxLoads"/> games. Fire and forget: a failure
/// only leaves the promotion empty. Without a base address nothing is fetched.
/// </summary>
public sealed class CrossPromotionManager : MonoBehaviour
{
    /// <summary>The feed document, below the base address.</summary>
    public const string FeedPath = "CrossPromotions/main/Fennic/Links/LinksForCustomAdSequence.json";

    /// <summary>The icon folder, below the base address; a game's icon is its escaped name plus ".png".</summary>
    public const string IconFolder = "CrossPromotions/main/Icons/";

    /// <summary>Largest feed accepted.</summary>
    public const int FeedMaxBytes = 64 * 1024;

    /// <summary>Largest icon file accepted.</summary>
    public const int IconMaxBytes = 512 * 1024;

    /// <summary>Largest icon side accepted, read from the file's header before decoding: a store icon's 1024.</summary>
    public const int IconMaxSide = 1024;

    /// <summary>Seconds a feed or icon request may take in all.</summary>
    public const int RequestTimeout = 10;

    /// <summary>How many games, from the start of the list, get their icon.</summary>
    public int maxLoads = 2;

    /// <summary>The address of the icon being requested.</summary>
    public string serverPath = "";

    internal int timeoutSeconds = RequestTimeout;

    private string _base = "";

    private void Start()
    {
        _ = GamesInfo.Instance;
        _base = GameSettings.PromoBase?.Trim() ?? "";
        if (_base.Length == 0) return;
        if (!PromoLinks.TryResolve(_base, FeedPath, out var feed))
        {
            Debug.LogWarning("The cross-promotion address is not an absolute http or https address; no feed is fetched");
            return;
        }
        StartCoroutine(DownloadText(feed));
    }

    /// <summary>The icon address of a game: its name escaped as one path segment, so no name leaves the icon folder.</summary>
    internal static bool TryIconAddress(string baseAddress, string appName, out string address) =>
        PromoLinks.TryResolve(baseAddress, IconFolder + Uri.EscapeDataString(appName) + ".png", out address);

    private IEnumerator DownloadText(string feed)
    {
        using var request = WebRequest.Get(feed);
        request.timeout = timeoutSeconds;
        request.maxBytes = FeedMaxBytes;
        yield return request.SendWebRequest();
        if (request.result != WebRequestResult.Success)
        {
            Debug.Log(request.error);
            yield break;
        }

        var info = GamesInfo.Instance;
        try
        {
            JsonUtility.FromJsonOverwrite(request.downloadHandler.text, info, FeedMaxBytes);
        }
        catch (JsonUtilityException e)
        {
            // The merge checks the whole document first, so the record is as it was.
            Debug.Log("The cross-promotion feed could not be read: " + e.Message);
            yield break;
        }

        var games = info.gamesData;
        for (var i = 0; i < games.Count; i++)
        {
            if (i >= maxLoads) continue;
            var name = games[i]?.appName;
            if (string.IsNullOrEmpty(name) || !TryIconAddress(_base, name, out var address)) continue;
            serverPath = address;
            StartCoroutine(DownloadImage(i, name, serverPath));
        }
    }

    private IEnumerator DownloadImage(int index, string appName, string address)
    {
        using var request = WebRequest.Get(address);
        request.timeout = timeoutSeconds;
        request.maxBytes = IconMaxBytes;
        yield return request.SendWebRequest();
        if (request.result != WebRequestResult.Success)
        {
            Debug.Log(request.error);
            yield break;
        }

        var data = request.downloadHandler.data;
        if (!PngHeader.TryRead(data, out var width, out var height))
        {
            Debug.Log($"The cross-promotion icon of {PromoLinks.ForLog(appName)} is not a PNG picture");
            yield break;
        }
        if (width > IconMaxSide || height > IconMaxSide)
        {
            Debug.Log($"The cross-promotion icon of {PromoLinks.ForLog(appName)} is {width}x{height}, larger than {IconMaxSide}x{IconMaxSide}");
            yield break;
        }
        var texture = ImageConversion.DecodePNG(data);
        if (texture is null)
        {
            Debug.Log($"The cross-promotion icon of {PromoLinks.ForLog(appName)} could not be decoded");
            yield break;
        }
        texture.name = appName;

        // A newer feed may have replaced the list meanwhile; only the game this icon was fetched for gets it.
        var games = GamesInfo.Instance.gamesData;
        if (index < games.Count && games[index] is { } game && game.appName == appName)
        {
            game.appIcon = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), appName);
        }
    }
}
