/*
 * Posts a status, with or without uploaded media, and reports success only when the reply proves
 * that a post was made. Both public routines check the text, build the form fields and step
 * through PostStatus, which signs, sends, polls and judges the reply. They are iterators, so
 * nothing runs, not even the length check, until the caller steps them, and the caller must keep
 * stepping to the end to get the callback.
 */
using System.Collections;

namespace Twitter;

public static partial class API
{
    public static IEnumerator PostTweetWithMedia(string text, string media_id, string consumerKey, string consumerSecret,
                                                 AccessTokenResponse response, PostTweetCallback callback, bool debugLog)
    {
        // Length counts UTF-16 units, so an emoji stored as a surrogate pair uses two of the 280;
        // exactly 280 passes and 281 fails.
        if (string.IsNullOrEmpty(text) || text.Length > MaxTweetLength)
        {
            if (debugLog) Log.Warning(string.Format("PostTweet - text[{0}] is empty or too long.", text));
            callback(false);
            yield break;
        }
        var fields = new[] { new KeyValuePair<string, string>("status", text), new KeyValuePair<string, string>("media_ids", media_id ?? "") };
        // Calling PostStatus alone would run none of it; re-yielding each step passes its
        // frame-by-frame wait on to the caller.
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
        // The signer gets the same fields as the body, because OAuth 1.0a signs form parameters
        // too and a mismatch would void the signature. Keys must be unique or ToDictionary throws.
        var parameters = fields.ToDictionary(f => f.Key, f => f.Value);
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) };
        request.Headers.TryAddWithoutValidation("Authorization",
            GetHeaderWithAccessToken("POST", url, consumerKey, consumerSecret, response, parameters));

        // Polled once per step instead of blocked on, so frames keep running while the request is
        // out.
        var task = http.SendAsync(request);
        while (!task.IsCompleted) yield return null;
        var reply = ReplyOf(task);
        if (reply.hasError)
        {
            // The reply goes in as an argument, so braces in it are harmless, but "what" is part
            // of the format and must contain none.
            if (debugLog) Log.Warning(string.Format(what + " - failed. {0}\n{1}",
                Redact(reply.error, response.Token, response.TokenSecret), Redact(reply.text, response.Token, response.TokenSecret)));
            callback(false);
            yield break;
        }
        // A 2xx reply can still carry an error. Text with an ampersand, such as "a&amp;b", does
        // not match here and is refused by the JSON check below instead.
        var error = FirstGroup(reply.text, "<error>([^&]+)</error>");
        if (error.Length > 0)
        {
            if (debugLog) Log.Warning(string.Format(what + " - failed. {0}", Redact(error, response.Token, response.TokenSecret)));
            callback(false);
            yield break;
        }
        if (!JsonStringField(reply.text, "id_str", out _))
        {
            // A success is the posted status itself; an HTML page or an error document is not one.
            if (debugLog) Log.Warning(what + " - failed. The reply is not a posted status");
            callback(false);
            yield break;
        }
        callback(true);
    }

    /// <summary>A non-empty string or number field of a JSON object reply; false for anything else.</summary>
    internal static bool JsonStringField(string text, string name, out string value)
    {
        value = "";
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object || !doc.RootElement.TryGetProperty(name, out var v)) return false;
            // Raw text keeps every digit of a long numeric id; null, booleans, arrays and objects
            // become empty and so count as absent.
            value = v.ValueKind switch
            {
                System.Text.Json.JsonValueKind.String => v.GetString() ?? "",
                System.Text.Json.JsonValueKind.Number => v.GetRawText(),
                _ => "",
            };
            return value.Length > 0;
        }
        catch (System.Text.Json.JsonException) { return false; }
    }
}
