/*
 * Holds the snapshots and timelines of one animation in memory, without touching the disk. Nodes
 * refer to snapshots as objects, and a dictionary counts how many nodes use each one. The counts
 * are taken at construction and don't follow later edits of the public lists, so recalculate after
 * an edit and before asking for a count.
 */
namespace ROdoz.Game.Battle;

/// <summary>A set of camera poses and the timelines that run through them.</summary>
public class CameraAnimFile
{
    const int LeastTimelines = 5;

    readonly string _fileName;
    readonly Directory _directory;
    readonly List<CameraAnimSnapshot> _snapshots;
    readonly List<CameraAnimTimeline> _timelines;
    Dictionary<CameraAnimSnapshot, int> _snapshotRefCountInTimelinesDict = [];

    public CameraAnimFile(
        string? fileName,
        Directory directory,
        IEnumerable<CameraAnimSnapshot>? snapshots = null,
        IEnumerable<CameraAnimTimeline>? timelines = null)
    {
        (_fileName, _directory) = (fileName ?? "", directory);
        _snapshots = [.. snapshots ?? []];
        _timelines = [.. timelines ?? []];
        // New ids go on from the count: with two timelines given, those added get 3, 4 and 5.
        while (_timelines.Count < LeastTimelines)
            _timelines.Add(new CameraAnimTimeline(_timelines.Count + 1));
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

    public string fileName => _fileName;

    public Directory directory => _directory;

    public List<CameraAnimSnapshot> snapshots => _snapshots;

    public List<CameraAnimTimeline> timelines => _timelines;

    /// <summary>
    /// Counts disabled nodes too, and keys by object, so two snapshots with the same id are counted
    /// apart.
    /// </summary>
    public void RecalculateSnapshotsReferenceCounts() =>
        _snapshotRefCountInTimelinesDict = timelines.SelectMany(timeline => timeline.sequence).CountBy(node => node.snapshot)
            .ToDictionary();

    public int GetSnapshotReferenceCountInTimelines(CameraAnimSnapshot? snapshot) =>
        snapshot is null ? 0 : _snapshotRefCountInTimelinesDict.GetValueOrDefault(snapshot);
}
