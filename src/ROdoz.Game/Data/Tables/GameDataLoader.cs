using RevGameDataInfo = ROdoz.Game.Net.NetworkManager.RevGameDataInfo;

namespace ROdoz.Game.Data;

/// <summary>Brings the stored design tables up to date with the server and loads them. Its callbacks all run on the main thread.</summary>
public static class GameDataLoader
{
    const string RevisionFile = "RevGameData";
    const string FinishedCode = "20001";
    const int MaxWorkers = 15;

    static bool _loadingGameData;

    public delegate void DownloadStartHandler(RevGameDataInfo[] downloadList);

    public delegate void ProgressHandler(int current, int total);

    public delegate void CompletionHandler(bool success, string code, Exception? e);

    public struct HandlerInfo
    {
        public DownloadStartHandler? downloadStart;
        public ProgressHandler? downloadProgress;
        public ProgressHandler? saveProgress;
        public ProgressHandler? loadProgress;
        public CompletionHandler? complete;
    }

    /// <summary>
    /// Updates the tables of a revision list, by default the stored one; <paramref name="tableNames"/> may limit it to some.
    /// </summary>
    public static void GameDataRequest(RevGameDataInfo[]? list, IEnumerable<string>? tableNames, HandlerInfo handlerInfo)
    {
        var stored = ReadRevisions();
        list ??= stored ?? throw new ArgumentNullException("parameter is null.", innerException: null);
        if (_loadingGameData)
        {
            Log.Warning("GameDataLoader.GameDataRequest() : Already loading game datas...");
            return;
        }

        _loadingGameData = true;
        var names = new HashSet<string>(tableNames ?? [], StringComparer.OrdinalIgnoreCase);
        var wanted = list.Where(HasSafeName).Where(table => names.Count == 0 || names.Contains(table.tableName));
        new Update(DataManager.instance, [.. wanted.DistinctBy(table => table.tableName)], stored ?? [], handlerInfo).Start();
    }

    // The name becomes a file name, and comes from outside.
    static bool HasSafeName(RevGameDataInfo table)
    {
        var isSafe = !string.IsNullOrEmpty(table.tableName) && table.tableName.All(char.IsAsciiLetterOrDigit);
        if (!isSafe)
            Log.Warning($"The table name '{table.tableName}' is not valid; the table is left out.");
        return isSafe;
    }

    static RevGameDataInfo[]? ReadRevisions()
    {
        try
        {
            var text = DataManager.instance.LoadFileGameData(DataManager.TableFolder, RevisionFile, DataManager.TableExtension);
            return Json.ReadOrDefault<_RevInfo>(text)?.list;
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return null;
        }
    }

    sealed record _RevInfo(RevGameDataInfo[]? list);

    /// <summary>One run: downloads one after another on the main thread, then saving and loading on workers.</summary>
    sealed class Update(DataManager data, RevGameDataInfo[] tables, RevGameDataInfo[] stored, HandlerInfo handlers)
    {
        readonly List<(string Name, string Text)> _downloads = [];

        RevGameDataInfo[] _stale = [];

        public void Start()
        {
            _stale = Array.FindAll(tables, table => !IsCurrent(table));
            if (_stale.Length > 0)
                handlers.downloadStart?.Invoke(_stale);
            DownloadNext();
        }

        bool IsCurrent(RevGameDataInfo table) => Array.Find(stored, own => own.tableName == table.tableName) is { hash.Length: > 0 } own
            && table.lastUpdateTime <= own.lastUpdateTime
            && own.hash == HashOf(table);

        string HashOf(RevGameDataInfo table) => data.GetFileHash(DataManager.TableFolder, table.tableName, DataManager.TableExtension);

        void DownloadNext()
        {
            if (_downloads.Count < _stale.Length)
                NetworkManager.ListGameData(_stale[_downloads.Count].tableName, OnDownloaded);
            else
                Dispatcher.When(Task.Run(SaveAndLoad), work => Finish(work.Result));
        }

        void OnDownloaded(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
        {
            if (response.GetData<NetworkManager.APIResultData>() is { IsSuccess: false } refusal)
            {
                _loadingGameData = false;
                handlers.complete?.Invoke(false, refusal.Code, null);
                return;
            }

            _downloads.Add((_stale[_downloads.Count].tableName, response.data));
            handlers.downloadProgress?.Invoke(_downloads.Count, _stale.Length);
            DownloadNext();
        }

        bool SaveAndLoad()
        {
            try
            {
                InParallel(_downloads, download => Save(download.Name, download.Text), handlers.saveProgress);
                SaveRevisions();
                InParallel(tables, table => Load(table.tableName), handlers.loadProgress);
                data.GdZoneInfo.InitCache(data.GdStageInfo, data.GdQuestInfo);
                return true;
            }
            catch (Exception error)
            {
                Log.Error(error);
                return false;
            }
        }

        void Save(string name, string text) => data.SaveFileGameData(text, DataManager.TableFolder, name, DataManager.TableExtension);

        /// <summary>Records the update's tables, and only those, with the digests of their files as they are now stored.</summary>
        void SaveRevisions() =>
            Save(RevisionFile, Json.Write(new _RevInfo([.. tables.Select(table => table with { hash = HashOf(table) })])));

        void Load(string name)
        {
            try
            {
                data.InitGameData(name);
            }
            catch (Exception error)
            {
                throw new InvalidDataException($"Failed to load {name}", error);
            }
        }

        void InParallel<T>(IEnumerable<T> items, Action<T> work, ProgressHandler? progress)
        {
            // Counted where it is reported, on the main thread, so the counts arrive in order.
            var done = 0;
            var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, MaxWorkers) };
            Parallel.ForEach(items, options, item =>
            {
                work(item);
                Dispatcher.Post(() => progress?.Invoke(++done, tables.Length));
            });
        }

        void Finish(bool success)
        {
            _loadingGameData = false;
            if (handlers.complete is null)
                return;

            handlers.complete(success, FinishedCode, null);
            ROdozPurchaseHelper.instance.Initialize(data.GdItemStoreInfo.FindAll(row => row.costType == GdItemStore.RealMoney));
        }
    }
}
