namespace ROdoz.Game.Entry;

/// <summary>A list of content bundles: the one that the content server publishes, or the one of the bundles on the device.</summary>
public sealed class ROdozAssetBundleVersionInfo
{
    /// <summary>On the device, the revision of the last download run that finished.</summary>
    public long revision { get; set; }

    public Dictionary<string, ABInfo> dict { get; } = [];

    /// <summary>Null for a text that is no list, or that names a bundle whose file would lie outside the folder of the bundles.</summary>
    public static ROdozAssetBundleVersionInfo? Parse(string? json) =>
        Json.ReadOrDefault<ROdozAssetBundleVersionInfo>(json) is { } info && info.dict.Keys.All(ROdozResourceManager.IsValidAssetBundleName)
            ? info
            : null;

    /// <summary>One bundle's file, and the revision in which it last changed.</summary>
    public record struct ABInfo(uint crc, long size, long revision);
}
