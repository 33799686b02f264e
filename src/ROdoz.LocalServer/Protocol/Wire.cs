using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using MessagePack;

namespace ROdoz.LocalServer;

/// <summary>How calls and replies look on the wire: enciphered, signed JSON, or MessagePack for replies.</summary>
sealed partial class Wire(Secrets secrets, bool messagePack)
{
    const int BlockLength = 16;

    /// <summary>Records keep the names of their members, in replies and in the store alike.</summary>
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    readonly byte[] _key = Encoding.ASCII.GetBytes(secrets.CipherKey);

    /// <summary>The parameter text of a query value; null when it cannot be deciphered.</summary>
    public string? Decipher(string? value)
    {
        try
        {
            using var cipher = NewCipher();
            return Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromHexString(value ?? ""), _key[..BlockLength]));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public string Encipher(string text)
    {
        using var cipher = NewCipher();
        return Convert.ToHexString(cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), _key[..BlockLength]));
    }

    /// <summary>The signature covers the other members byte for byte as they came, so it is cut out of the text, not out of a parsed copy.</summary>
    public bool IsSigned(string parameters) => SignatureMember().Match(parameters) is { Success: true } member
        && Secrets.Match(member.Groups["digest"].Value, SignatureOf(parameters.Remove(member.Index, member.Length)));

    public string SignatureOf(string unsigned) => Convert.ToHexStringLower(
        HMACSHA1.HashData(Encoding.ASCII.GetBytes(secrets.SignatureKey), Encoding.UTF8.GetBytes("value=" + Encipher(unsigned))));

    public byte[] Encode(string reply) => messagePack ? MessagePackSerializer.ConvertFromJson(reply) : Encoding.ASCII.GetBytes(Encipher(reply));

    [GeneratedRegex(""",\n  "signature": "(?<digest>[0-9a-f]{40})"|\n  "signature": "(?<digest>[0-9a-f]{40})",""")]
    private static partial Regex SignatureMember();

    Aes NewCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = _key;
        return cipher;
    }
}
