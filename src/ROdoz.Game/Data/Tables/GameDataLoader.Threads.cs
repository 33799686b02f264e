/*
 * Writes the downloaded tables to disk and then loads every listed table into the DataManager. One
 * coordinator thread runs the phases in order: save workers, revision list, load workers, zone
 * cache, completion on the main thread. A failed phase skips the later ones except the completion.
 * The workers share static state: _lock guards claim positions, ended counts and failure flags,
 * and _cntLock guards the progress counts. All of it must be reset before the coordinator starts.
 */
using System.Diagnostics;

namespace ROdoz.Game.Data;

// Saving and loading on worker threads, which claim one table at a time; a coordinator looks at them every 25 ms.
partial class GameDataLoader
{
    static void _ThreadSaveAndLoadGameData(IDisposable work)
    {
        using (work)
        {
            var started = Stopwatch.StartNew();
            var threads = Math.Clamp(Environment.ProcessorCount, 1, MaxThreads);
            Log.Info($"Number of threads : {threads}");
            if (_newGameDatas.Length > 0)
                RunWorkers(threads, _ThreadSaveGameData, () => _numCompleteSaveThread);

            // The list goes last because the save workers put the new file hashes into it. If
            // saving fails, the old list stays, and a changed file no longer matches its hash
            // there, so the next request downloads it again.
            if (!Failed(ref _saveGameDataFailed))
                SaveRevisions();

            if (!Failed(ref _saveGameDataFailed))
            {
                RunWorkers(threads, _ThreadLoadGameData, () => _numCompleteLoadThread);
                // The cache follows chains through zones, stages and quests, and workers finish
                // tables in no fixed order, so it has to wait for all of them.
                if (!Failed(ref _loadGameDataFailed))
                    RebuildZoneCache();
                Log.Info($"Load : {started.Elapsed.TotalSeconds:0.000}s");
            }

            GC.Collect();
            if (Finish() is not { } complete)
                return;

            var success = !Failed(ref _saveGameDataFailed) && !Failed(ref _loadGameDataFailed);
            Dispatcher.Post(() =>
            {
                // The code is the same after a failure, so the handler must go by the success
                // flag.
                complete(success, FinishedCode, null);
                ROdozPurchaseHelper.instance.Initialize(_dm.GdItemStoreInfo.FindAll(row => row.costType == GdItemStore.RealMoney));
            });
        }
    }

    /// <summary>A table whose rows do not fit together fails the update rather than leaving it running for ever.</summary>
    static void RebuildZoneCache()
    {
        try
        {
            _dm.GdZoneInfo.InitCache(_dm.GdStageInfo, _dm.GdQuestInfo);
        }
        catch (Exception error)
        {
            Log.Error(error);
            Locked(() => _loadGameDataFailed = true);
        }
    }

    /// <summary>
    /// Blocks until each worker has been counted as ended, which happens once, when Claim gives it
    /// null. With 4 workers and 2 tables, two claims succeed and then four give null, so the count
    /// reaches 4.
    /// </summary>
    static void RunWorkers(int count, ThreadStart worker, Func<int> ended)
    {
        for (var index = 0; index < count; index++)
            new Thread(worker) { IsBackground = true, Name = "Table worker" }.Start();
        while (Locked(ended) < count)
            Thread.Sleep(PollMilliseconds);
    }

    static void SaveRevisions()
    {
        try
        {
            _dm.SaveFileGameData(Json.Write(_revGameData), DataManager.TableFolder, RevisionFile, DataManager.TableExtension);
        }
        catch (Exception error)
        {
            Log.Error(error);
            Locked(() => _saveGameDataFailed = true);
        }
    }

    static void _ThreadSaveGameData()
    {
        while (Claim(ref _gameDataSaveIdx, ref _saveGameDataFailed, _newGameDatas.Length, ref _numCompleteSaveThread) is { } idx)
        {
            try
            {
                var name = _newGameDataRevs[idx].tableName;
                _dm.SaveFileGameData(_newGameDatas[idx] ?? "", DataManager.TableFolder, name, DataManager.TableExtension);
                var list = _revGameData.list!;
                // Names are distinct in the list, so no two workers write the same entry. An
                // unreadable file gives an empty hash, which makes the next request download the
                // table again.
                if (Array.FindIndex(list, table => table.tableName == name) is var entry and >= 0)
                    list[entry] = list[entry] with { hash = HashOf(_dm, name) };
                Report(ref _gameDataSaveComplete, _handlerInfo.saveProgress is { } progress ? progress.Invoke : null);
            }
            catch (Exception error)
            {
                Log.Error(error);
                Locked(() => _saveGameDataFailed = true);
            }
        }
    }

    static void _ThreadLoadGameData()
    {
        var list = _revGameData.list!;
        while (Claim(ref _gameDataLoadIdx, ref _loadGameDataFailed, list.Length, ref _numCompleteLoadThread) is { } idx)
        {
            try
            {
                _dm.InitGameData(list[idx].tableName);
                Report(ref _gameDataLoadComplete, _handlerInfo.loadProgress is { } progress ? progress.Invoke : null);
            }
            catch (Exception error)
            {
                Log.Error($"Failed to load {list[idx].tableName}");
                Log.Error(error);
                Locked(() => _loadGameDataFailed = true);
            }
        }
    }

    /// <summary>The next position to work on, or null once there is none or the phase has failed; then the worker is counted as ended.</summary>
    static int? Claim(ref int next, ref bool failed, int length, ref int ended)
    {
        lock (_lock)
        {
            // Test and step share one lock, or two workers could get the same position. A failure
            // stops new claims only; tables already claimed run to their end.
            if (failed || next >= length)
            {
                ended++;
                return null;
            }

            return next++;
        }
    }

    /// <summary>Counts one more table and queues its report while the count is held, so the reports arrive in order.</summary>
    static void Report(ref int done, Action<int, int>? progress)
    {
        lock (_cntLock)
        {
            var count = ++done;
            // The total is the whole list in both phases: saving 3 downloads out of 60 tables
            // reports up to 3 of 60.
            var total = _revGameData.list!.Length;
            if (progress is not null)
                Dispatcher.Post(() => progress(count, total));
        }
    }

    static bool Failed(ref bool flag)
    {
        lock (_lock)
            return flag;
    }

    /// <summary>
    /// Also used for writes, as an assignment is an expression that returns its value.
    /// </summary>
    static T Locked<T>(Func<T> read)
    {
        lock (_lock)
            return read();
    }
}
