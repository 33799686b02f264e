using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Tests.Battle;

namespace ROdoz.Game.Tests.App;

/// <summary>A test that reads the built-in text tables, with a data folder of its own and the language given back after it.</summary>
public abstract class TextTableTest : UnitTest, IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    readonly string _language = Terms.Language;

    protected TextTableTest()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
    }

    void IDisposable.Dispose()
    {
        Terms.Language = _language;
        Dispose();
        _data.Delete(true);
    }
}
