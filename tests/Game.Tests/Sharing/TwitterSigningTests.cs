/*
 * Checks the OAuth 1.0 signing steps one by one, from percent-encoding and URL normalization
 * through the parameter string and base string to the HMAC-SHA1 signature and the finished header.
 * Most tests call the static API methods directly with fixed inputs and compare exact text, and
 * two use published examples with known signatures. Nothing is sent over the network. The order
 * matters because each step feeds the next: an encoding or sorting error changes the base string
 * and with it every signature.
 */
using Twitter;

namespace Game.Tests.Sharing;

[Collection(RealTime.Name)]
public class TwitterSigningTests : TwitterTestBase
{
    // RFC 5849 section 1.2 (the photo-printing example): GET with two query parameters, token secret set.
    [Fact]
    public void Signature_matches_the_published_photo_example()
    {
        // The file and size values appear here and in the URL's query. The expected base string
        // holds them once, so parameters are taken from this dictionary and the query is cut from
        // the URL.
        var p = new Dictionary<string, string>
        {
            ["file"] = "vacation.jpg", ["size"] = "original",
            ["oauth_consumer_key"] = "dpx95u4j0o4d8s18", ["oauth_token"] = "nnpp935s01sl7vtp",
            ["oauth_signature_method"] = "HMAC-SHA1", ["oauth_timestamp"] = "1191242096",
            ["oauth_nonce"] = "kllo9940pd9333jh", ["oauth_version"] = "1.0",
            ["oauth_consumer_secret"] = "kd24iq12o263ja94", ["oauth_token_secret"] = "pfsferu6ol9j7j98",
        };
        var url = "http://photos.example.net/photos?file=vacation.jpg&size=original";
        // The secrets are filtered out first because SignatureBaseString is given the parameters
        // as they should appear in its result. GenerateSignature gets the full dictionary, as it
        // needs the secrets for the key.
        Assert.Equal(
            "GET&http%3A%2F%2Fphotos.example.net%2Fphotos&file%3Dvacation.jpg%26oauth_consumer_key%3Ddpx95u4j0o4d8s18" +
            "%26oauth_nonce%3Dkllo9940pd9333jh%26oauth_signature_method%3DHMAC-SHA1%26oauth_timestamp%3D1191242096" +
            "%26oauth_token%3Dnnpp935s01sl7vtp%26oauth_version%3D1.0%26size%3Doriginal",
            API.SignatureBaseString("GET", url, p.Where(kv => !API.SecretParameters.Contains(kv.Key)).ToDictionary(kv => kv.Key, kv => kv.Value)));
        Assert.Equal("tR3+Ty81lMeYAr/Fid0kMTYa/WM=", API.GenerateSignature("GET", url, p));
    }

    // The service's own well-known worked example: a status with spaces, "+", "," and "!".
    [Fact]
    public void Signature_matches_the_published_status_example_with_reserved_characters()
    {
        var p = new Dictionary<string, string>
        {
            ["status"] = "Hello Ladies + Gentlemen, a signed OAuth request!", ["include_entities"] = "true",
            ["oauth_consumer_key"] = "xvz1evFS4wEEPTGEFPHBog", ["oauth_nonce"] = "kYjzVBB8Y0ZFabxSWbWovY3uYSQ2pTgmZeNu2VS4cg",
            ["oauth_signature_method"] = "HMAC-SHA1", ["oauth_timestamp"] = "1318622958",
            ["oauth_token"] = "379629081-TrCcUDmFiGpMDrEGElAFRpVFFO2IwXVlP3tqZFKd", ["oauth_version"] = "1.0",
            ["oauth_consumer_secret"] = "kAzPIfP79Ty20p7aeg5IA8N2EOpkZ0VliBBeS8T7aCc",
            ["oauth_token_secret"] = "LsukesMgRwP8rfpOu3erTl4C94tRXMEQjU6YOh0gV",
        };
        var url = "https://api.twitter.com/1.1/statuses/update.json";
        // Values are encoded twice, once on their own and once as part of the whole parameter
        // string. A space becomes %20 and then %2520, and "+" becomes %2B and then %252B.
        Assert.EndsWith("%26status%3DHello%2520Ladies%2520%252B%2520Gentlemen%252C%2520a%2520signed%2520OAuth%2520request%2521",
            API.SignatureBaseString("POST", url, p.Where(kv => !API.SecretParameters.Contains(kv.Key)).ToDictionary(kv => kv.Key, kv => kv.Value)));
        // The known signature covers every parameter, also those in the middle of the base string
        // that the check above skips.
        Assert.Equal("hCtSmYh+iHYCEqBWrE7C7hYmtUk=", API.GenerateSignature("POST", url, p));
    }

