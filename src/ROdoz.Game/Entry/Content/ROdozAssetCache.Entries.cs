/*
 * A bundle and each asset in it carry separate clocks that decide how long a cached object is
 * kept. Find can extend both, while UpdateLifetime advances both by the same step, removes the
 * assets that ran out and returns false once the bundle itself has. The two ends are not tied
 * together: a bundle can end before its last asset does, or live on while empty.
 */
namespace ROdoz.Game.Entry;

partial class ROdozAssetCache
{
    /// <summary>The cached assets of one bundle. It ends when its age, in seconds, reaches its total.</summary>
    public sealed class CachedBundle(string newName)
    {
        /// <summary>
        /// Scratch list shared by the bundles and refilled on each update, so two updates must not
        /// overlap.
        /// </summary>
        static readonly List<string> _lifetimeEndedAssets = [];

        readonly Dictionary<string, CachedAsset> _cachedAssets = [];

        public string name { get; } = newName ?? throw new ArgumentNullException(nameof(newName), "Bundle name is null.");

        public LifeType lifeType { get; } = _permanentBundleNameFilters.Any(newName.StartsWith) ? LifeType.Permanent : LifeType.Default;

        public int currentLifetime { get; private set; }

        public int totalLifetime { get; private set; } = kDefaultBundleLifetime;

        public void AddCachedAsset(string newName, object newAsset)
        {
            // An asset already stored under the name is kept. A new one gives the bundle at least
            // 30 more seconds: at age 50 with a total of 60, the total becomes 80.
            if (!string.IsNullOrEmpty(newName) && _cachedAssets.TryAdd(newName, new CachedAsset(newName, newAsset, lifeType)))
                totalLifetime = Math.Max(totalLifetime, currentLifetime + kDefaultAssetLifetime);
        }

        public void RemoveCachedAsset(string assetName) => _cachedAssets.Remove(assetName);

        public CachedAsset? Find(string path)
        {
            if (!_cachedAssets.TryGetValue(path, out var entry))
                return null;

            // On a new bundle and asset, the first call adds 90 seconds to the asset and lifts the
            // bundle from 60 to 90. The second adds 30, which 90 already covers, so the bundle
            // gets the flat 20 and reaches 110.
            var neededUntil = currentLifetime + entry.ExpandLifetime();
            totalLifetime = neededUntil > totalLifetime ? neededUntil : totalLifetime + kExpandBundleLifetimePerReference;
            return entry;
        }

        /// <summary>Ages the bundle and its assets, and tells whether it still lives.</summary>
        public bool UpdateLifetime(int deltaTime)
        {
            // Returning here also keeps the assets of a permanent bundle from ageing.
            if (lifeType == LifeType.Permanent)
                return true;

            currentLifetime += deltaTime;
            _lifetimeEndedAssets.Clear();
            foreach (var entry in _cachedAssets.Values)
            {
                entry.currentLifetime += deltaTime;
                if (entry.currentLifetime >= entry.totalLifetime)
                    _lifetimeEndedAssets.Add(entry.name);
            }

            // Removal waits for the loop to end, so the dictionary does not change while it is
            // walked.
            _lifetimeEndedAssets.ForEach(Expire);
            return currentLifetime < totalLifetime;
        }

        void Expire(string assetName)
        {
            RemoveCachedAsset(assetName);
            if (assetName.StartsWith("Voice_"))
                Sound.Unregister(assetName);
            if (Global.useDebugLog)
                Log.Info($"Cleaning cached asset ({assetName})...");
        }
    }

    /// <summary>One cached asset. It ends when its age, in seconds, reaches its total.</summary>
    public sealed class CachedAsset(string newName, object newAsset, LifeType newLifeType)
    {
        public string name { get; } = newName ?? throw new ArgumentNullException(nameof(newName), "Asset name is null.");

        public object asset { get; } = newAsset ?? throw new ArgumentNullException(nameof(newAsset), "Asset object is null.");

        public LifeType lifeType => newLifeType;

        public int currentLifetime { get; set; }

        public int totalLifetime { get; private set; } = kDefaultAssetLifetime;

        public int referenceCount { get; private set; } = 1;

        /// <summary>Counts a use and gives the seconds that it added: more for an asset that is used often or is near its end.</summary>
        public int ExpandLifetime()
        {
            // With 150 seconds or more left, nothing is added. The last case gives three steps
            // until the count reaches 9, where 9 / 3 + 1 makes four, or 120 seconds.
            var steps = totalLifetime - currentLifetime >= kMaxAssetLifetime ? 0
                : currentLifetime + kDefaultAssetLifetime < totalLifetime / 2 ? 1
                : Math.Max(3, referenceCount / 3 + 1);
            referenceCount++;
            totalLifetime += steps * kDefaultAssetLifetime;
            return steps * kDefaultAssetLifetime;
        }
    }
}
