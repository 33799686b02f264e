using System.Security.Cryptography;
using System.Text;

namespace ROdoz.Game.Net;

/// <summary>The cipher of requests and replies: AES-256-CBC under a key shared with the server, written in hexadecimal.</summary>
public static class AES256Cipher
{
    const int KeyLength = 32;
    const int BlockLength = 16;
    const int KeyBits = KeyLength * 8;
    const int BlockBits = BlockLength * 8;

    static readonly Aes aes = Aes.Create();

    /// <summary>Takes 32 ASCII characters, of which the first 16 are also the initialisation vector.</summary>
    public static void SetKey(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != KeyLength)
            throw new ArgumentException($"The cipher key must be {KeyLength} ASCII characters.", nameof(key));

        (aes.KeySize, aes.BlockSize, aes.Mode, aes.Padding) = (KeyBits, BlockBits, CipherMode.CBC, PaddingMode.PKCS7);
        aes.Key = bytes;
        aes.IV = Encoding.UTF8.GetBytes(key[..BlockLength]);
    }

    public static string Encrypt(string Input) =>
        Convert.ToHexString(aes.EncryptCbc(Encoding.UTF8.GetBytes(Input), aes.IV, aes.Padding));

    /// <exception cref="FormatException">The text is not two hexadecimal digits per byte.</exception>
    /// <exception cref="CryptographicException">The bytes are not whole blocks, or their padding is wrong.</exception>
    public static string Decrypt(string Input) => Encoding.UTF8.GetString(aes.DecryptCbc(StringToByteArray(Input), aes.IV, aes.Padding));

    /// <summary>Reads two digits of either case per byte; an odd digit at the end, or any other character, is refused.</summary>
    public static byte[] StringToByteArray(string hex) => Convert.FromHexString(hex);
}
