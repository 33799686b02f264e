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

    /// <summary>
    /// The cipher of the key last set. A new key gets a new cipher, set up whole before it is published, so that a reply read on
    /// another thread never meets one whose key or vector is half changed.
    /// </summary>
    static Keyed _keyed = Unkeyed();

    /// <summary>Takes 32 ASCII characters, of which the first 16 are also the initialisation vector.</summary>
    public static void SetKey(string key)
    {
        if (Volatile.Read(ref _keyed).Key == key)
            return;

        var bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != KeyLength)
            throw new ArgumentException($"The cipher key must be {KeyLength} ASCII characters.", nameof(key));

        var aes = Aes.Create();
        (aes.KeySize, aes.BlockSize, aes.Mode, aes.Padding) = (KeyBits, BlockBits, CipherMode.CBC, PaddingMode.PKCS7);
        aes.Key = bytes;
        var vector = Encoding.UTF8.GetBytes(key[..BlockLength]);
        aes.IV = vector;
        Volatile.Write(ref _keyed, new Keyed(aes, key, vector));
    }

    public static string Encrypt(string Input)
    {
        var keyed = Volatile.Read(ref _keyed);
        return Convert.ToHexString(keyed.Aes.EncryptCbc(Encoding.UTF8.GetBytes(Input), keyed.Vector, PaddingMode.PKCS7));
    }

    /// <exception cref="FormatException">The text is not two hexadecimal digits per byte.</exception>
    /// <exception cref="CryptographicException">The bytes are not whole blocks, or their padding is wrong.</exception>
    public static string Decrypt(string Input)
    {
        var keyed = Volatile.Read(ref _keyed);
        return Encoding.UTF8.GetString(keyed.Aes.DecryptCbc(StringToByteArray(Input), keyed.Vector, PaddingMode.PKCS7));
    }

    /// <summary>Like <see cref="Decrypt(string)"/>, for the digits as they came over the wire, one byte each, and into bytes.</summary>
    /// <remarks>The digits are read where they lie: a long reply is then not first copied into a text of twice its size.</remarks>
    /// <exception cref="FormatException">The bytes are not two hexadecimal digits per byte.</exception>
    /// <exception cref="CryptographicException">The bytes are not whole blocks, or their padding is wrong.</exception>
    public static byte[] Decrypt(ReadOnlySpan<byte> hex)
    {
        var keyed = Volatile.Read(ref _keyed);
        return keyed.Aes.DecryptCbc(Convert.FromHexString(hex), keyed.Vector, PaddingMode.PKCS7);
    }

    /// <summary>Reads two digits of either case per byte; an odd digit at the end, or any other character, is refused.</summary>
    public static byte[] StringToByteArray(string hex) => Convert.FromHexString(hex);

    /// <summary>Before any key is set, a cipher of a key of its own, as a new one comes.</summary>
    static Keyed Unkeyed()
    {
        var aes = Aes.Create();
        return new Keyed(aes, "", aes.IV);
    }

    sealed record Keyed(Aes Aes, string Key, byte[] Vector);
}
