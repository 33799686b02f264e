/*
 * Holds how bones are moved: Pose.Read gathers changes by bone name from recipe lines, and
 * Motion.Sample blends two such poses for a moment in a clip. BonePose does the arithmetic for
 * both, with None as the value of a bone that nothing changes.
 */
using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

/// <summary>A bone's place, or a change to it.</summary>
readonly record struct BonePose(Vector3 Position, Vector3 Angles, Vector3 Scale)
{
    /// <summary>
    /// Neutral for "+": zeros add nothing and a scale of one multiplies to itself. A default
    /// BonePose has scale zero and cannot take its place.
    /// </summary>
    public static readonly BonePose None = new(Vector3.Zero, Vector3.Zero, Vector3.One);

    public Matrix4x4 Matrix => Space.Place(Position, Angles, Scale);
    public BonePose Mirrored => new(Position * new Vector3(-1, 1, 1), Angles * new Vector3(1, -1, -1), Scale);

    public static BonePose operator +(BonePose a, BonePose b) => new(a.Position + b.Position, a.Angles + b.Angles, a.Scale * b.Scale);

    /// <summary>
    /// Angles blend as plain numbers, so halfway from 350 to 10 is 180, not 0.
    /// </summary>
    public static BonePose Lerp(BonePose a, BonePose b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Angles, b.Angles, t), Vector3.Lerp(a.Scale, b.Scale, t));
}

/// <summary>Changes to bones by name.</summary>
sealed class Pose
{
    public Dictionary<string, BonePose> Changes { get; } = [];

    public BonePose this[string bone] => Changes.GetValueOrDefault(bone, BonePose.None);

    /// <summary>Reads "Bone=angles", "Bone@=offset" and "Bone*=scale". "Arm" stands for "ArmR" and, mirrored, "ArmL".</summary>
    public Pose Read(Statement line)
    {
        foreach (var (key, text) in line.Options)
        {
            var (name, value) = (key.TrimEnd('@', '*'), line.ToVector(text));
            var change = key[^1] switch
            {
                '@' => BonePose.None with { Position = value },
                '*' => BonePose.None with { Scale = value },
                _ => BonePose.None with { Angles = value },
            };
            // Changes add up over options and calls. Angles (10, 20, 30) for "Arm" go to "Arm" and
            // "ArmR" as they are, and to "ArmL" as (10, -20, -30).
            Changes[name] = this[name] + change;
            Changes[name + "R"] = this[name + "R"] + change;
            Changes[name + "L"] = this[name + "L"] + change.Mirrored;
        }
        return this;
    }
}

/// <summary>A clip: whole poses at shares of its length, eased into one another. Its ends are at rest unless posed.</summary>
sealed record Motion(float Seconds, bool Loops)
{
    /// <summary>
    /// Must be in rising order of Share, since Sample takes the last key at or before a moment and
    /// the first one after it.
    /// </summary>
    public List<(float Share, Pose Pose)> Keys { get; } = [];

    public bool Moves(string bone) => Keys.Exists(key => key.Pose.Changes.ContainsKey(bone));

    public Pose Sample(float share)
    {
        var before = Keys.LastOrDefault(key => key.Share <= share, (Share: 0f, Pose: new Pose()));
        // A loop whose first key is at exactly 0 returns to that pose, so that its end meets its
        // start. With keys at 0 and 0.5, share 0.75 lies between the second key and the first
        // one's pose at 1.
        var end = Loops && Keys is [(0f, var first), ..] ? first : new Pose();
        var after = Keys.FirstOrDefault(key => key.Share > share, (Share: 1f, Pose: end));
        // A key at share 1 meets the default end at the same share; the blend of 0 then keeps the
        // key's pose.
        var blend = after.Share > before.Share ? Space.Smooth(before.Share, after.Share, share) : 0f;

        var pose = new Pose();
        // A bone that only one of the two poses names eases to or from None.
        foreach (var bone in before.Pose.Changes.Keys.Union(after.Pose.Changes.Keys))
            pose.Changes[bone] = BonePose.Lerp(before.Pose[bone], after.Pose[bone], blend);
        return pose;
    }
}
