namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    /// <summary>One design table, sorted by id. It is replaced whole, so it can be read while a worker loads it anew.</summary>
    public class GdDataCollection<T> : ITable where T : struct, GdBase
    {
        /// <summary>The rows in id order; absent until the first load and after a load of an absent array.</summary>
        public T[]? list { get; private set; }

        public int Count => list?.Length ?? 0;

        /// <summary>The row of an id; a miss is logged and gives the empty row, as id 0 does quietly.</summary>
        public T this[int id]
        {
            get
            {
                var row = Find(id);
                if (row.id != id)
                    Log.Warning($"Not found data id:[{id}] in {typeof(T).Name} table!");
                return row;
            }
        }

        public T this[string? idStr] => int.TryParse(idStr, out var id) ? Find(id) : default;

        /// <summary>Takes over the array as the new table, sorted in place; an absent array leaves the table absent.</summary>
        public virtual void Set(T[]? other)
        {
            if (other is not null)
                Array.Sort(other, static (a, b) => a.id.CompareTo(b.id));
            list = other;
        }

        /// <summary>The rows in id order, an empty array while the table is absent.</summary>
        public T[] Rows => list ?? [];

        public int IndexOf(int id) => IndexIn(Rows, id);

        /// <summary>The look-up for an id that may well be missing.</summary>
        public T Find(int id)
        {
            var rows = Rows;
            return id != 0 && IndexIn(rows, id) is >= 0 and var index ? rows[index] : default;
        }

        public T Find(Predicate<T> match) => Array.Find(Rows, match);

        /// <summary>The first match, or the table's last row when nothing matches.</summary>
        public T FindOrLast(Func<T, bool> match)
        {
            var rows = Rows;
            return rows.FirstOrDefault(match, rows.LastOrDefault());
        }

        public T[] FindAll(Predicate<T> match) => Array.FindAll(Rows, match);

        /// <summary>Follows a chain of ids until it reaches a missing row or one already passed; a chain may report the missing row.</summary>
        public IEnumerable<T> Chain(int firstId, Func<T, int> nextId, bool logMiss = false)
        {
            var passed = new HashSet<int>();
            for (var row = Next(firstId); row.id != 0 && passed.Add(row.id); row = Next(nextId(row)))
                yield return row;

            T Next(int id) => logMiss ? this[id] : Find(id);
        }

        void ITable.LoadFrom(DataManager hub, string tableName) => hub._LoadGameData(tableName, this);

        static int IndexIn(T[] rows, int id) => Math.Max(rows.AsSpan().BinarySearch(new WantedId(id)), -1);

        readonly struct WantedId(int id) : IComparable<T>
        {
            public int CompareTo(T row) => id.CompareTo(row.id);
        }
    }
}
