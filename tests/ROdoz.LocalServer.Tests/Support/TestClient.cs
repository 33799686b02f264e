/*
 * Plays the game's part in the tests: it opens a guest account over HTTP, then makes signed and
 * enciphered calls and reads the replies. Call and CodeOf both go through Query, which builds the
 * address, and Send, which fetches and decodes the answer. The nonce ties the calls together,
 * since Send keeps the one from the latest reply and Query puts it in the next request. An address
 * is therefore best built just before it is sent. Keys, address and reply format come from
 * Configuration.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using MessagePack;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using JsonNode = System.Text.Json.Nodes.JsonNode;

namespace ROdoz.LocalServer.Tests;

/// <summary>
/// A guest who speaks the protocol over real sockets, with none of the servers' code, and reads the game's reply records.
/// </summary>
sealed class TestClient
{
    public static readonly HttpClient Http = new();

    /// <summary>
    /// Two requests are needed: the first creates the guest and gives a refresh token, the second
    /// trades that for the token used to log in.
    /// </summary>
    public TestClient(JsonNode configuration)
    {
        Configuration = configuration;
        var account = Account("guest", new { });
        (Id, RefreshToken) = ((string)account["userId"]!, (string)account["refreshToken"]!);
        Token = (string)Account("token", new { refreshToken = RefreshToken })["idToken"]!;
    }

    public JsonNode Configuration { get; set; }
    public string Id { get; }
    public string RefreshToken { get; }
    public string Token { get; }
    /// <summary>
    /// Null until a reply brings one.
    /// </summary>
    public string? Nonce { get; set; }

    /// <summary>The paths that have answered with success.</summary>
    public HashSet<string> Served { get; } = [];

    public string Root => $"http://{Configuration["domain"]}:{Configuration["port"]}/";

    public JObject Account(string operation, object request) =>
        JObject.Parse(Http.PostAsJsonAsync($"{Root}accounts/{operation}", request).Result.Content.ReadAsStringAsync().Result);

    public Login2Result LogIn() => Call<Login2Result>("User/Login2", new { authTicket = Token, deviceUuid = "device", changeDevice = "Y" });

    /// <summary>Makes a call that must succeed, and reads the reply as the game does.</summary>
    public T Call<T>(string path, object? parameters = null) where T : APIResultData
    {
        // Success is the text "0" in the reply's Code. Only such paths enter Served, so calls
        // through CodeOf leave it unchanged.
        var reply = Send(Query(path, parameters));
        Assert.True((string?)reply["Code"] == "0", $"{path} answered {reply["Code"]}.");
        Served.Add(path);
        return Engine.Storage.Json.Read<T>(reply.ToString())!;
    }

    public void Call(string path, object? parameters = null) => Call<APIResultData>(path, parameters);

    public string CodeOf(string path, object? parameters = null) => (string)Send(Query(path, parameters))["Code"]!;

    /// <summary>The signed and enciphered address of a call.</summary>
    public string Query(string path, object? parameters = null, string? signature = null, bool signatureFirst = false)
    {
        // The order matters, because the signature covers the enciphered text of the members as
        // they stand before it is added.
        var members = new JObject { ["sNo"] = Id };
        // Integers are sent as text, so 5 becomes "5", and other values stay as they are. A
        // parameter named sNo replaces the client's own id.
        foreach (var (name, value) in JObject.FromObject(parameters ?? new { }))
            members[name] = value!.Type == JTokenType.Integer ? $"{value}" : value;

        members["nonce"] = Nonce;
        var key = Encoding.ASCII.GetBytes((string)Configuration["signatureKey"]!);
        // A signature passed in is used unchanged, which lets a test send a wrong one.
        signature ??= Convert.ToHexStringLower(HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(Encipher(members))));
        if (signatureFirst)
            members.AddFirst(new JProperty("signature", signature));
        else
            members["signature"] = signature;

        return $"{Root}{path}?{Encipher(members)}";
    }

    public JObject Send(string query)
    {
        var body = Http.GetByteArrayAsync(query).Result;
        using var cipher = Cipher();
        // A reply is either MessagePack or hexadecimal text of AES-CBC data, with the first 16
        // bytes of the key as the initialisation vector.
        var text = (bool)Configuration["msgpack"]!
            ? MessagePackSerializer.ConvertToJson(body)
            : Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromHexString(Encoding.ASCII.GetString(body)), cipher.Key[..16]));
        // Date parsing is off so that texts that look like dates stay as the server sent them.
        var reply =
            JsonConvert.DeserializeObject<JObject>(text, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;
        // A reply without a nonce leaves the last one in use.
        Nonce = (string?)reply["nonce"] ?? Nonce;
        return reply;
    }

    string Encipher(JObject members)
    {
        using var cipher = Cipher();
        // JObject writes the platform's line endings. Making them all \n gives the same bytes, and
        // so the same signature, on each system.
        return "value=" + Convert.ToHexString(
            cipher.EncryptCbc(Encoding.UTF8.GetBytes(members.ToString().ReplaceLineEndings("\n")), cipher.Key[..16]));
    }

    Aes Cipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.ASCII.GetBytes((string)Configuration["cipherKey"]!);
        return cipher;
    }
}
