using Tolvane;

namespace ROdoz.LocalServer;

/// <summary>Notices an edited word filter or notice table while the servers run, and tells the connected players.</summary>
sealed class TableWatcher(World world) : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);

    static readonly Dictionary<string, Method> Watched = new()
    {
        ["GdMessageFilter"] = Method.UPDATE_MESSAGE_FILTER,
        ["GdMessage"] = Method.UPDATE_NOTICE_MESSAGE,
    };

    readonly ITimer _timer = world.Options.Clock.CreateTimer(_ => Look(world), null, Interval, Interval);

    public void Dispose() => _timer.DisposeAsync().AsTask().GetAwaiter().GetResult();

    static void Look(World world)
    {
        foreach (var (table, method) in Watched)
        {
            try
            {
                if (world.Store.Transact(_ => world.Tables.Files.Reload(table)))
                    world.Chat.TellEveryone(new ReturnMessage { method = method });
            }
            catch (Exception error) when (error is IOException or JsonException)
            {
                // The file is being written; the next look finds it whole.
            }
        }
    }
}
