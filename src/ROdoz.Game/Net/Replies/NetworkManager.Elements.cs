namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>A mission that a call completed.</summary>
    public struct MissionClearList
    {
        public int missionId;
        public int missionType;
    }

    /// <summary>A reward of an event dungeon, whose kind is given as the name of a <see cref="DropType"/>.</summary>
    public sealed class completeReward
    {
        public int rewardId;
        public int rewardCount;
        public string? rewardType;

        public int typeReward => rewardCheck(rewardType);

        public int rewardCheck(string? rewardType) =>
            (int)Enum.GetValues<DropType>().FirstOrDefault(type => type <= DropType.TOWN && type.ToString() == rewardType);
    }

    /// <summary>A design table, or the list of the tables' revisions.</summary>
    public sealed class ListGameDataResult<T> : APIResultData
    {
        public T[]? list;
    }

    /// <summary>When a table last changed, and the digest of its stored file.</summary>
    public struct RevGameDataInfo
    {
        public string tableName;
        public DateTime lastUpdateTime;
        public string? hash;
    }

    public sealed class GetVersionResult : APIResultData
    {
        public enum VersionCheck
        {
            Open,
            Maintenance,
            Update,
            Obsolete,
        }

        public Info[]? Version;

        /// <summary>The row with the highest id that is not above a revision; the rows are left sorted by id.</summary>
        public Info Get(int revision)
        {
            if (Version is null)
                return default;

            Array.Sort(Version, (left, right) => left.id.CompareTo(right.id));
            var candidate = default(Info);
            foreach (var row in Version)
            {
                if (row.id > revision)
                    break;
                candidate = row;
            }

            return candidate;
        }

        /// <summary>The state of the service for the app revisions from <see cref="id"/> on.</summary>
        public struct Info
        {
            public int id;

            /// <summary>"state:message", possibly after two other fields.</summary>
            public string? col1;

            /// <summary>"content revision:required revision", the second column for this platform and the first for all others.</summary>
            public string? col2, col3;

            public VersionCheck Check(int revision, out string msg)
            {
                msg = "";
                if (string.IsNullOrEmpty(col1))
                    return id != 0 ? VersionCheck.Open : VersionCheck.Obsolete;

                var all = col1.Split(':');
                var fields = all.Length >= 3 ? all[2..] : all;
                msg = fields.ElementAtOrDefault(1) ?? "";
                if (!int.TryParse(fields[0], out var state))
                    return VersionCheck.Maintenance;

                return Enum.IsDefined((VersionCheck)state) ? (VersionCheck)state : VersionCheck.Obsolete;
            }

            public int GetAbRev(int osType, out int revision)
            {
                var fields = (osType == 2 ? col3 : col2)?.Split(':') ?? [];
                int Number(int index) => int.TryParse(fields.ElementAtOrDefault(index), out var number) ? number : 0;

                revision = Number(1);
                return Number(0);
            }
        }
    }
}
