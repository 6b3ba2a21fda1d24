using System.Security.Cryptography;
using System.Text;

namespace Game.Tests.Sharing;

/// <summary>
/// Checks a request's HMAC-SHA1 signature the way a service would, written from RFC 5849 section 3.4 and
/// 3.6 alone: it shares no code with the client's signer, so a fault in one shows against the other.
/// </summary>
public static class OAuthVerifier
{
    /// <summary>Section 3.6: unreserved characters stay, every other UTF-8 byte becomes %XX in upper case.</summary>
    public static string Encode(string value)
    {
        var sb = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(value))
        {
            char c = (char)b;
            bool unreserved = (c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z') || (c >= '0' && c <= '9') || c is '-' or '.' or '_' or '~';
            if (unreserved) sb.Append(c);
            else sb.Append('%').Append(b.ToString("X2"));
        }
        return sb.ToString();
    }

    /// <summary>Percent-decoding of a header value or a form field ("+" is a space only in a form).</summary>
    public static string Decode(string value, bool form)
    {
        if (form) value = value.Replace('+', ' ');
        var bytes = new List<byte>();
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] == '%' && i + 2 < value.Length)
            {
                bytes.Add(Convert.ToByte(value.Substring(i + 1, 2), 16));
                i += 2;
            }
            else bytes.AddRange(Encoding.UTF8.GetBytes(value[i].ToString()));
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    /// <summary>Section 3.5.1: the pairs of an "OAuth" Authorization header, decoded; realm kept apart.</summary>
    public static List<KeyValuePair<string, string>> HeaderPairs(string authorization)
    {
        var list = new List<KeyValuePair<string, string>>();
        if (!authorization.StartsWith("OAuth ", StringComparison.Ordinal)) return list;
        foreach (var part in authorization.Substring(6).Split(','))
        {
            var eq = part.IndexOf('=');
            if (eq <= 0) continue;
            var name = part.Substring(0, eq).Trim();
            var quoted = part.Substring(eq + 1).Trim();
            if (quoted.Length < 2 || quoted[0] != '"' || quoted[^1] != '"') continue;
            list.Add(new(Decode(name, false), Decode(quoted[1..^1], false)));
        }
        return list;
    }

    public static List<KeyValuePair<string, string>> FormPairs(string body)
    {
        var list = new List<KeyValuePair<string, string>>();
        foreach (var part in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=');
            list.Add(eq < 0 ? new(Decode(part, true), "") : new(Decode(part[..eq], true), Decode(part[(eq + 1)..], true)));
        }
        return list;
    }

    /// <summary>Sections 3.4.1.1 to 3.4.1.3: method, base URI and the normalised parameters.</summary>
    public static string BaseString(string method, Uri uri, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var scheme = uri.Scheme.ToLowerInvariant();
        var authority = uri.Host.ToLowerInvariant();
        if (!((scheme == "http" && uri.Port == 80) || (scheme == "https" && uri.Port == 443))) authority += ":" + uri.Port;
        var baseUri = scheme + "://" + authority + uri.AbsolutePath;
        var normalized = parameters.Select(p => (name: Encode(p.Key), value: Encode(p.Value)))
                                   .OrderBy(p => p.name, StringComparer.Ordinal).ThenBy(p => p.value, StringComparer.Ordinal)
                                   .Select(p => p.name + "=" + p.value);
        return method.ToUpperInvariant() + "&" + Encode(baseUri) + "&" + Encode(string.Join("&", normalized));
    }

    public static string Sign(string baseString, string consumerSecret, string tokenSecret)
    {
        using var hmac = new HMACSHA1(Encoding.ASCII.GetBytes(Encode(consumerSecret) + "&" + Encode(tokenSecret)));
        return Convert.ToBase64String(hmac.ComputeHash(Encoding.ASCII.GetBytes(baseString)));
    }

    /// <summary>
    /// Section 3.4.1.3.1: the header's pairs (not realm, not the signature), the query and, for a form body,
    /// its fields. Returns the reason when the signature does not check, null when it does.
    /// </summary>
    public static string? Check(string method, Uri uri, string authorization, string? contentType, byte[] body,
                                string consumerKey, string consumerSecret, Func<string, string?> tokenSecretOf)
    {
        var header = HeaderPairs(authorization);
        if (header.Count == 0) return "no OAuth header";
        var sig = header.FirstOrDefault(p => p.Key == "oauth_signature").Value;
        if (string.IsNullOrEmpty(sig)) return "no signature";
        if (header.FirstOrDefault(p => p.Key == "oauth_consumer_key").Value != consumerKey) return "unknown consumer key";
        if (header.FirstOrDefault(p => p.Key == "oauth_signature_method").Value != "HMAC-SHA1") return "not HMAC-SHA1";
        var parameters = header.Where(p => p.Key is not ("realm" or "oauth_signature")).ToList();
        if (uri.Query.Length > 1) parameters.AddRange(FormPairs(uri.Query[1..]));
        if (contentType != null && contentType.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
            parameters.AddRange(FormPairs(Encoding.ASCII.GetString(body)));
        var token = header.FirstOrDefault(p => p.Key == "oauth_token").Value;
        string tokenSecret = "";
        if (token != null)
        {
            var s = tokenSecretOf(token);
            if (s == null) return "unknown token";
            tokenSecret = s;
        }
        var expected = Sign(BaseString(method, uri, parameters), consumerSecret, tokenSecret);
        return expected == sig ? null : "signature mismatch";
    }
}
