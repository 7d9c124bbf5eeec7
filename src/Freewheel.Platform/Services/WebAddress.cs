namespace Freewheel.Platform.Services;

/// <summary>Decides which addresses the game may hand to the system's browser.</summary>
public static class WebAddress
{
    /// <summary>
    /// An absolute http or https address with a host and nothing that a command line could misread
    /// (no spaces, control characters or a leading dash); null for anything else.
    /// </summary>
    public static Uri? Check(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        var text = address.Trim();
        if (text.StartsWith('-')) return null;
        foreach (char c in text)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return null;
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri;
    }
}
