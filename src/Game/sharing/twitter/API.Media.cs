/*
 * Uploads an image as a signed form post and reports the resulting media id through a callback.
 * UploadMediaNew is a coroutine that passes the heavy work to a worker in two stages, first
 * encoding the image, then signing and building the body, and polls between frames until each is
 * done. Both stages share one MediaUploadRecord, so the second may start only after the first has
 * finished. The reply is then sorted into network failure, error status or a body for MediaIdOf to
 * read.
 */
using System.Collections;
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Twitter;

public static partial class API
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngineMedia
    {
        public MediaUploadRecord? lastUpload;
    }

    static PerEngineMedia PerEngineMediaNow => HostLocal<PerEngineMedia>.value;

    /// <summary>The record of the upload now running (tests read it); a new upload replaces it.</summary>
    internal static ref MediaUploadRecord? lastUpload => ref PerEngineMediaNow.lastUpload;

    public static IEnumerator UploadMediaNew(byte[] imageData, string consumerKey, string consumerSecret, AccessTokenResponse response,
                                             MediaUploadCallback callback, bool debugLog)
    {
        // Every refusal calls back with false and an empty id before leaving, so a caller waiting
        // for the callback is not left hanging.
        if (!TwitterSettings.TryGetUploadBase(out var host) || string.IsNullOrEmpty(consumerKey) || string.IsNullOrEmpty(consumerSecret))
        {
            Log.Warning("UploadMediaNew - failed. " + TwitterSettings.NotConfiguredMessage);
            callback(false, "");
            yield break;
        }
        if (imageData == null || imageData.Length == 0 || response == null)
        {
            Log.Warning("UploadMediaNew - failed. There is no image or no signed-in user");
            callback(false, "");
            yield break;
        }

        var record = new MediaUploadRecord
        {
            imageData = imageData, consumerKey = consumerKey, consumerSecret = consumerSecret, response = response,
            url = host + MediaUploadPath,
        };
        lastUpload = record;
        var clock = Stopwatch.StartNew();
        if (debugLog) Log.Info("Started UploadMediaNew thread for encoding image data");

        // Polling isDone with a yield lets frames go on while the image is encoded; base64 may be
        // read only after the loop.
        startWorker(record.EncodeImage);
        while (!record.isDone) yield return null;
        if (debugLog) Log.Info($"UploadMediaNew - image encoded in {clock.ElapsedMilliseconds} ms");
        if (record.workerError != null) { FailUpload(record, "encoding", callback, debugLog); yield break; }

        // The image has to be among the parameters before SignAndEncodeBody runs.
        record.parameters["media_data"] = record.base64;
        record.headers = new Dictionary<string, string>();
        var request = new HttpRequestMessage(HttpMethod.Post, record.url);
        record.encodedBody = "";
        // The done mark of the first stage must be cleared before the second starts. Otherwise the
        // next loop would end at once and the still empty encodedBody would be sent.
        record.ClearDone();

        startWorker(record.SignAndEncodeBody);
        while (!record.isDone) yield return null;
        if (debugLog) Log.Info($"UploadMediaNew - request signed and body encoded at {clock.ElapsedMilliseconds} ms");
        if (record.workerError != null) { FailUpload(record, "signing", callback, debugLog); yield break; }

        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(record.encodedBody));
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");
        // HttpClient keeps request and content headers apart, and TryAddWithoutValidation returns
        // false for a name that belongs to the other group, so such a header goes to the content
        // instead.
        foreach (var h in record.headers)
            if (!request.Headers.TryAddWithoutValidation(h.Key, h.Value)) request.Content.Headers.TryAddWithoutValidation(h.Key, h.Value);

        PerEngineNow.OnStartUploadingMedia?.Invoke();
        var task = http.SendAsync(request);
        while (!task.IsCompleted) yield return null;
        var reply = ReplyOf(task);
        if (debugLog)
        {
            Log.Info($"UploadMediaNew - reply after {clock.ElapsedMilliseconds} ms");
            // The reply may repeat the user's credentials, so both tokens are given to Redact
            // before anything is logged.
            Log.Info("Errors: " + Redact(reply.error, response.Token, response.TokenSecret));
            Log.Info("Text: " + Redact(reply.text, response.Token, response.TokenSecret));
        }

        // Without a usable reply there is no body to read, so this case comes before the status
        // check.
        if (reply.isNetworkError)
        {
            if (debugLog) Log.Warning(string.Format("PostTweet - failed. {0}\n{1}", reply.statusCode, Redact(reply.error, response.Token, response.TokenSecret)));
            callback(false, "");
            yield break;
        }
        if (reply.isHttpError)
        {
            // An error status is a failure even when its body looks like a success.
            if (debugLog) Log.Warning("UploadMediaNew - failed. Reply status " + reply.statusCode);
            callback(false, "");
            yield break;
        }
        // Arguments are evaluated from left to right, so MediaIdOf has filled mediaId before it is
        // passed as the second one.
        callback(MediaIdOf(reply.text, debugLog, out var mediaId), mediaId);
    }

    static void FailUpload(MediaUploadRecord record, string stage, MediaUploadCallback callback, bool debugLog)
    {
        if (debugLog) Log.Warning($"UploadMediaNew - failed while {stage}. " + Redact(record.workerError, record.response.Token, record.response.TokenSecret));
        callback(false, "");
    }

    /// <summary>"media_id_string" of a JSON object reply; false for JSON without it and for no JSON at all.</summary>
    internal static bool MediaIdOf(string text, bool debugLog, out string mediaId)
    {
        // The id is emptied first so that every false return leaves "" behind.
        mediaId = "";
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException) { return false; }
        using (doc)
        {
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("media_id_string", out var id))
            {
                // A string gives its content and any other kind its raw JSON text, so "42" and 42
                // both yield 42. An empty string falls through to the failure below.
                mediaId = id.ValueKind == JsonValueKind.String ? id.GetString() ?? "" : id.GetRawText();
                if (mediaId.Length > 0) return true;
            }
        }
        if (debugLog) Log.Warning("PostTweet - failed. Received json but not mediaId");
        mediaId = "";
        return false;
    }
}
