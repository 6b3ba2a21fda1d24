using System.Text;
using System.Text.RegularExpressions;

namespace Twitter;

public static partial class API
{
    public const int EscapeSliceLength = 2000;

    static readonly Regex LowerEscape = new("(%[0-9a-f][0-9a-f])", RegexOptions.CultureInvariant);

    /// <summary>RFC 5849 section 3.6: unreserved characters stay, every other UTF-8 byte becomes %XX.</summary>
    public static string UrlEncode(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        var s = EscapeString(value);
        s = LowerEscape.Replace(s, m => m.Value.ToUpperInvariant());
        return s.Replace("(", "%28").Replace(")", "%29").Replace("$", "%24").Replace("!", "%21")
                .Replace("*", "%2A").Replace("'", "%27").Replace("%7E", "~");
    }

    /// <summary>Escapes in slices so each call stays short; a slice never ends inside a surrogate pair.</summary>
    public static string EscapeString(string value)
    {
        var sb = new StringBuilder(value.Length * 3 / 2);
        int i = 0;
        while (i < value.Length)
        {
            int n = Math.Min(EscapeSliceLength, value.Length - i);
            // Cutting between the halves of a pair would turn one character into two replacement marks.
            if (n > 1 && i + n < value.Length && char.IsHighSurrogate(value[i + n - 1])) n--;
            sb.Append(Uri.EscapeDataString(value.Substring(i, n)));
            i += n;
        }
        return sb.ToString();
    }

    /// <summary>Sorted name=value pairs joined by "&", the whole then encoded once more.</summary>
    public static string UrlEncode(IDictionary<string, string> parameters)
    {
        var pairs = parameters.OrderBy(p => p.Key, StringComparer.Ordinal).ThenBy(p => p.Value, StringComparer.Ordinal)
                              .Select(p => UrlEncode(p.Key) + "=" + UrlEncode(p.Value));
        return UrlEncode(string.Join("&", pairs));
    }

    /// <summary>Scheme, host, a non-default port and the path; query and fragment dropped.</summary>
    public static string NormalizeUrl(string url)
    {
        var uri = new Uri(url, UriKind.Absolute);
        var s = uri.Scheme + "://" + uri.Host;
        bool defaultPort = (uri.Scheme == "http" && uri.Port == 80) || (uri.Scheme == "https" && uri.Port == 443);
        if (!defaultPort) s += ":" + uri.Port;
        return s + uri.AbsolutePath;
    }

    public static string ImageToBase64(byte[] bytes) => Convert.ToBase64String(bytes, Base64FormattingOptions.None);
}