    [Fact]
    public void Key_has_an_empty_token_part_without_a_token_secret_and_secrets_never_reach_the_base_string()
    {
        // The stale oauth_signature is put in on purpose, to show that signing a dictionary a
        // second time does not feed the old result into the new one.
        var p = new Dictionary<string, string> { ["a"] = "1", ["oauth_consumer_secret"] = "cs", ["oauth_signature"] = "old" };
        var withTokenSecret = new Dictionary<string, string>(p) { ["oauth_token_secret"] = "" };
        // A missing token secret and an empty one must give the same key. The request-token call
        // depends on this, as no token secret exists at that stage.
        Assert.Equal(API.GenerateSignature("POST", "https://h.test/x", p), API.GenerateSignature("POST", "https://h.test/x", withTokenSecret));
        var baseString = API.SignatureBaseString("POST", "https://h.test/x", new Dictionary<string, string> { ["a"] = "1" });
        Assert.Equal("POST&https%3A%2F%2Fh.test%2Fx&a%3D1", baseString);
        // The old signature and the consumer secret are left out, so the value signs as if they were absent.
        Assert.Equal(API.GenerateSignature("POST", "https://h.test/x", new Dictionary<string, string> { ["a"] = "1", ["oauth_consumer_secret"] = "cs" }),
                     API.GenerateSignature("POST", "https://h.test/x", p));
    }

