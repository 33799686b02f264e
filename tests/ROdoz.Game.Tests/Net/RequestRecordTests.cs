/*
 * Checks a request without sending it: its address and defaults, the map that holds its
 * parameters, the cipher that wraps them and the signature over them. The constructor supplies
 * settings and sets the cipher key, both static, before every test case, so a test may replace the
 * settings without upsetting the next. ParameterMap's key order matters to the rest, because the
 * query is written from that map and the signature is taken over the query.
 */
using System.Security.Cryptography;
using System.Text;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Net;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Tests.Net;

/// <summary>How a call is written down, enciphered and signed before it travels.</summary>
public sealed class RequestRecordTests
{
    /// <summary>
    /// Its 32 ASCII characters make the 32 bytes that an AES-256 key needs.
    /// </summary>
    const string CipherKey = "0123456789abcdefABCDEFGHIJKLMNOP";
    const string SignatureKey = "qwertzuio";

    public RequestRecordTests()
    {
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply($$"""
            { "protocol": "http", "domain": "game.test", "port": 8080, "cipherKey": "{{CipherKey}}", "signatureKey": "{{SignatureKey}}" }
            """);
        // The cipher tests call Encrypt before any request is made, so the key has to be set here.
        AES256Cipher.SetKey(CipherKey);
    }

    /// <summary>
    /// Padding adds at least one byte, so 15 bytes fill one block of 32 digits while exactly 16
    /// spill into a second and give 64. Length counts in UTF-8 bytes: the Korean case has 9 and
    /// fits one block.
    /// </summary>
    [Theory]
    [InlineData("", 32)]
    [InlineData("fifteen letters", 32)]
    [InlineData("sixteen letters!", 64)]
    [InlineData("seventeen letters", 64)]
    [InlineData("한글 é", 32)]
    // Three blocks: the pooled buffers that they are read through hold four.
    [InlineData("a text of forty letters, in three blocks", 96)]
    public void The_cipher_writes_whole_blocks_in_upper_case_and_reads_them_back_in_either_case(string text, int digits)
    {
        var cipher = AES256Cipher.Encrypt(text);

        Assert.Matches($"^[0-9A-F]{{{digits}}}$", cipher);
        // Key and vector are fixed, so equal texts give equal ciphers.
        Assert.Equal(cipher, AES256Cipher.Encrypt(text));
        Assert.Equal(text, AES256Cipher.Decrypt(cipher));
        Assert.Equal(text, AES256Cipher.Decrypt(cipher.ToLowerInvariant()));
    }

    [Fact]
    public void A_text_that_is_not_whole_hexadecimal_blocks_is_refused()
    {
        var cipher = AES256Cipher.Encrypt("x");

        Assert.Throws<FormatException>(() => AES256Cipher.Decrypt(cipher[..^1]));
        Assert.Throws<FormatException>(() => AES256Cipher.Decrypt("G" + cipher[1..]));
        // Two digits less leave 30, which is sound hexadecimal for 15 bytes but no whole block;
        // the refusal therefore comes from the cipher, with another exception type than the two
        // above.
        Assert.ThrowsAny<CryptographicException>(() => AES256Cipher.Decrypt(cipher[..^2]));
        Assert.Equal([0x0A, 0xFF, 0x10], AES256Cipher.StringToByteArray("0aFf10"));
    }

    /// <summary>
    /// The reader deciphers 20,000 times while this thread keeps setting the same key. Setting it
    /// must not disturb a decipherment under way, or a reply could be misread whenever a request is
    /// made meanwhile.
    /// </summary>
    [Fact]
    public async Task A_reply_read_on_another_thread_while_each_new_request_sets_the_key_again_is_read_whole()
    {
        var cipher = AES256Cipher.Encrypt("{ \"Code\": \"0\" }");
        var misread = 0;
        var reader = Task.Run(() =>
        {
            for (var read = 0; read < 20_000; read++)
            {
                try
                {
                    misread += AES256Cipher.Decrypt(cipher) == "{ \"Code\": \"0\" }" ? 0 : 1;
                }
                catch (CryptographicException)
                {
                    // Counted rather than thrown, so the loop runs to its end; an exception of
                    // another type comes out of the await below.
                    misread++;
                }
            }
        });
        while (!reader.IsCompleted)
            AES256Cipher.SetKey(CipherKey);

        await reader;
        Assert.Equal(0, misread);
    }

    /// <summary>
    /// An empty text and a null count as no scheme given, so neither can lead to an address without
    /// one.
    /// </summary>
    [Theory]
    [InlineData("""{ "cdnProtocol": "" }""", "http")]
    [InlineData("""{ "cdnProtocol": null }""", "http")]
    [InlineData("""{ "cdnProtocol": "https" }""", "https")]
    public void The_content_server_is_reached_over_http_unless_the_settings_name_a_scheme(string settings, string scheme)
    {
        ROdozConfiguration.Supply(settings);
        Assert.Equal(scheme, ROdozConfiguration.cdnProtocol);
    }

