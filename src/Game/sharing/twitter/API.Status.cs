using System.Collections;

namespace Twitter;

public static partial class API
{
    public static IEnumerator PostTweetWithMedia(string text, string media_id, string consumerKey, string consumerSecret,
                                                 AccessTokenResponse response, PostTweetCallback callback, bool debugLog)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxTweetLength)
        {
            if (debugLog) Log.Warning(string.Format("PostTweet - text[{0}] is empty or too long.", text));
            callback(false);
            yield break;
        }
        var fields = new[] { new KeyValuePair<string, string>("status", text), new KeyValuePair<string, string>("media_ids", media_id ?? "") };
        foreach (var step in PostStatus(fields, consumerKey, consumerSecret, response, callback, debugLog, "PostTweet with media")) yield return step;
    }

    /// <summary>A status without media, 1 to 140 characters.</summary>
    public static IEnumerator PostTweet(string text, string consumerKey, string consumerSecret, AccessTokenResponse response,
                                        PostTweetCallback callback, bool debugLog)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxPlainTweetLength)
        {
            if (debugLog) Log.Warning(string.Format("PostTweet - text[{0}] is empty or too long.", text));
            callback(false);
            yield break;
        }
        var fields = new[] { new KeyValuePair<string, string>("status", text) };
        foreach (var step in PostStatus(fields, consumerKey, consumerSecret, response, callback, debugLog, "PostTweet")) yield return step;
    }

    static IEnumerable<object?> PostStatus(KeyValuePair<string, string>[] fields, string consumerKey, string consumerSecret,
                                           AccessTokenResponse response, PostTweetCallback callback, bool debugLog, string what)
    {
        if (!TwitterSettings.TryGetApiBase(out var host) || string.IsNullOrEmpty(consumerKey) || string.IsNullOrEmpty(consumerSecret) || response == null)
        {
            Log.Warning(what + " - failed. " + TwitterSettings.NotConfiguredMessage);
            callback(false);
            yield break;
        }
        var url = host + StatusUpdatePath;
        var parameters = fields.ToDictionary(f => f.Key, f => f.Value);
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) };
        request.Headers.TryAddWithoutValidation("Authorization",
            GetHeaderWithAccessToken("POST", url, consumerKey, consumerSecret, response, parameters));

        var task = http.SendAsync(request);
        while (!task.IsCompleted) yield return null;
        var reply = ReplyOf(task);
        if (reply.hasError)
        {
            if (debugLog) Log.Warning(string.Format(what + " - failed. {0}\n{1}",
                Redact(reply.error, response.Token, response.TokenSecret), Redact(reply.text, response.Token, response.TokenSecret)));
            callback(false);
            yield break;
        }
        var error = FirstGroup(reply.text, "<error>([^&]+)</error>");
        if (error.Length > 0)
        {
            if (debugLog) Log.Warning(string.Format(what + " - failed. {0}", Redact(error, response.Token, response.TokenSecret)));
            callback(false);
            yield break;
        }
        callback(true);
    }
}
