/*
 * Keeps an ordered list of nodes, each pairing a shared snapshot with its own easing and seconds.
 * The total counts enabled nodes but the last: with 2, 3 and 4 seconds it is 5. Nodes enter
 * through AddNode or InsertNode, or directly through the public list.
 */
namespace ROdoz.Game.Battle;

/// <summary>A sequence of camera poses, each with the transition that leads on to the next.</summary>
public class CameraAnimTimeline(int id, string? name = null)
{
    public int id { get; } = id;

    public string name { get; set => field = value ?? ""; } = name ?? "";

    public List<Node> sequence { get; } = [];

    public int nodeCount => sequence.Count;

    /// <summary>The last node is the end pose, so its own duration never counts.</summary>
    public float duration => sequence.SkipLast(1).Where(node => node.enabled).Sum(node => node.duration);

    /// <summary>
    /// Takes both spellings in any case; null or an unknown text such as "ease-in-out" gives
    /// Linear. The spellings that GetStringFromGraphType writes are all read back here.
    /// </summary>
    public static CameraAnimGraphType GetGraphTypeFromString(string? text) => text?.ToLowerInvariant() switch
    {
        "easein" or "ease-in" => CameraAnimGraphType.EaseIn,
        "easeout" or "ease-out" => CameraAnimGraphType.EaseOut,
        "easeinout" or "ease-inout" => CameraAnimGraphType.EaseInOut,
        _ => CameraAnimGraphType.Linear,
    };

    public static string GetStringFromGraphType(CameraAnimGraphType type) => type switch
    {
        CameraAnimGraphType.EaseIn => "ease-in",
        CameraAnimGraphType.EaseOut => "ease-out",
        CameraAnimGraphType.EaseInOut => "ease-inout",
        _ => "linear",
    };

    public Node GetNode(int index) => sequence[index];

    public Node? AddNode(CameraAnimSnapshot? snapshot) => InsertNode(nodeCount, snapshot);

    /// <summary>
    /// The index may run from 0 to nodeCount, where the node is appended; outside that range Insert
    /// throws. A null snapshot changes nothing and returns null.
    /// </summary>
    public Node? InsertNode(int index, CameraAnimSnapshot? snapshot)
    {
        if (snapshot is null)
            return null;

        sequence.Insert(index, new Node(this, snapshot));
        return sequence[index];
    }

    public bool Contains(Node node) => sequence.Contains(node);

    public void RemoveNode(Node node) => sequence.Remove(node);

    /// <summary>A pose in a timeline.</summary>
    public class Node
    {
        /// <summary>
        /// The setter clamps to this, so 250 seconds become 100 and a negative value 0.
        /// </summary>
        const float LongestDuration = 100f;

        public bool enabled = true;
        public CameraAnimGraphType graphType;

        /// <summary>
        /// Sets the node's timeline but does not add the node to its sequence; that is the caller's
        /// part.
        /// </summary>
        public Node(
            CameraAnimTimeline timeline, CameraAnimSnapshot snapshot, CameraAnimGraphType graphType = default, float duration = 1f) =>
            (this.timeline, this.snapshot, this.graphType, this.duration) = (timeline, snapshot, graphType, duration);

        public CameraAnimTimeline timeline { get; }

        public CameraAnimSnapshot snapshot { get; }

        /// <summary>The seconds of the transition to the next node.</summary>
        public float duration { get; set => field = Maths.Clamp(value, 0f, LongestDuration); }
    }
}
