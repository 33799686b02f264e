/*
 * Translates between the JSON text and a CameraAnimFile. Reading takes the snapshots first,
 * because timeline nodes name them by id and are linked to the finished objects. Single values go
 * through text and fall back to a default when they can't be parsed, while an element of the wrong
 * kind throws out of Read. Write uses the same keys, so a key must be changed on both sides.
 */
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace ROdoz.Game.Battle;

/// <summary>The JSON text of a camera animation file. A bad value takes its default; a bad shape fails the whole file.</summary>
static class CameraAnimFormat
{
    /// <exception cref="InvalidDataException">The text is not an object of arrays of objects.</exception>
    public static CameraAnimFile Read(string text, string fileName, CameraAnimFile.Directory directory)
    {
        var root = AsMap(Json.Parse(text));
        // ToList matters: a lazy query would build new snapshots at each pass, and the nodes would
        // point to other objects than the file holds. A missing or non-array value counts as an
        // empty list, and null elements are skipped.
        var snapshots = MapsIn(root.GetValueOrDefault("snapshots") as List<object?>).Select(ReadSnapshot).ToList();
        var timelines = MapsIn(root.GetValueOrDefault("timelines") as List<object?>).Select(map => ReadTimeline(map, snapshots));
        return new CameraAnimFile(fileName, directory, snapshots, timelines);
    }

    /// <summary>
    /// The member names of the anonymous objects become the JSON keys, so renaming a property such
    /// as duration changes the format. A node stores only the id of its snapshot.
    /// </summary>
    public static string Write(CameraAnimFile file) => Json.Write(
        new
        {
            snapshots = file.snapshots.Select(snapshot => new
            {
                snapshot.id,
                snapshot.name,
                pos = Format(snapshot.position),
                local_pos = Format(snapshot.localPosition),
                angle = Format(snapshot.angles),
                local_angle = Format(snapshot.localAngles),
                fov = snapshot.FOV,
            }),
            timelines = file.timelines.Select(timeline => new
            {
                timeline.id,
                timeline.name,
                sequence = timeline.sequence.Select(node => new
                {
                    snapshot = node.snapshot.id,
                    node.enabled,
                    graph_type = CameraAnimTimeline.GetStringFromGraphType(node.graphType),
                    node.duration,
                }),
            }),
        },
        indented: true);

    /// <summary>
    /// Without a name the snapshot is called after its id, and without an id that is 0. A missing
    /// fov gives 60, an unreadable one 0.
    /// </summary>
    static CameraAnimSnapshot ReadSnapshot(Map map) => new(IntegerOf(map, "id") ?? 0, TextOf(map, "name"))
    {
        position = VectorOf(map, "pos"),
        localPosition = VectorOf(map, "local_pos"),
        angles = VectorOf(map, "angle"),
        localAngles = VectorOf(map, "local_angle"),
        FOV = TextOf(map, "fov") is { } fov ? NumberOf(fov) ?? 0f : CameraAnimSnapshot.DefaultFov,
    };

    static CameraAnimTimeline ReadTimeline(Map map, List<CameraAnimSnapshot> snapshots)
    {
        var timeline = new CameraAnimTimeline(IntegerOf(map, "id") ?? 0, TextOf(map, "name"));
        var sequence = map.GetValueOrDefault("sequence");
        // Stricter than the two top lists: a sequence may be absent or null, but any other
        // non-array fails the file.
        if (sequence is not (null or List<object?>))
            throw new InvalidDataException("A sequence must be an array.");

        foreach (var entry in MapsIn(sequence as List<object?>))
        {
            // If ids repeat, the last snapshot wins. A missing or unknown id finds none, AddNode
            // returns null and the entry is dropped.
            if (timeline.AddNode(snapshots.FindLast(snapshot => snapshot.id == IntegerOf(entry, "snapshot"))) is not { } node)
                continue;

            // Only a text that parses as false disables the node; a missing or odd value leaves it
            // enabled.
            node.enabled = !bool.TryParse(TextOf(entry, "enabled"), out var enabled) || enabled;
            node.duration = NumberOf(TextOf(entry, "duration")) ?? 1f;
            node.graphType = CameraAnimTimeline.GetGraphTypeFromString(TextOf(entry, "graph_type"));
        }

        return timeline;
    }

    static Map AsMap(object? value) => value as Map ?? throw new InvalidDataException("An object was expected.");

    static IEnumerable<Map> MapsIn(List<object?>? elements) => (elements ?? []).OfType<object>().Select(AsMap);

    static string? TextOf(Map map, string key) => map.GetValueOrDefault(key)?.ToString();

    static int? IntegerOf(Map map, string key) => int.TryParse(TextOf(map, key), out var number) ? number : null;

    static float? NumberOf(string? text) => float.TryParse(text, out var number) ? number : null;

    static Vector3 VectorOf(Map map, string key)
    {
        // Reads "(1,2.5,3)" as well as "1,2.5,3"; missing pieces become 0, so "(1,2)" gives (1, 2,
        // 0).
        var pieces = (TextOf(map, key) ?? "").Replace("(", "").Replace(")", "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        return new Vector3(Piece(0), Piece(1), Piece(2));

        float Piece(int index) => NumberOf(pieces.ElementAtOrDefault(index)) ?? 0f;
    }

    /// <summary>
    /// Seven significant digits are kept, so 123.456789 is written as 123.4568.
    /// </summary>
    static string Format(Vector3 vector) => $"({vector.X:G7},{vector.Y:G7},{vector.Z:G7})";
}
