namespace StyleShowdown.Game.Ads;

/// <summary>Checks and builds the addresses the promotions open or fetch.</summary>
public static class PromoLinks
{
    /// <summary>True for an absolute http or https address with a host; nothing else is opened or fetched.</summary>
    public static bool IsWebLink(string? link) =>
        !string.IsNullOrWhiteSpace(link)
        && Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>
    /// An address below a base folder: the base's query and fragment are dropped and its path is taken as a
    /// folder, so "https://host/account" and "https://host/account/" lead to the same place. False when the base
    /// is not an absolute http or https address.
    /// </summary>
    public static bool TryResolve(string? baseAddress, string relative, out string address)
    {
        address = "";
        if (!IsWebLink(baseAddress)) return false;
        var builder = new UriBuilder(new Uri(baseAddress!.Trim())) { Query = "", Fragment = "" };
        if (!builder.Path.EndsWith('/')) builder.Path += "/";
        if (!Uri.TryCreate(builder.Uri, relative, out var resolved) || !IsWebLink(resolved.AbsoluteUri)) return false;
        address = resolved.AbsoluteUri;
        return true;
    }

    /// <summary>The store page of a bundle id, the id escaped as the value of the store's "id" key.</summary>
    public static string StorePage(string bundleId) => AdSettings.StoreAppDetails + Uri.EscapeDataString(bundleId);

    /// <summary>An outside text made safe for one log line: control characters replaced, at most 80 characters.</summary>
    internal static string ForLog(string text)
    {
        var cut = text.Length > 80 ? text[..80] + "…" : text;
        return string.Create(cut.Length, cut, static (span, src) =>
        {
            for (var i = 0; i < src.Length; i++) span[i] = char.IsControl(src[i]) ? '?' : src[i];
        });
    }
}
