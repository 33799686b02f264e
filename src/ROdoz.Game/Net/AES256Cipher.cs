using System.Security.Cryptography;
using System.Text;

namespace ROdoz.Game.Net;

/// <summary>The cipher of requests and replies: AES-256-CBC under a key shared with the server, written in hexadecimal.</summary>
public static class AES256Cipher
{
    const int KeyLength = 32;
    const int BlockLength = 16;

    static readonly Aes aes = Aes.Create();

    /// <summary>Takes 32 ASCII characters, of which the first 16 are also the initialisation vector.</summary>
    public static void SetKey(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != KeyLength)
            throw new ArgumentException($"The cipher key must be {KeyLength} ASCII characters.", nameof(key));

        aes.Key = bytes;
        aes.IV = bytes[..BlockLength];
    }

    public static string Encrypt(string Input) => Convert.ToHexString(aes.EncryptCbc(Encoding.UTF8.GetBytes(Input), aes.IV));

    public static string Decrypt(string Input) => Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromHexString(Input), aes.IV));
}