    /// <summary>
    /// Characters outside ASCII are encoded per UTF-8 byte, so "é" gives C3 A9 and the emoji gives
    /// four bytes. Null counts as empty text. A "%" is encoded even when it looks like an existing
    /// escape: "%7e%" becomes "%257e%25".
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("AZaz09-._~", "AZaz09-._~")]
    [InlineData("a b", "a%20b")]
    [InlineData("+", "%2B")]
    [InlineData("!*'()$", "%21%2A%27%28%29%24")]
    [InlineData(":/?#[]@&=;,", "%3A%2F%3F%23%5B%5D%40%26%3D%3B%2C")]
    [InlineData("%7e%", "%257e%25")]
    [InlineData("é", "%C3%A9")]
    [InlineData("€", "%E2%82%AC")]
    [InlineData("😀", "%F0%9F%98%80")]
    public void UrlEncode_follows_rfc3986_with_upper_case_hex(string? value, string expected)
        => Assert.Equal(expected, API.UrlEncode(value));

    [Fact]
    public void Long_text_is_encoded_across_slices_without_splitting_a_character()
    {
        // The emoji straddles the 2000-character slice edge.
        var text = new string('a', API.EscapeSliceLength - 1) + "😀" + new string(' ', 3000);
        // With a slice length of 2000 the emoji's two UTF-16 halves sit at index 1999 and 2000.
        // Cut there, neither half is a valid character and the four bytes would be lost. The text
        // is 5001 characters long, so later slice edges are crossed as well.
        var expected = new string('a', API.EscapeSliceLength - 1) + "%F0%9F%98%80" + string.Concat(Enumerable.Repeat("%20", 3000));
        Assert.Equal(expected, API.UrlEncode(text));
    }

    [Fact]
    public void Parameter_string_is_sorted_by_byte_order_and_encoded_twice()
    {
        var p = new Dictionary<string, string> { ["b"] = "x y", ["a"] = "~", ["B"] = "2", ["a2"] = "=" };
        // Upper case sorts before lower case (B is 0x42, a is 0x61), which a culture-aware sort
        // would not do. The "=" between name and value is encoded once to %3D, while the "=" that
        // is the value of a2 is encoded twice to %253D.
        Assert.Equal("B%3D2%26a%3D~%26a2%3D%253D%26b%3Dx%2520y", API.UrlEncode(p));
    }

    /// <summary>
    /// A port is dropped when it is the default of its own scheme, so 443 goes from https but stays
    /// on http. The first row also lowers the case of the host and cuts the query and fragment.
    /// </summary>
    [Theory]
    [InlineData("https://Api.Example.test:443/1.1/x.json?a=1#f", "https://api.example.test/1.1/x.json")]
    [InlineData("http://example.test:80/p", "http://example.test/p")]
    [InlineData("https://example.test:8443/p", "https://example.test:8443/p")]
    [InlineData("http://example.test:443/p", "http://example.test:443/p")]
    public void NormalizeUrl_keeps_scheme_host_odd_port_and_path(string url, string expected)
        => Assert.Equal(expected, API.NormalizeUrl(url));

    [Fact]
    public void Header_lists_only_header_pairs_in_order_then_the_signature()
    {
        var p = new Dictionary<string, string>
        {
            ["oauth_version"] = "1.0", ["oauth_nonce"] = "1E208", ["oauth_timestamp"] = "1318622958",
            ["oauth_signature_method"] = "HMAC-SHA1", ["oauth_consumer_key"] = "key one", ["oauth_token"] = "tok",
            ["oauth_consumer_secret"] = "cs", ["oauth_token_secret"] = "ts", ["oauth_callback"] = "oob", ["status"] = "hi",
        };
        var header = API.GetFinalOAuthHeader("POST", "https://api.example.test/1.1/statuses/update.json", p);
        // GetFinalOAuthHeader writes the signature into the dictionary it is given, so it can be
        // read here after the call. Callers that reuse the dictionary will find the extra entry in
        // it.
        var sig = API.UrlEncode(p["oauth_signature"]);
        // The pairs come out in alphabetical order although the dictionary was filled in another
        // one, and the signature follows last. The callback, the status and both secrets must be
        // absent.
        Assert.Equal("OAuth realm=\"Twitter API\",oauth_consumer_key=\"key%20one\",oauth_nonce=\"1E208\"," +
                     "oauth_signature_method=\"HMAC-SHA1\",oauth_timestamp=\"1318622958\",oauth_token=\"tok\"," +
                     "oauth_version=\"1.0\",oauth_signature=\"" + sig + "\"", header);
        // The callback and status are part of this recomputation, so the signature covers them
        // even though the header leaves them out.
        Assert.Equal(API.GenerateSignature("POST", "https://api.example.test/1.1/statuses/update.json",
            p.Where(kv => kv.Key != "oauth_signature").ToDictionary(kv => kv.Key, kv => kv.Value)), p["oauth_signature"]);
    }

    [Fact]
    public void Defaults_give_fresh_nonces_and_the_current_timestamp()
    {
        var nonces = Enumerable.Range(0, 200).Select(_ => API.GenerateNonce()).ToList();
        // One repeat among the 200 random values is tolerated, so a rare chance collision does not
        // fail the run.
        Assert.True(nonces.Distinct().Count() >= 199);
        Assert.All(nonces, n =>
        {
            Assert.Matches("^[0-9A-F]+$", n);
            // A value padded to a fixed width could start with zero, so this rules out padding.
            Assert.False(n.StartsWith("0"));
            // Reading the nonce back as hexadecimal checks its numeric range; int.MaxValue itself
            // is excluded.
            Assert.InRange(Convert.ToInt64(n, 16), API.NonceMinimum, int.MaxValue - 1);
        });
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var p = new Dictionary<string, string>();
        API.AddDefaultOAuthParams(p, "ck", "cs");
        // The clock is read before the call, so the timestamp cannot be lower. The two seconds
        // allow for a tick or a slow run in between.
        Assert.InRange(long.Parse(p["oauth_timestamp"]), before, before + 2);
        Assert.Equal(("1.0", "HMAC-SHA1", "ck", "cs"), (p["oauth_version"], p["oauth_signature_method"], p["oauth_consumer_key"], p["oauth_consumer_secret"]));
    }

    [Theory]
    [InlineData("api.example.test", true, "https://api.example.test")]
    [InlineData("https://api.example.test:8443", true, "https://api.example.test:8443")]
    [InlineData("http://api.example.test", false, "")]
    [InlineData("https://api.example.test/path", false, "")]
    [InlineData("", false, "")]
    public void Host_settings_accept_only_https_hosts(string value, bool ok, string expected)
    {
        // A refused value also sets the output to an empty string, so no half-parsed address is
        // left behind. A bare host name gets the https scheme added.
        Assert.Equal(ok, TwitterSettings.TryGetBase(value, out var b));
        Assert.Equal(expected, b);
    }
}
