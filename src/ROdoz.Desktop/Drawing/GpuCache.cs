using System.Runtime.CompilerServices;

namespace ROdoz.Desktop;

/// <summary>Keeps the graphics card's copy of each asset for as long as the asset lives.</summary>
sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload)
    where TAsset : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TAsset, TCopy> _copies = [];
    readonly List<(WeakReference Asset, TCopy Copy)> _uploaded = [];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (_copies.TryGetValue(asset, out var copy))
                return copy;

            _copies.Add(asset, copy = upload(asset));
            _uploaded.Add((new WeakReference(asset), copy));
            return copy;
        }
    }

    /// <summary>Frees the copies of assets that have been collected.</summary>
    public void Sweep() => _uploaded.RemoveAll(static entry =>
    {
        var isGone = !entry.Asset.IsAlive;
        if (isGone)
            entry.Copy.Dispose();
        return isGone;
    });
}
