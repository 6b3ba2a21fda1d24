namespace Twitter;

/// <summary>What came back from one request: a network failure, or a status with its body.</summary>
public sealed class TwitterHttpReply
{
    public bool isNetworkError { get; init; }
    public int statusCode { get; init; }
    public string error { get; init; } = "";
    public string text { get; init; } = "";

    /// <summary>Anything but a 2xx status: a redirect or an error page never carries the service's answer.</summary>
    public bool isHttpError => !isNetworkError && (statusCode < 200 || statusCode > 299);
    /// <summary>Either kind of failure.</summary>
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

    /// <summary>Redirects are not followed: a reply that moved elsewhere is a failure, not a second request.</summary>
    public HttpClientTwitterHttp(HttpMessageHandler? handler = null, float? timeout = null)
    {
        _client = handler == null ? new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
                                  : new HttpClient(handler, disposeHandler: false);
        _client.Timeout = TimeSpan.FromSeconds(timeout ?? timeoutSeconds);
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
                error = code is >= 200 and <= 299 ? "" : $"HTTP/1.1 {code} {reply.ReasonPhrase}",
            };
        }
        catch (TaskCanceledException)
        {
            return TwitterHttpReply.NetworkFailure($"no reply within {_client.Timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e)
        {
            // The message names the failure, never the request's headers.
            return TwitterHttpReply.NetworkFailure(e.Message);
        }
    }
}
