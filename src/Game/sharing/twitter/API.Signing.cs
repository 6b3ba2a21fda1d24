/*
 * Builds the OAuth 1.0 Authorization header for the API requests. Callers fill one parameter
 * dictionary, usually through AddDefaultOAuthParams, and GetFinalOAuthHeader signs it and writes
 * out the permitted entries. That dictionary also carries the consumer and token secrets, which
 * GenerateSignature takes as key material. It is changed along the way, so each request needs a
 * fresh one.
 */
using System.Security.Cryptography;
using System.Text;

namespace Twitter;

public static partial class API
{
    public const int NonceMinimum = 123400;
    public const string HeaderRealm = "Twitter API";

    public static void AddDefaultOAuthParams(IDictionary<string, string> parameters, string consumerKey, string consumerSecret)
    {
        parameters["oauth_version"] = "1.0";
        parameters["oauth_nonce"] = GenerateNonce();
        parameters["oauth_timestamp"] = GenerateTimeStamp();
        parameters["oauth_signature_method"] = "HMAC-SHA1";
        parameters["oauth_consumer_key"] = consumerKey;
        parameters["oauth_consumer_secret"] = consumerSecret;
    }

    /// <summary>
    /// The lower bound is included and the upper one is not; 123400 would come out as "1E208".
    /// </summary>
    public static string GenerateNonce() => RandomNumberGenerator.GetInt32(NonceMinimum, int.MaxValue).ToString("X");

    public static string GenerateTimeStamp()
    {
        var seconds = (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        // Whole seconds since 1970 in UTC, with halves going to the even neighbour: 10.5 gives 10
        // and 11.5 gives 12.
        return ((long)Math.Round(seconds, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string GetHeaderWithAccessToken(string httpRequestType, string apiURL, string consumerKey, string consumerSecret,
                                                  AccessTokenResponse response, IDictionary<string, string> parameters)
    {
        AddDefaultOAuthParams(parameters, consumerKey, consumerSecret);
        parameters["oauth_token"] = response.Token;
        parameters["oauth_token_secret"] = response.TokenSecret;
        return GetFinalOAuthHeader(httpRequestType, apiURL, parameters);
    }

    public static string GetFinalOAuthHeader(string HTTPRequestType, string URL, IDictionary<string, string> parameters)
    {
        // Computed before it is stored, so the signature is not among its own inputs.
        var signature = GenerateSignature(HTTPRequestType, URL, parameters);
        parameters["oauth_signature"] = signature;
        var sb = new StringBuilder();
        sb.AppendFormat("OAuth realm=\"{0}\"", HeaderRealm);
        foreach (var p in parameters.Where(p => OAuthParametersToIncludeInHeader.Contains(p.Key)).OrderBy(p => p.Key, StringComparer.Ordinal))
            sb.AppendFormat(",{0}=\"{1}\"", UrlEncode(p.Key), UrlEncode(p.Value));
        sb.AppendFormat(",oauth_signature=\"{0}\"", UrlEncode(signature));
        return sb.ToString();
    }

    public static string GenerateSignature(string httpMethod, string url, IDictionary<string, string> parameters)
    {
        // Signing works on a filtered copy; the secrets are then read from the full dictionary for
        // the key.
        var signed = parameters.Where(p => !SecretParameters.Contains(p.Key)).ToDictionary(p => p.Key, p => p.Value);
        var baseString = SignatureBaseString(httpMethod, url, signed);
        parameters.TryGetValue("oauth_consumer_secret", out var consumerSecret);
        parameters.TryGetValue("oauth_token_secret", out var tokenSecret);
        // The "&" stays even without a token secret: UrlEncode turns null into "", and the key
        // ends in "&".
        var key = string.Format("{0}&{1}", UrlEncode(consumerSecret), UrlEncode(tokenSecret));
        using var hmac = new HMACSHA1(Encoding.ASCII.GetBytes(key));
        return Convert.ToBase64String(hmac.ComputeHash(Encoding.ASCII.GetBytes(baseString)));
    }

    /// <summary>
    /// Parameter values end up encoded twice: "a b" becomes "a%20b" in its pair and "a%2520b" in
    /// the base string.
    /// </summary>
    internal static string SignatureBaseString(string httpMethod, string url, IDictionary<string, string> signedParameters)
        => string.Format("{0}&{1}&{2}", httpMethod, UrlEncode(NormalizeUrl(url)), UrlEncode(signedParameters));
}
