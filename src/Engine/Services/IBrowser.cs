namespace VemkaRobots.Engine;

/// <summary>Opens web pages in the user's browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address; false (and logged) when the address is refused or nothing could open it.</summary>
    bool OpenUrl(string url);
}

/// <summary>Accepts web addresses only: absolute http or https, nothing else.</summary>
public static class WebAddress
{
    public static bool IsOpenable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        uri = u;
        return true;
    }

    static readonly System.Text.RegularExpressions.Regex TokenValues =
        new("(oauth_token(?:_secret)?=)[^&#]*", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public static string MaskTokens(string url) => TokenValues.Replace(url, "$1***");
}

/// <summary>Headless: records and logs what would have been opened, with sign-in token values masked in the log.</summary>
public sealed class LoggingBrowser : IBrowser
{
    public readonly List<string> opened = new();

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsOpenable(url, out _)) { Log.Warning("Refused to open a non-web address"); return false; }
        opened.Add(url);
        Log.Info("Open in browser: " + MaskTokens(url));
        return true;
    }

    static readonly System.Text.RegularExpressions.Regex TokenValues =
        new("(oauth_token(?:_secret)?=)[^&#]*", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public static string MaskTokens(string url) => TokenValues.Replace(url, "$1***");
}
