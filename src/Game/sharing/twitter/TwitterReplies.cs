namespace Twitter;

/// <summary>The temporary token pair handed out before the player signs in.</summary>
public sealed class RequestTokenResponse
{
    public string Token { get; set; } = "";
    public string TokenSecret { get; set; } = "";
}

/// <summary>The signed-in user's token pair and identity.</summary>
public sealed class AccessTokenResponse
{
    public string Token { get; set; } = "";
    public string TokenSecret { get; set; } = "";
    public string UserId { get; set; } = "";
    public string ScreenName { get; set; } = "";
}

public delegate void RequestTokenCallback(bool success, RequestTokenResponse? response);
public delegate void AccessTokenCallback(bool success, AccessTokenResponse? response);
public delegate void PostTweetCallback(bool success);
public delegate void MediaUploadCallback(bool success, string mediaId);
