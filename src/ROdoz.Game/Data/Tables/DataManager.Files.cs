using System.Security.Cryptography;
using System.Text;

namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    public const string TableExtension = "bin";
    public const string TableFolder = "GameData/";

    /// <summary>The parts of the data folder that can be deleted.</summary>
    public enum DeleteType
    {
        All,
        Engine,
        Assets,
        User,
        Game,
    }

    static string? _devicePath;

    /// <summary>The persistent data folder with a trailing slash; worked out once, and two threads that race store the same text.</summary>
    public static string GetDevicePath() => _devicePath ??= DataFolder.Root + "/";

    /// <summary>The deciphered text of a stored table; a missing or damaged file throws.</summary>
    public string LoadFileGameData(string directory, string fileName, string extension) =>
        Encoding.UTF8.GetString(Decode(LoadFileBinary(directory, fileName, extension) ?? [], fileName));

    /// <summary>Enciphers a text into the table folder, whatever <paramref name="savePath"/> says.</summary>
    public void SaveFileGameData(string newData, string savePath, string fileName, string extension) =>
        SaveFileBinary(Encode(Encoding.UTF8.GetBytes(newData), fileName), TableFolder, fileName, extension);

    /// <summary>Enciphers under the key and IV of a table name; names that differ only in letter case share them.</summary>
    public byte[] Encode(byte[] data, string key) => TableCipher.OfDevice().Encode(data, key);

    /// <exception cref="CryptographicException">The data is empty, damaged or enciphered under another name.</exception>
    public byte[] Decode(byte[] data, string key) => TableCipher.OfDevice().Decode(data, key);

    /// <summary>The password text of a table name's key derivation.</summary>
    public string Key(string key) => TableCipher.OfDevice().Key(key);

    /// <summary>The salt text of a table name's key derivation.</summary>
    public string Salt(string key) => TableCipher.OfDevice().Salt(key);

    /// <summary>Empty for a missing file, null for one that cannot be read.</summary>
    public byte[]? LoadFileBinary(string directory, string fileName, string extension) =>
        Attempt(() => DataFolder.ReadBytes(FilePath(directory, fileName, extension)) ?? []);

    public void SaveFileBinary(byte[] bytes, string savePath, string fileName, string extension)
    {
        var path = FilePath(savePath, fileName, extension);
        DataFolder.WriteBytes(path, bytes);
        Global.DebugLog($"@ Binary Saved.. ({GetDevicePath()}{path})");
    }

    /// <summary>The digest of a stored file; empty when the file cannot be read.</summary>
    public string GetFileHash(string savePath, string fileName, string extension)
    {
        var path = FilePath(savePath, fileName, extension);
        var bytes = Attempt(() => DataFolder.ReadBytes(path) ?? throw new FileNotFoundException($"Could not find file '{GetDevicePath()}{path}'."));
        return bytes is null ? "" : Convert.ToBase64String(SHA256.HashData(bytes));
    }

    /// <summary>Writes the text form of an object; a failure is logged and swallowed, and the answer is always -1.</summary>
    public int SaveFileText(object saveObject, string directory, string fileName, string extension)
    {
        const int Answer = -1;
        Attempt(() =>
        {
            var path = FilePath(directory, fileName, extension);
            DataFolder.WriteText(path, $"{saveObject}");
            Global.DebugLog($"@ Text Saved.. ({GetDevicePath()}{path})");
        });
        return Answer;
    }

    public string? LoadFileText(string directory, string fileName, string extension)
    {
        var path = FilePath(directory, fileName, extension);
        var text = Attempt(() => DataFolder.ReadText(path));
        if (text is not null)
            Global.DebugLog($"@ Text Loaded.. ({GetDevicePath()}{path})");
        return text;
    }

    public void DeleteFile(string directory, string fileName, string extension) =>
        Attempt(() => DataFolder.Delete(FilePath(directory, fileName, extension)));

    /// <summary>Removes a part of the data folder; false when that fails.</summary>
    public static bool DataDirectoryDelete(DeleteType type)
    {
        var name = RowValues.Pick((int)type - 1, "Engine", "GameAssets", "UserData", "GameData");
        var folder = new DirectoryInfo(name is null ? DataFolder.Root : DataFolder.Locate(name));
        if (!folder.Exists)
        {
            Log.Info($"The folder does not exist. (PATH = {folder.FullName})");
            return true;
        }

        try
        {
            DirectoryExists(folder.FullName);
            Log.Info($"{name ?? "All Data"} Delete Successful!");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name ?? "All Data"} Delete Failed...\n{error.Message}");
            return false;
        }
    }

    public static IEnumerator<Wait> CoroDataDirectoryDelete(DeleteType type)
    {
        yield return Wait.Frame;
        DataDirectoryDelete(type);
    }

    /// <summary>Removes a folder with everything in it, the deepest folders first; nothing for none or a folder that is not there.</summary>
    public static void DirectoryExists(string? folder)
    {
        if (folder is null || !Directory.Exists(folder))
            return;

        foreach (var subfolder in Directory.GetDirectories(folder))
            DirectoryExists(subfolder);
        DirectoryDelete(folder);
    }

    /// <summary>Deletes a folder's files, read-only ones too, and then the folder with whatever it still holds.</summary>
    public static void DirectoryDelete(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }

        Directory.Delete(folder, recursive: true);
    }

    static string FilePath(string directory, string fileName, string extension) => $"{directory}{fileName}.{extension}";

    static T? Attempt<T>(Func<T?> read) where T : class
    {
        T? result = null;
        Attempt(() => { result = read(); });
        return result;
    }

    static void Attempt(Action fileOperation)
    {
        try
        {
            fileOperation();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Global.DebugLog(error.Message);
        }
    }
}
