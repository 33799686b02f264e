namespace ROdoz.Game.Battle;

/// <summary>A set of camera poses and the timelines that run through them.</summary>
public class CameraAnimFile
{
    const int LeastTimelines = 5;

    Dictionary<CameraAnimSnapshot, int> _snapshotRefCountInTimelinesDict = [];

    public CameraAnimFile(
        string? fileName,
        Directory directory,
        IEnumerable<CameraAnimSnapshot>? snapshots = null,
        IEnumerable<CameraAnimTimeline>? timelines = null)
    {
        (this.fileName, this.directory) = (fileName ?? "", directory);
        this.snapshots = [.. snapshots ?? []];
        this.timelines = [.. timelines ?? []];
        while (this.timelines.Count < LeastTimelines)
            this.timelines.Add(new CameraAnimTimeline(this.timelines.Count + 1));
        RecalculateSnapshotsReferenceCounts();
    }

    /// <summary>Where a file lives.</summary>
    public enum Directory
    {
        /// <summary>The data folder.</summary>
        Application,

        /// <summary>The built-in resources, which are read-only.</summary>
        Resources,
    }

    public string fileName { get; }

    public Directory directory { get; }

    public List<CameraAnimSnapshot> snapshots { get; }

    public List<CameraAnimTimeline> timelines { get; }

    public void RecalculateSnapshotsReferenceCounts() =>
        _snapshotRefCountInTimelinesDict = timelines.SelectMany(timeline => timeline.sequence).CountBy(node => node.snapshot)
            .ToDictionary();

    public int GetSnapshotReferenceCountInTimelines(CameraAnimSnapshot? snapshot) =>
        snapshot is null ? 0 : _snapshotRefCountInTimelinesDict.GetValueOrDefault(snapshot);
}
