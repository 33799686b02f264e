namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    /// <summary>The zones, with the last zone of each difficulty.</summary>
    public sealed class GdZoneCollection : GdDataCollection<GdZone>
    {
        const byte DifficultyCount = 4;
        const int FirstZoneId = 1;

        Dictionary<byte, int> _lastZoneIds = [];

        public int GetLastZoneId(byte difficultyType) => _lastZoneIds.GetValueOrDefault(difficultyType, FirstZoneId);

        /// <summary>Works out the last zone of each difficulty; a difficulty whose chain ends nowhere keeps the zone it had.</summary>
        /// <remarks>The new cache is built aside and published whole, since the main thread may read the old one meanwhile.</remarks>
        public void InitCache(GdDataCollection<GdStage> GdStageInfo, GdDataCollection<GdQuest> GdQuestInfo)
        {
            var lastZoneIds = new Dictionary<byte, int>(_lastZoneIds);
            for (byte difficulty = 1; difficulty <= DifficultyCount; difficulty++)
            {
                if (_InitLastZoneId(difficulty, GdStageInfo, GdQuestInfo) is { } zoneId)
                    lastZoneIds[difficulty] = zoneId;
            }

            _lastZoneIds = lastZoneIds;
        }

        /// <summary>The zone in which a difficulty's chain of stages ends, or moves back to a lower zone; none while it runs on.</summary>
        int? _InitLastZoneId(byte difficulty, GdDataCollection<GdStage> stages, GdDataCollection<GdQuest> quests)
        {
            if (Count == 0)
                return null;

            var zoneId = Rows[0].id;
            for (var repeat = 0; repeat < Count; repeat++)
            {
                var nextZoneId = ZoneAfter(zoneId, difficulty, stages, quests);
                if (nextZoneId != zoneId && (nextZoneId == 0 || nextZoneId < zoneId))
                    return zoneId;

                zoneId = nextZoneId;
            }

            return null;
        }

        // A chain that stays inside the zone, or a zone without a first stage, leads to zone 1.
        int ZoneAfter(int zoneId, byte difficulty, GdDataCollection<GdStage> stages, GdDataCollection<GdQuest> quests)
        {
            var stageId = Find(zoneId).GetFirstStageId(difficulty);
            if (stageId == 0)
                return FirstZoneId;

            for (var walked = 1; ; walked++)
            {
                var nextStageId = NextStageId(stages.Find(stageId), quests);
                var nextZoneId = stages.Find(nextStageId).zoneId;
                if (nextZoneId != zoneId)
                    return nextZoneId;
                if (nextStageId == 0 || walked == MaxChainLength)
                    return FirstZoneId;

                stageId = nextStageId;
            }
        }
    }

    /// <summary>The diamond products of every platform.</summary>
    public sealed class GdStoreDiaCollection : GdDataCollection<GdStoreDia>
    {
        public GdStoreDia[] diaList => FindAll(row => $"{row.osType}" == Global.osType);

        public GdStoreDia itemStoreId(int itemStoreId) => Rows.LastOrDefault(row => row.itemStoreId == itemStoreId);
    }

    /// <summary>The dimension rows as a ladder of stages, numbered from 1, each of which a reward box may follow.</summary>
    public sealed class GdDimensionCollection : GdDataCollection<GdDimension>
    {
        const int FirstStageId = 1;

        Dictionary<int, int> _stageNumberDict = [];
        List<_Sequence> _sequence = [];

        public int StageCount => _sequence.Count;

        public int GetStageNumber(int dimensionId) => _stageNumberDict.GetValueOrDefault(dimensionId);

        public int GetStageDimensionId(int stageNumber) => _sequence.ElementAtOrDefault(stageNumber - 1).stageId;

        public int GetRewardBoxDimensionId(int stageNumber) => _sequence.ElementAtOrDefault(stageNumber - 1).rewardBoxId;

        /// <remarks>The ladder is built aside and published whole, so a reader on the main thread never sees half of it.</remarks>
        public override void Set(GdDimension[]? other)
        {
            base.Set(other);
            var sequence = new List<_Sequence>(Count / 2);
            var numbers = new Dictionary<int, int>(Count / 2);
            var row = Count == 0 ? default : Find(FirstStageId);
            for (var visited = 0; row.id != 0 && visited < Count; visited++)
            {
                if (row.IsBattle)
                {
                    sequence.Add(new(row.id, 0));
                    numbers[row.id] = sequence.Count;
                }
                else if (sequence.Count > 0)
                {
                    sequence[^1] = sequence[^1] with { rewardBoxId = row.id };
                    numbers[row.id] = sequence.Count;
                }

                if (row.nextStageId == 0)
                    break;
                row = Find(row.nextStageId);
            }

            (_sequence, _stageNumberDict) = (sequence, numbers);
        }

        readonly record struct _Sequence(int stageId, int rewardBoxId);
    }

    /// <summary>The words that the chat does not let through.</summary>
    public sealed class GdMessageFilterCollection : GdDataCollection<GdMessageFilter>
    {
        IEnumerable<string> Words => Rows.Select(row => row.message).OfType<string>();

        public bool IsValid(string? msg, out string? filterStr)
        {
            filterStr = string.IsNullOrEmpty(msg) ? null : Words.FirstOrDefault(msg.Contains);
            return filterStr is null;
        }

        /// <summary>Masks every filtered word with asterisks.</summary>
        [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(msg))]
        public string? Filter(string? msg) =>
            Words.Where(word => word.Length > 0).Aggregate(msg, (text, word) => text?.Replace(word, new string('*', word.Length)));
    }
}
