using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;

namespace ROdoz.Game.Tests;

/// <summary>A test of screens built from the built-in layouts, with a data folder of its own that goes with the test.</summary>
public abstract class BuiltInScreenTest : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    protected BuiltInScreenTest()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
    }

    public virtual void Dispose()
    {
        Scenes.CloseAll();
        _data.Delete(true);
    }
}
