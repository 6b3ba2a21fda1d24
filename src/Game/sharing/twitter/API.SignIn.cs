/*
 * Carries out the PIN sign-in in three steps: GetRequestToken obtains a temporary token,
 * OpenAuthorizationPage shows the user the page for it, and GetAccessToken trades that token and
 * the typed PIN for the account's lasting credentials. The two requests are coroutines that poll
 * their HTTP task once per frame and answer through a callback, with null on failure. No state is
 * kept between the steps, so the caller must hold the request token until the PIN arrives.
 */
using System.Collections;
using System.Text.RegularExpressions;

namespace Twitter;

public static partial class API
{
    public static IEnumerator GetRequestToken(string consumerKey, string consumerSecret, RequestTokenCallback callback)
    {
        // Settings and both consumer values are checked before any request is built; the callback
        // still runs, so the caller learns of the failure.
        if (!TwitterSettings.TryGetApiBase(out var host) || string.IsNullOrEmpty(consumerKey) || string.IsNullOrEmpty(consumerSecret))
        {
            Log.Warning("GetRequestToken - failed. " + TwitterSettings.NotConfiguredMessage);
            callback(false, null);
            yield break;
        }
        var url = host + RequestTokenPath;
        var parameters = new Dictionary<string, string>();
        AddDefaultOAuthParams(parameters, consumerKey, consumerSecret);
        // The value "oob" goes both into the signed parameters and into the form body. The two
        // must stay equal, since the signature covers the value that the service receives.
        parameters["oauth_callback"] = "oob";
        var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new FormUrlEncodedContent(new[] { new KeyValuePair<string, string>("oauth_callback", "oob") }),
        };
        // The header is built last because the signature covers the parameters present at this
        // moment; one added later would not be signed.
        request.Headers.TryAddWithoutValidation("Authorization", GetFinalOAuthHeader("POST", url, parameters));

        // The send is polled rather than awaited, so the coroutine gives up each frame until the
        // reply is there.
        var task = http.SendAsync(request);
        while (!task.IsCompleted) yield return null;
        var reply = ReplyOf(task);
        if (reply.hasError)
        {
            Log.Warning(string.Format("GetRequestToken - failed. error : {0}", Redact(reply.error)));
            callback(false, null);
            yield break;
        }
        // Each pattern reads up to the next "&". The equals sign keeps the names apart: in
        // "oauth_token=ab&oauth_token_secret=cd" the first pattern finds ab and cannot match the
        // secret's name.
        var result = new RequestTokenResponse
        {
            Token = FirstGroup(reply.text, "oauth_token=([^&]+)"),
            TokenSecret = FirstGroup(reply.text, "oauth_token_secret=([^&]+)"),
        };
        // A reply without an error can still lack a value, and the later steps need a token, so a
        // partial answer counts as failure.
        if (result.Token.Length == 0 || result.TokenSecret.Length == 0)
        {
            Log.Warning(string.Format("GetRequestToken - failed. response : {0}", Redact(reply.text)));
            callback(false, null);
            yield break;
        }
        callback(true, result);
    }

    static readonly Regex TokenShape = new("^[A-Za-z0-9_-]+$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Opens the sign-in page for a request token; false when the service is not configured, the host is not
    /// an https one, or the token is not a plain token (the reply could otherwise steer the browser anywhere).
    /// </summary>
    public static bool OpenAuthorizationPage(string requestToken)
    {
        if (!TwitterSettings.TryGetApiBase(out var host))
        {
            Log.Warning("OpenAuthorizationPage - failed. " + TwitterSettings.NotConfiguredMessage);
            return false;
        }
        // Null and empty are tested first because Regex.IsMatch throws on null.
        if (string.IsNullOrEmpty(requestToken) || !TokenShape.IsMatch(requestToken))
        {
            Log.Warning("OpenAuthorizationPage - failed. The request token is not a plain token");
            return false;
        }
        var url = AuthorizationUrl(host, requestToken);
        // The finished address is parsed and checked, not just its parts, so a change to the path
        // format is covered too. Host names are compared without regard to case, as they are in
        // DNS.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps
            || !string.Equals(uri.Host, new Uri(host).Host, StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning("OpenAuthorizationPage - failed. The sign-in page opens only over https on the API host");
            return false;
        }
        // The result is the browser service's own answer; true does not mean that the user has
        // signed in.
        return OsServices.browser.OpenUrl(url);
    }

    /// <summary>
    /// AuthorizationPath is a format string whose argument is the encoded token.
    /// </summary>
    internal static string AuthorizationUrl(string host, string requestToken)
        => host + string.Format(AuthorizationPath, UrlEncode(requestToken));

    public static IEnumerator GetAccessToken(string consumerKey, string consumerSecret, string requestToken, string pin, AccessTokenCallback callback)
    {
        if (!TwitterSettings.TryGetApiBase(out var host) || string.IsNullOrEmpty(consumerKey) || string.IsNullOrEmpty(consumerSecret))
        {
            Log.Warning("GetAccessToken - failed. " + TwitterSettings.NotConfiguredMessage);
            callback(false, null);
            yield break;
        }
        var url = host + AccessTokenPath;
        var parameters = new Dictionary<string, string>();
        AddDefaultOAuthParams(parameters, consumerKey, consumerSecret);
        // A null token or PIN is sent as an empty value, which leaves the refusal to the service.
        parameters["oauth_token"] = requestToken ?? "";
        parameters["oauth_verifier"] = pin ?? "";
        // The service wants a body, so one zero byte goes along.
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(new byte[] { 0 }) };
        // The token and PIN are in the parameters by now, so the signature covers both.
        request.Headers.TryAddWithoutValidation("Authorization", GetFinalOAuthHeader("POST", url, parameters));

        var task = http.SendAsync(request);
        while (!task.IsCompleted) yield return null;
        var reply = ReplyOf(task);
        if (reply.hasError)
        {
            Log.Warning(string.Format("GetAccessToken - failed. error : {0}", Redact(reply.error)));
            callback(false, null);
            yield break;
        }
        var result = new AccessTokenResponse
        {
            Token = FirstGroup(reply.text, "oauth_token=([^&]+)"),
            TokenSecret = FirstGroup(reply.text, "oauth_token_secret=([^&]+)"),
            UserId = FirstGroup(reply.text, "user_id=([^&]+)"),
            ScreenName = FirstGroup(reply.text, "screen_name=([^&]+)"),
        };
        // All four values are required: a reply with both tokens but no screen name is still a
        // failure, and the callback gets null instead of a half-filled result.
        if (result.Token.Length == 0 || result.TokenSecret.Length == 0 || result.UserId.Length == 0 || result.ScreenName.Length == 0)
        {
            // A partial reply may already hold working credentials, so whatever was found is
            // passed to Redact along with the text.
            Log.Warning(string.Format("GetAccessToken - failed. response : {0}", Redact(reply.text, result.Token, result.TokenSecret)));
            callback(false, null);
            yield break;
        }
        callback(true, result);
    }

    /// <summary>The reply of a finished send; a faulted transport counts as a network failure.</summary>
    static TwitterHttpReply ReplyOf(Task<TwitterHttpReply> task)
        => task.IsCompletedSuccessfully ? task.Result
         : TwitterHttpReply.NetworkFailure(task.Exception?.GetBaseException().Message ?? "request cancelled");
}
