namespace Twitter;

/// <summary>
/// State shared between the upload routine and its worker threads. A worker writes only its own fields,
/// then sets <see cref="isDone"/> with release order; the routine reads those fields only after it has
/// seen the flag with acquire order.
/// </summary>
public sealed class MediaUploadRecord
{
    public byte[] imageData = Array.Empty<byte>();
    public string consumerKey = "";
    public string consumerSecret = "";
    public AccessTokenResponse response = new();
    public string url = "";
    public Dictionary<string, string> parameters = new();
    public Dictionary<string, string> headers = new();
    public string base64 = "";
    public string encodedBody = "";
    /// <summary>Set by a worker whose job threw, so the routine ends instead of waiting for ever.</summary>
    public string? workerError;

    bool _done;

    public bool isDone => Volatile.Read(ref _done);
    public void SetDone() => Volatile.Write(ref _done, true);
    /// <summary>Main thread only, while no worker runs.</summary>
    public void ClearDone() => Volatile.Write(ref _done, false);

    /// <summary>Worker 1.</summary>
    public void EncodeImage()
    {
        try { base64 = API.ImageToBase64(imageData); }
        catch (Exception e) { workerError = e.GetType().Name + ": " + e.Message; }
        finally { SetDone(); }
    }

    /// <summary>Worker 2: signs with "media_data" in the map and writes the twice-heavy body.</summary>
    public void SignAndEncodeBody()
    {
        try
        {
            headers["Authorization"] = API.GetHeaderWithAccessToken("POST", url, consumerKey, consumerSecret, response, parameters);
            headers["Content-Transfer-Encoding"] = "base64";
            encodedBody = API.UrlEncode("media_data") + "=" + API.UrlEncode(base64);
        }
        catch (Exception e) { workerError = e.GetType().Name + ": " + e.Message; }
        finally { SetDone(); }
    }
}
