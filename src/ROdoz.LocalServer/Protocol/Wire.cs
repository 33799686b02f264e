using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using MessagePack;

namespace ROdoz.LocalServer;

/// <summary>How calls and replies look on the wire: enciphered, signed JSON, or MessagePack for replies.</summary>
sealed partial class Wire(Secrets secrets, bool messagePack)
{
    const int BlockLength = 16;

    /// <summary>What the signature covers before the enciphered parameters.</summary>
    static ReadOnlySpan<byte> SignedPrefix => "value="u8;

    /// <summary>In replies and in the store alike, named types are written in camel case and anonymous ones exactly as spelled.</summary>
    /// <remarks>
    /// The records that a player's document holds by the dozen are read through a constructor without parameters marked for it:
    /// for one with parameters, the reader gathers each object's values in a record of their own first.
    /// </remarks>
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NameMembers } },
        Converters = { new SharedTexts() },
    };

    /// <summary>A cipher for each thread: making one costs more than enciphering a short reply, and one may not serve two at once.</summary>
    readonly ThreadLocal<Aes> _cipher = new(() =>
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.ASCII.GetBytes(secrets.CipherKey);
        return cipher;
    });

    /// <summary>The start of the key serves as the first block.</summary>
    readonly byte[] _firstBlock = Encoding.ASCII.GetBytes(secrets.CipherKey)[..BlockLength];

    readonly byte[] _signatureKey = Encoding.ASCII.GetBytes(secrets.SignatureKey);

    public static string Flag(bool value) => value ? "Y" : "N";

    /// <summary>One object with the members of all the parts; a later part wins.</summary>
    public static JsonObject Merge(params object[] parts)
    {
        var merged = new JsonObject();
        foreach (var part in parts)
            MergeInto(merged, part);

        return merged;
    }

    /// <summary>Adds the members of a part to an object, in place of those of the same names; the part itself is left as it was.</summary>
    /// <remarks>An object that is already JSON is copied node by node: writing it out only to read it back would cost far more.</remarks>
    public static void MergeInto(JsonObject merged, object part)
    {
        if (part is JsonObject json)
        {
            foreach (var (name, value) in json)
                merged[name] = value?.DeepClone();
            return;
        }

        var written = JsonSerializer.SerializeToNode(part, Json)!.AsObject();
        var members = written.ToList();
        written.Clear();
        members.ForEach(member => merged[member.Key] = member.Value);
    }

    /// <summary>The parameter text of a query value; null when it cannot be deciphered.</summary>
    public string? Decipher(string? value)
    {
        try
        {
            return Encoding.UTF8.GetString(_cipher.Value!.DecryptCbc(Convert.FromHexString(value ?? ""), _firstBlock));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public string Encipher(string text) => Convert.ToHexString(Enciphered(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The signature covers the other members byte for byte as they came, so it is cut out of the text, not out of a parsed copy.
    /// </summary>
    /// <remarks>The text is never put together again without the member: its two pieces are written straight into the bytes signed.</remarks>
    public bool IsSigned(string parameters)
    {
        if (SignatureMember().Match(parameters) is not { Success: true } member)
            return false;

        var before = parameters.AsSpan(0, member.Index);
        var after = parameters.AsSpan(member.Index + member.Length);
        var unsigned = new byte[Encoding.UTF8.GetByteCount(before) + Encoding.UTF8.GetByteCount(after)];
        Encoding.UTF8.GetBytes(after, unsigned.AsSpan(Encoding.UTF8.GetBytes(before, unsigned)));
        var signed = Hexadecimal(SignedPrefix, Enciphered(unsigned));
        Span<byte> digest = stackalloc byte[HMACSHA1.HashSizeInBytes];
        Span<byte> expected = stackalloc byte[2 * HMACSHA1.HashSizeInBytes];
        HMACSHA1.HashData(_signatureKey, signed, digest);
        Convert.TryToHexStringLower(digest, expected, out _);

        Span<byte> given = stackalloc byte[2 * HMACSHA1.HashSizeInBytes];
        return Encoding.ASCII.GetBytes(member.Groups["digest"].ValueSpan, given) == given.Length
            && CryptographicOperations.FixedTimeEquals(given, expected);
    }

    /// <summary>The reply as the wire carries it; its digits are written straight into the bytes sent, not into a text first.</summary>
    public byte[] Encode(string reply) =>
        messagePack ? MessagePackSerializer.ConvertFromJson(reply) : Hexadecimal([], Enciphered(Encoding.UTF8.GetBytes(reply)));

    byte[] Enciphered(byte[] plain) => _cipher.Value!.EncryptCbc(plain, _firstBlock);

    /// <summary>The prefix and then two upper-case digits in ASCII for each byte.</summary>
    static byte[] Hexadecimal(ReadOnlySpan<byte> prefix, byte[] bytes)
    {
        var ascii = new byte[prefix.Length + 2 * bytes.Length];
        prefix.CopyTo(ascii);
        Convert.TryToHexString(bytes, ascii.AsSpan(prefix.Length), out _);
        return ascii;
    }

    [GeneratedRegex(""",\n  "signature": "(?<digest>[0-9a-f]{40})"|\n  "signature": "(?<digest>[0-9a-f]{40})",""")]
    private static partial Regex SignatureMember();

    static void NameMembers(JsonTypeInfo type)
    {
        if (type.Type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            return;

        foreach (var property in type.Properties)
            property.Name = JsonNamingPolicy.CamelCase.ConvertName(property.Name);
    }
}
