using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;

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

/// <summary>A built-in screen test that also builds the game's own templates and keeps what the game logs.</summary>
public abstract class LoggedScreenTest : BuiltInScreenTest
{
    protected readonly List<LogEntry> _log = [];

    protected LoggedScreenTest()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        Log.Written += _log.Add;
    }

    public override void Dispose()
    {
        Log.Written -= _log.Add;
        base.Dispose();
    }
}
