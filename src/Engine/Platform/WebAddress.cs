namespace Skyline.Engine.Platform;

/// <summary>The only addresses the game hands to the system browser: absolute http or https, with a host and nothing odd in them.</summary>
public static class WebAddress
{
    private const int MaxLength = 2048;

    public static bool IsSafe(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        // A space, a quote or a control character has no business in a link and could split an argument.
        foreach (var c in address)
            if (c <= ' ' || c == '"' || c == '\'' || c == '`' || c == '\\' || c == 0x7f) return false;
        if (address.StartsWith('-')) return false;
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && !string.IsNullOrEmpty(uri.Host)
            && string.IsNullOrEmpty(uri.UserInfo);
    }
}
