using System.Security.Cryptography;
using System.Text;

namespace ROdoz.Game.Data;

/// <summary>Enciphers the table files, each under a key of its own that is derived from its name and the device's secret.</summary>
public sealed class TableCipher(string secret)
{
    const string SecretFile = "Engine/table.key";
    const int SecretDigits = 9;
    const int Iterations = 100;
    const int KeySize = 32;
    const int IvSize = 16;

    static readonly Lock SecretLock = new();

    /// <summary>The cipher of this device, whose secret is made on first use.</summary>
    public static TableCipher OfDevice()
    {
        lock (SecretLock)
        {
            if (!DataFolder.Exists(SecretFile))
                DataFolder.WriteText(SecretFile, RandomNumberGenerator.GetString("0123456789", SecretDigits), secret: true);
            return new TableCipher(DataFolder.ReadText(SecretFile)!);
        }
    }

    public byte[] Encode(byte[] data, string key)
    {
        using var aes = CipherFor(key);
        return aes.EncryptCbc(data, aes.IV);
    }

    /// <exception cref="CryptographicException">The data is empty, damaged or enciphered under another name.</exception>
    public byte[] Decode(byte[] data, string key)
    {
        using var aes = CipherFor(key);
        return data.Length > 0 ? aes.DecryptCbc(data, aes.IV) : throw new CryptographicException($"'{key}' holds no data.");
    }

    public string Key(string key) => $"{secret.ToLowerInvariant()}_{key.ToUpperInvariant()}";

    public string Salt(string key) => $"{key.ToLowerInvariant()}_{secret.ToUpperInvariant()}";

    Aes CipherFor(string name)
    {
        var salt = Encoding.UTF8.GetBytes(Salt(name));
        var material = Rfc2898DeriveBytes.Pbkdf2(Key(name), salt, Iterations, HashAlgorithmName.SHA1, KeySize + IvSize);
        var aes = Aes.Create();
        aes.Key = material[..KeySize];
        aes.IV = material[KeySize..];
        return aes;
    }
}
