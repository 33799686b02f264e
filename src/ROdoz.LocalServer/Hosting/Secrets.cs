using System.Security.Cryptography;
using System.Text;

namespace ROdoz.LocalServer;

/// <summary>The keys that the servers share with their clients. They are made at the first start and kept for their owner alone.</summary>
sealed record Secrets(string CipherKey, string SignatureKey, string ContentPassword)
{
    const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static Secrets LoadOrCreate(string folder)
    {
        var file = Path.Combine(folder, "keys.json");
        if (!File.Exists(file))
            WriteForOwner(file, JsonSerializer.Serialize(new Secrets(NewToken(32), NewToken(9), NewToken())));
        return JsonSerializer.Deserialize<Secrets>(File.ReadAllText(file))!;
    }

    public static string NewToken(int length = 40) => RandomNumberGenerator.GetString(Letters, length);

    /// <summary>What is stored in place of a token.</summary>
    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>Compares in constant time.</summary>
    public static bool Match(string? given, string? expected) =>
        given is not null && expected is not null
            && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    public static void WriteForOwner(string file, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var writer = new StreamWriter(file + ".tmp", options))
            writer.Write(text);
        File.Move(file + ".tmp", file, overwrite: true);
    }
}
