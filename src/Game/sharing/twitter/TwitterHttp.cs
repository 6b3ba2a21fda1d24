namespace Twitter;

/// <summary>What came back from one request: a network failure, or a status with its body.</summary>
public sealed class TwitterHttpReply
{
    public bool isNetworkError { get; init; }
    public int statusCode { get; init; }
    public string error { get; init; } = "";
    public string text { get; init; } = "";

    public bool isHttpError => !isNetworkError && statusCode >= 400;
    /// <summary>Either kind of failure, as the sign-in steps and the status update see it.</summary>
    public bool hasError => isNetworkError || isHttpError;

    public static TwitterHttpReply NetworkFailure(string message) => new() { isNetworkError = true, error = message };
}

/// <summary>Sends one request off the main thread; the routine polls the task once per frame.</summary>
public interface ITwitterHttp
{
    /// <summary>Never faults: a failure to reach the service comes back as a network-error reply.</summary>
    Task<TwitterHttpReply> SendAsync(HttpRequestMessage request);
}

public sealed class HttpClientTwitterHttp : ITwitterHttp
{
    public static float timeoutSeconds = 60f;

    readonly HttpClient _client;

    public HttpClientTwitterHttp(HttpMessageHandler? handler = null)
    {
        _client = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        _client.Timeout = TimeSpan.FromSeconds(timeoutSeconds);
    }

    public async Task<TwitterHttpReply> SendAsync(HttpRequestMessage request)
    {
        try
        {
            using var reply = await _client.SendAsync(request).ConfigureAwait(false);
            var text = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
            var code = (int)reply.StatusCode;
            return new TwitterHttpReply
            {
                statusCode = code,
                text = text,
                error = reply.IsSuccessStatusCode ? "" : $"HTTP/1.1 {code} {reply.ReasonPhrase}",
            };
        }
        catch (Exception e)
        {
            // The message names the failure, never the request's headers.
            return TwitterHttpReply.NetworkFailure(e.Message);
        }
    }
}
