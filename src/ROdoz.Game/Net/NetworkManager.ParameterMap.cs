/*
 * Holds a call's parameters as a dictionary that keeps their order, which matters because one
 * request may be written to and sent more than once. Reads go straight to _entries; after
 * construction, adding and removing pass through Add, Remove and Clear, which also keep _vacated,
 * the key and index of the latest removal. The explicit interface members lead back to the same
 * methods, so they follow the same rule.
 */
using System.Collections;

namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>
    /// The parameters of a call in the order they were written. A key removed and written again before any other key comes or goes
    /// takes back its place, so that a resend's new signature stands where the old one stood.
    /// </summary>
    public sealed class ParameterMap : IDictionary<string, object?>, IReadOnlyDictionary<string, object?>
    {
        readonly OrderedDictionary<string, object?> _entries = [];
        (string Key, int Index)? _vacated;

        public ParameterMap()
        {
        }

        public ParameterMap(IEnumerable<KeyValuePair<string, object?>> entries)
        {
            // Add throws on a key that is already there, so a name repeated in entries fails here
            // and does not overwrite the first value.
            foreach (var (key, value) in entries)
                _entries.Add(key, value);
        }

        public int Count => _entries.Count;

        public IList<string> Keys => _entries.Keys;

        public IList<object?> Values => _entries.Values;

        /// <summary>Writing a key that is there replaces its value in place; a new key goes to the end.</summary>
        public object? this[string key]
        {
            get => _entries[key];
            set
            {
                // A missing key goes through Add and not straight into _entries, since only Add
                // gives a key just removed its old place.
                if (_entries.ContainsKey(key))
                    _entries[key] = value;
                else
                    Add(key, value);
            }
        }

        public void Add(string key, object? value)
        {
            // The remembered index counts only for the same key. From a, b, c, removing b stores
            // index 1 and adding b again inserts it at 1; adding d instead puts d last and forgets
            // the place of b.
            var place = _vacated is { } vacated && vacated.Key == key ? Math.Min(vacated.Index, _entries.Count) : _entries.Count;
            // Insert throws on a duplicate key, so the line after it runs only when the entry went
            // in.
            _entries.Insert(place, key, value);
            _vacated = null;
        }

        public bool Remove(string key)
        {
            var index = _entries.IndexOf(key);
            if (index < 0)
                return false;

            _entries.RemoveAt(index);
            // Only the latest removal is remembered: after b and then c are removed, b goes to the
            // end when it is added again.
            _vacated = (key, index);
            return true;
        }

        public void Clear()
        {
            _entries.Clear();
            _vacated = null;
        }

        public bool ContainsKey(string key) => _entries.ContainsKey(key);

        public bool TryGetValue(string key, out object? value) => _entries.TryGetValue(key, out value);

        public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _entries.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>
        /// Explicit because the interfaces declare other return types than the public IList
        /// properties; all of them show the same live keys and values.
        /// </summary>
        ICollection<string> IDictionary<string, object?>.Keys => _entries.Keys;

        ICollection<object?> IDictionary<string, object?>.Values => _entries.Values;

        IEnumerable<string> IReadOnlyDictionary<string, object?>.Keys => _entries.Keys;

        IEnumerable<object?> IReadOnlyDictionary<string, object?>.Values => _entries.Values;

        bool ICollection<KeyValuePair<string, object?>>.IsReadOnly => false;

        void ICollection<KeyValuePair<string, object?>>.Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

        bool ICollection<KeyValuePair<string, object?>>.Contains(KeyValuePair<string, object?> item) =>
            ((ICollection<KeyValuePair<string, object?>>)_entries).Contains(item);

        void ICollection<KeyValuePair<string, object?>>.CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) =>
            ((ICollection<KeyValuePair<string, object?>>)_entries).CopyTo(array, arrayIndex);

        /// <summary>
        /// Removes only when key and value both match, and does so through Remove, so the place is
        /// remembered here too.
        /// </summary>
        bool ICollection<KeyValuePair<string, object?>>.Remove(KeyValuePair<string, object?> item) =>
            ((ICollection<KeyValuePair<string, object?>>)this).Contains(item) && Remove(item.Key);
    }
}
