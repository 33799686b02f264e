namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    /// <summary>The zones, with the last zone of each difficulty.</summary>
    public sealed class GdZoneCollection : GdDataCollection<GdZone>
    {
        const byte DifficultyCount = 4;

        Dictionary<byte, int> _lastZoneIds = [];

        public int GetLastZoneId(byte difficultyType) => _lastZoneIds.GetValueOrDefault(difficultyType, 1);

        public void InitCache(GdDataCollection<GdStage> stages, GdDataCollection<GdQuest> quests)
        {
            var lastZoneIds = new Dictionary<byte, int>();
            for (byte difficulty = 1; Count > 0 && difficulty <= DifficultyCount; difficulty++)
            {
                var zoneId = Rows[0].id;
                while (ZoneAfter(zoneId, difficulty, stages, quests) is var next && next > zoneId)
                    zoneId = next;
                lastZoneIds[difficulty] = zoneId;
            }

            _lastZoneIds = lastZoneIds;
        }

        int ZoneAfter(int zoneId, byte difficulty, GdDataCollection<GdStage> stages, GdDataCollection<GdQuest> quests) =>
            StagesFrom(Find(zoneId).GetFirstStageId(difficulty), stages, quests).FirstOrDefault(stage => stage.zoneId != zoneId).zoneId;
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

        public override void Set(GdDimension[]? other)
        {
            base.Set(other);
            var sequence = new List<_Sequence>();
            var numbers = new Dictionary<int, int>();
            foreach (var row in Chain(FirstStageId, row => row.nextStageId).SkipWhile(row => !row.IsBattle))
            {
                if (row.IsBattle)
                    sequence.Add(new(row.id, 0));
                else
                    sequence[^1] = sequence[^1] with { rewardBoxId = row.id };
                numbers[row.id] = sequence.Count;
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
