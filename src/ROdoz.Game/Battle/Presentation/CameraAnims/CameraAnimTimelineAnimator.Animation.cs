namespace ROdoz.Game.Battle;

partial class CameraAnimTimelineAnimator
{
    /// <summary>How a timeline is played.</summary>
    public struct AnimationProperties
    {
        public const float SPEED_MIN = 0.1f;
        public const float SPEED_MAX = 5f;

        public CameraAnimGraphType graphType;
        public bool ignoresTimeScale;

        /// <summary>When set, the camera is posed relative to it.</summary>
        public SceneObject? parent;
        public Vector3 offset;

        public AnimationProperties(float newSpeed, CameraAnimGraphType newGraphType) =>
            (speed, graphType, ignoresTimeScale) = (newSpeed, newGraphType, true);

        public float speed { get; set => field = Maths.Clamp(value, SPEED_MIN, SPEED_MAX); }

        /// <summary>How long the first pose is held.</summary>
        public float delay { get; set => field = MathF.Max(value, 0f); }
    }

    /// <summary>One timeline running on one camera. A disabled node is left out, unless it is the end pose.</summary>
    public class AnimationInfo
    {
        const float SamePlace = 0.00001f;

        public bool active = true;

        readonly float _duration;
        float _currentTime;

        public AnimationInfo(Camera target, CameraAnimTimeline source, AnimationProperties properties)
        {
            (this.target, this.properties) = (target, properties);
            timeline = new CameraAnimTimeline(source.id, source.name);
            _duration = source.duration + properties.delay;
            foreach (var node in source.sequence.Where(node => node.enabled || node == source.sequence[^1]))
            {
                if (node.snapshot.id == CameraAnimSnapshot.kSnapshotIDFirst)
                    node.snapshot.Capture(target);
                timeline.sequence.Add(new(timeline, node.snapshot, node.graphType, node.duration));
            }
        }

        public Camera target { get; }

        public CameraAnimTimeline timeline { get; }

        public AnimationProperties properties { get; }

        public CameraAnimSnapshot animatedSnapshot { get; } = new(CameraAnimSnapshot.kSnapshotIDAnimated, "animated");

        public bool isCompleted { get; private set; }

        public float progress => _duration > 0f ? _currentTime / _duration : 1f;

        public void Revert() => _currentTime = 0f;

        /// <summary>Shows the pose of the time reached in the frame before, then moves the time on.</summary>
        internal void Advance(float seconds)
        {
            if (!active)
                return;

            isCompleted = _currentTime >= _duration;
            if (isCompleted)
                animatedSnapshot.CopyFrom(SnapshotAt(timeline.nodeCount));
            else
                Blend();

            animatedSnapshot.Apply(target, properties.parent, properties.offset);
            _currentTime += isCompleted ? 0f : properties.speed * seconds;
        }

        static Vector3 BlendAngles(Vector3 from, Vector3 to, float t) =>
            Rotations.Slerp(Rotations.FromAngles(from), Rotations.FromAngles(to), t).ToAngles();

        void Blend()
        {
            var (index, fraction) = CurrentTransition();
            var t = GetTimeByAnimationType(timeline.GetNode(index).graphType, fraction);
            var (from, to) = (SnapshotAt(index), SnapshotAt(index + 1));
            animatedSnapshot.position = CurvePoint(index, t, static snapshot => snapshot.position);
            animatedSnapshot.localPosition = CurvePoint(index, t, static snapshot => snapshot.localPosition);
            animatedSnapshot.angles = BlendAngles(from.angles, to.angles, t);
            animatedSnapshot.localAngles = BlendAngles(from.localAngles, to.localAngles, t);
            animatedSnapshot.FOV = Maths.Lerp(from.FOV, to.FOV, t);
        }

        (int Index, float Fraction) CurrentTransition()
        {
            var start = properties.delay;
            for (var index = 0; index < timeline.nodeCount; index++)
            {
                var length = timeline.GetNode(index).duration;
                if (_currentTime < start + length)
                    return (index, Maths.InverseLerp(start, start + length, _currentTime));
                start += length;
            }

            return (timeline.nodeCount - 1, 0f);
        }

        /// <summary>The uniform Catmull-Rom curve through the nodes, whose ends count twice.</summary>
        Vector3 CurvePoint(int index, float u, Func<CameraAnimSnapshot, Vector3> pointOf)
        {
            var (b, c) = (pointOf(SnapshotAt(index)), pointOf(SnapshotAt(index + 1)));
            if (Vector3.Distance(b, c) < SamePlace)
                return b;

            var (a, d) = (pointOf(SnapshotAt(index - 1)), pointOf(SnapshotAt(index + 2)));
            return 0.5f * ((-a + 3f * b - 3f * c + d) * u * u * u + (2f * a - 5f * b + 4f * c - d) * u * u + (c - a) * u + 2f * b);
        }

        CameraAnimSnapshot SnapshotAt(int index) => timeline.GetNode(Math.Clamp(index, 0, timeline.nodeCount - 1)).snapshot;
    }
}
