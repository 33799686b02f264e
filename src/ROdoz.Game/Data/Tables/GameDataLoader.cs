using RevGameDataInfo = ROdoz.Game.Net.NetworkManager.RevGameDataInfo;

namespace ROdoz.Game.Data;

/// <summary>
/// Brings the stored design tables up to date with the server and loads them: downloads one after another on the main
/// thread, then saving and loading on worker threads. Its callbacks all run on the main thread.
/// </summary>
public static partial class GameDataLoader
{
    const string RevisionFile = "RevGameData";
    const string FinishedCode = "20001";
    const int MaxThreads = 15;
    const int PollMilliseconds = 25;

    static readonly object _lock = new();
    static readonly object _cntLock = new();

    static HandlerInfo _handlerInfo;
    static _RevInfo _revGameData = new();
    static RevGameDataInfo[] _newGameDataRevs = [];
    static string?[] _newGameDatas = [];
    static volatile bool _loadingGameData;
    static bool _saveGameDataFailed;
    static bool _loadGameDataFailed;
    static int _gameDataSaveIdx;
    static int _gameDataLoadIdx;
    static int _gameDataSaveComplete;
    static int _gameDataLoadComplete;
    static int _numCompleteSaveThread;
    static int _numCompleteLoadThread;
    static DataManager _dm = null!;

    public delegate void DownloadStartHandler(RevGameDataInfo[] downloadList);

    public delegate void DownloadProgressHandler(int current, int total);

    public delegate void SaveProgressHandler(int current, int total);

    public delegate void LoadProgressHandler(int current, int total);

    public delegate void CompletionHandler(bool success, string code, Exception? e);

    public struct HandlerInfo
    {
        public DownloadStartHandler? downloadStart;
        public DownloadProgressHandler? downloadProgress;
        public SaveProgressHandler? saveProgress;
        public LoadProgressHandler? loadProgress;
        public CompletionHandler? complete;
    }

    /// <summary>
    /// Updates the tables of a revision list, by default the stored one; <paramref name="tableNames"/> may limit it to some,
    /// whatever their case.
    /// </summary>
    public static void GameDataRequest(RevGameDataInfo[]? list, IEnumerable<string?>? tableNames, HandlerInfo handlerInfo)
    {
        list ??= ReadStoredRevisions()?.list ?? throw new ArgumentNullException("parameter is null.");
        if (_loadingGameData)
        {
            Log.Warning("GameDataLoader.GameDataRequest() : Already loading game datas...");
            return;
        }

        HashSet<string>? names = tableNames is null ? null : [.. tableNames.OfType<string>().Select(name => name.ToLowerInvariant())];
        _revGameData = new _RevInfo(Array.FindAll(list, HasSafeName).DistinctBy(table => table.tableName).ToArray(), names);
        (_handlerInfo, _loadingGameData) = (handlerInfo, true);
        _ValidateCurrentGameDatas();
    }

    // The name becomes a file name, and comes from outside; a name listed twice would have two workers write one file.
    static bool HasSafeName(RevGameDataInfo table)
    {
        var isSafe = !string.IsNullOrEmpty(table.tableName) && table.tableName.All(char.IsAsciiLetterOrDigit);
        if (!isSafe)
            Log.Warning($"The table name '{table.tableName}' is not valid; the table is left out.");
        return isSafe;
    }

    /// <summary>The stored revision file; null when it is missing or empty, a record without a list when it cannot be read.</summary>
    static _RevInfo? ReadStoredRevisions()
    {
        string text;
        try
        {
            text = DataManager.instance.LoadFileGameData(DataManager.TableFolder, RevisionFile, DataManager.TableExtension);
        }
        catch (Exception error) when (error is IOException or System.Security.Cryptography.CryptographicException)
        {
            return new _RevInfo();
        }

        return text.Length == 0 ? null : Json.ReadOrDefault<_RevInfo>(text) ?? new _RevInfo();
    }

    static void _ValidateCurrentGameDatas()
    {
        var stored = ReadStoredRevisions();
        var downloads = new List<RevGameDataInfo>();
        var wanted = _revGameData.list ?? [];
        for (var index = 0; index < wanted.Length; index++)
        {
            var table = wanted[index];
            var found = stored?.list is { } storedList ? Array.FindIndex(storedList, own => own.tableName == table.tableName) : -1;
            if (found < 0)
            {
                downloads.Add(table);
                continue;
            }

            var own = stored!.list![found];
            var hash = HashOf(DataManager.instance, table.tableName);
            if (own.hash is { Length: > 0 } && table.lastUpdateTime <= own.lastUpdateTime && own.hash == hash)
                wanted[index] = table with { hash = hash };
            else
                downloads.Add(table);
        }

        (_newGameDataRevs, _newGameDatas) = ([.. downloads], new string?[downloads.Count]);
        if (_newGameDataRevs.Length > 0)
            _handlerInfo.downloadStart?.Invoke(_newGameDataRevs);
        _DownloadGameDatas(0);
    }

    static void _DownloadGameDatas(int idx)
    {
        if (idx >= _newGameDataRevs.Length)
        {
            _SaveAndLoadGameDatas();
            return;
        }

        NetworkManager.ListGameData(_newGameDataRevs[idx].tableName, (_, response) =>
        {
            var code = response.GetData<NetworkManager.APIResultData>()?.Code ?? "";
            if (code != "0")
            {
                Finish()?.Invoke(false, code, null);
                return;
            }

            _newGameDatas[idx] = response.data;
            _handlerInfo.downloadProgress?.Invoke(idx + 1, _newGameDataRevs.Length);
            _DownloadGameDatas(idx + 1);
        });
    }

    /// <summary>
    /// Ends the request and lets go of its handlers, which belong to the sign-in screen and would keep it whole once it closes; the
    /// completion is handed back to be called.
    /// </summary>
    static CompletionHandler? Finish()
    {
        var complete = _handlerInfo.complete;
        (_handlerInfo, _loadingGameData) = (default, false);
        return complete;
    }

    static void _SaveAndLoadGameDatas()
    {
        _dm = DataManager.instance;
        (_gameDataLoadIdx, _gameDataSaveIdx, _gameDataLoadComplete, _gameDataSaveComplete) = (0, 0, 0, 0);
        (_numCompleteLoadThread, _numCompleteSaveThread, _saveGameDataFailed, _loadGameDataFailed) = (0, 0, false, false);
        var work = Dispatcher.BeginWork();
        new Thread(() => _ThreadSaveAndLoadGameData(work)) { IsBackground = true, Name = "Table update" }.Start();
    }

    static string HashOf(DataManager data, string name) => data.GetFileHash(DataManager.TableFolder, name, DataManager.TableExtension);

    /// <summary>One revision list: the entries of the server's list, or the stored one, that an update takes.</summary>
    sealed class _RevInfo
    {
        public RevGameDataInfo[]? list;

        public _RevInfo() { }

        /// <summary>The entries whose name in lower case the set holds; all of them for no set or an empty one.</summary>
        public _RevInfo(RevGameDataInfo[]? list, HashSet<string>? tableNames) => this.list = list is null
            ? null
            : tableNames is not { Count: > 0 }
                ? [.. list]
                : Array.FindAll(list, table => tableNames.Contains(table.tableName.ToLowerInvariant()));
    }
}