    [Fact]
    public void A_request_starts_with_its_defaults_and_its_address_keeps_the_path_as_given()
    {
        var request = new APIRequest("/Store/ListItemStore");

        // The base address ends in a slash and the path is added as it stands, so a path with a
        // leading slash yields two.
        Assert.Equal("http://game.test:8080//Store/ListItemStore", request.url);
        Assert.Equal(("/Store/ListItemStore", HTTPMethod.GET, 10f), (request.API, request.method, request.timeout));
        Assert.Equal((true, true, true, false, 0), (request.showsIndicator, request.signature, request.deferred, request.noErrorHandling,
            request.tryCount));
        Assert.Empty(request.headers);
        Assert.Equal("{}", Json.Write(request.parameters, indented: true));
        // Even an empty map is sent: its two characters "{}" fill one padded block, hence 32
        // digits.
        Assert.Matches("^value=[0-9A-F]{32}$", request.GetHTTPParamsString());
    }

    /// <summary>
    /// Values outside the range are moved to its nearer end and not refused: 2 becomes 5 and 60
    /// becomes 30.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 5f)]
    [InlineData(12.5f, 12.5f)]
    [InlineData(30f, 30f)]
    [InlineData(60f, 30f)]
    public void The_time_out_stays_between_five_and_thirty_seconds(float written, float kept) =>
        Assert.Equal(kept, new APIRequest("x") { timeout = written }.timeout);

    /// <summary>
    /// A removed key gets its old place back if writing it is the very next step. After "-b",
    /// writing d or removing a gives that place up, and b then goes to the end: "a b c; -b; d; b"
    /// gives "a c d b".
    /// </summary>
    [Theory]
    [InlineData("a b c", "a b c")]
    [InlineData("a b c; b", "a b c")]
    [InlineData("a b c; -b; b", "a b c")]
    [InlineData("a b c; -b; d; b", "a c d b")]
    [InlineData("a b c; -b; -a; b", "c b")]
    [InlineData("a b c; -c; -b; b", "a b")]
    [InlineData("a b; -a; a; -a; a", "a b")]
    public void A_key_keeps_its_place_when_written_again_and_takes_it_back_when_written_right_after_its_removal(string steps, string order)
    {
        var map = new ParameterMap();
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries).SelectMany(step => step.Split(' ')))
        {
            if (step.StartsWith('-'))
                map.Remove(step[1..]);
            else
                map[step] = step;
        }

        Assert.Equal(order.Split(' '), map.Keys);
    }

    /// <summary>
    /// The setters copy, so "B", added to the given map afterwards, does not reach the request.
    /// Setting null empties the map, and readers need no null check.
    /// </summary>
    [Fact]
    public void Written_maps_are_copied_and_an_absent_one_leaves_an_empty_map()
    {
        var given = new Dictionary<string, string> { ["A"] = "1" };
        var request = new APIRequest("x") { headers = given, parameters = new ParameterMap { ["sNo"] = "7" } };
        given["B"] = "2";

        Assert.Equal(["A"], request.headers.Keys);
        Assert.Equal("7", request.parameters["sNo"]);
        request.headers = null;
        request.parameters = null;
        Assert.Equal((0, 0), (request.headers.Count, request.parameters.Count));
    }

    /// <summary>
    /// A header with an empty value is left out together with its separator, so "B= C=3" does not
    /// begin with a comma.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("A=1", "[\"A\"]=\"1\"")]
    [InlineData("A=1 B= C=3", "[\"A\"]=\"1\", [\"C\"]=\"3\"")]
    [InlineData("B= C=3", "[\"C\"]=\"3\"")]
    public void The_header_text_lists_the_headers_that_have_a_value(string headers, string text)
    {
        var request = new APIRequest("x")
        {
            headers = headers.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(header => header.Split('='))
                .ToDictionary(header => header[0], header => header[1]),
        };

        Assert.Equal(text, request.GetHTTPHeaderString());
    }

    /// <summary>
    /// Signing twice must not sign the old signature. The second one has to equal that of a fresh
    /// request holding sNo, questId and nonce, although the signature itself still stands third,
    /// ahead of the nonce.
    /// </summary>
    [Fact]
    public void A_signature_covers_the_query_without_it_and_keeps_its_place_ahead_of_a_nonce_that_came_later()
    {
        var request = new APIRequest("Quest/StartQuest").With("sNo", "12").With("questId", 101);
        var unsigned = request.GetHTTPParamsString();

        request.Sign();
        Assert.Equal(["sNo", "questId", "signature"], request.parameters.Keys);
        Assert.Equal(Hmac(unsigned), request.parameters["signature"]);
        // HMAC-SHA1 gives 20 bytes, written as 40 lower-case digits, unlike the upper case of the
        // cipher.
        Assert.Matches("^[0-9a-f]{40}$", (string)request.parameters["signature"]!);

        request.With("nonce", "n2");
        // Left unsigned, so its query is the exact text that the second signature has to cover.
        var resent = new APIRequest("Quest/StartQuest").With("sNo", "12").With("questId", 101).With("nonce", "n2");
        request.Sign();
        Assert.Equal(["sNo", "questId", "signature", "nonce"], request.parameters.Keys);
        Assert.Equal(Hmac(resent.GetHTTPParamsString()), request.parameters["signature"]);
    }

    // The key is read once for the whole process, so the test signs with the key the game holds, whichever test read it first.
    static string Hmac(string query) => Convert.ToHexStringLower(HMACSHA1.HashData(signatureKey, Encoding.UTF8.GetBytes(query)));
}
