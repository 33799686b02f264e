using System.Text.Json;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// A few texts in the place of the game's, for tests that check what a screen writes. The resources mounted before come back
/// afterwards, and the remembered language lives in a folder of its own.
/// </summary>
sealed class EnglishTexts : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    readonly string _mounted = BuiltIn.Folder;

    public EnglishTexts(Dictionary<string, string> terms)
    {
        var texts = Directory.CreateDirectory(Path.Combine(_folder.FullName, "Resources", "Localization"));
        File.WriteAllText(Path.Combine(texts.FullName, "English.json"), JsonSerializer.Serialize(terms));
        DataFolder.Root = _folder.FullName;
        BuiltIn.Mount(Path.Combine(_folder.FullName, "Resources"));
    }

    public void Dispose()
    {
        BuiltIn.Mount(_mounted);
        _folder.Delete(true);
    }
}
