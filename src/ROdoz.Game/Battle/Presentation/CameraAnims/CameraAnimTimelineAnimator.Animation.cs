/*
 * Plays one timeline on one camera by keeping a play time and turning it into a pose at each call
 * of Advance. The constructor takes its own list of the nodes that count, fixes the total length
 * and lays curves through the positions. Walk then finds the current transition and the share of
 * it that has passed, Blend mixes the two poses around it into the animated snapshot, and that
 * snapshot is applied to the camera. Once the play time reaches the total, the end pose is applied
 * instead.
 */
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

        float _speed;
        float _delay;

        /// <summary>
        /// Sets the speed through its clamp. A default struct skips this constructor and keeps
        /// speed 0, at which the play time stands still.
        /// </summary>
        public AnimationProperties(float newSpeed, CameraAnimGraphType newGraphType) =>
            (speed, graphType, ignoresTimeScale) = (newSpeed, newGraphType, true);

        public float speed { readonly get => _speed; set => _speed = Maths.Clamp(value, SPEED_MIN, SPEED_MAX); }

        /// <summary>How long the first pose is held.</summary>
        public float delay { readonly get => _delay; set => _delay = Maths.Clamp(value, 0f, float.MaxValue); }
    }

    /// <summary>One timeline running on one camera. A disabled node is left out, unless it is the end pose.</summary>
    public class AnimationInfo
    {
        const float SamePlace = 0.00001f;

        /// <summary>
        /// While false, Advance returns at once, so neither the camera nor the play time moves.
        /// </summary>
        public bool active = true;

        readonly Camera _target;
        readonly CameraAnimTimeline _timeline;
        readonly AnimationProperties _properties;
        readonly CameraAnimSnapshot _firstStateSnapshot = new(CameraAnimSnapshot.kSnapshotIDFirst, "first");
        readonly CameraAnimSnapshot _animatedSnapshot = new(CameraAnimSnapshot.kSnapshotIDAnimated, "animated");
        readonly float _duration;
        readonly Spline? _positionCurve;
        readonly Spline? _localPositionCurve;
        bool _isCompleted;
        float _currentTime;
        int _currentNodeIdx;
        float _elapsedTimeUntilCurrentNode;
        float _currentNormalizedTimeFromCurrentNode;

        public AnimationInfo(Camera target, CameraAnimTimeline source, AnimationProperties properties)
        {
            (_target, _properties) = (target, properties);
            // The nodes are new, so adding or removing nodes in the source doesn't alter a run.
            // Their snapshots are still the source's objects, and the pose copied into a "first"
            // node below is written to them.
            _timeline = new CameraAnimTimeline(source.id, source.name);
            foreach (var node in source.sequence.Where(node => node.enabled || node == source.sequence[^1]))
                _timeline.sequence.Add(new(_timeline, node.snapshot, node.graphType, node.duration));
            // Play time, not real time: nodes of 2, 3 (disabled), 4 and a last 1 give 6, and a
            // delay of 0.5 makes 6.5. At speed 2 that passes in 3.25 seconds, as the speed
            // shortens the delay too.
            _duration = source.duration + properties.delay;
            _firstStateSnapshot.Capture(target);

            // A node posed as "first" stands for wherever the camera was when playing began.
            foreach (var node in _timeline.sequence.Where(node => node.snapshot.id == CameraAnimSnapshot.kSnapshotIDFirst))
                node.snapshot.CopyFrom(_firstStateSnapshot);
            // Has to follow the copying above, or the curves would miss the captured position.
            // With a single node there is no curve, and CurvePoint returns that node's position.
            if (_timeline.nodeCount >= 2)
            {
                _positionCurve = new Spline(_timeline.sequence.Select(static node => node.snapshot.position));
                _localPositionCurve = new Spline(_timeline.sequence.Select(static node => node.snapshot.localPosition));
            }

            Walk(fromStart: true);
        }

        public Camera target => _target;

        public CameraAnimTimeline timeline => _timeline;

        public AnimationProperties properties => _properties;

        public CameraAnimSnapshot animatedSnapshot => _animatedSnapshot;

        public bool isCompleted => _isCompleted;

        // A timeline of no length is done at once, where the plain ratio would hand the listeners no number.
        public float progress => _duration > 0f ? _currentTime / _duration : 1f;

        /// <summary>
        /// The pose captured at construction is kept, so a replay starts from there and not from
        /// where the camera is now.
        /// </summary>
        public void Revert()
        {
            _currentTime = 0f;
            Walk(fromStart: true);
        }

        /// <summary>Shows the pose of the time reached in the frame before, then moves the time on.</summary>
        internal void Advance(float seconds)
        {
            if (!active)
                return;

            // Applies the end pose exactly, however far the last step overshot. With a length of
            // 1, speed 1 and steps of 0.4, three calls show the times 0, 0.4 and 0.8, and the
            // fourth completes.
            if (_currentTime >= _duration)
            {
                _isCompleted = true;
                _animatedSnapshot.CopyFrom(SnapshotAt(_timeline.nodeCount - 1));
                _animatedSnapshot.Apply(_target, _properties.parent, _properties.offset);
                return;
            }

            Blend();
            _animatedSnapshot.Apply(_target, _properties.parent, _properties.offset);
            _currentTime += _properties.speed * seconds;
            Walk(fromStart: false);
        }

        /// <summary>
        /// Blends rotations, not single numbers, so a turn from 350 to 10 degrees passes through 0
        /// and not through 180.
        /// </summary>
        static Vector3 BlendAngles(Vector3 from, Vector3 to, float t) =>
            Rotations.Slerp(Rotations.FromAngles(from), Rotations.FromAngles(to), t).ToAngles();

        /// <summary>
        /// Two nodes at the same place keep the camera still, where a curve shaped by the other
        /// nodes could swing out between them.
        /// </summary>
        static Vector3 CurvePoint(Spline? curve, Vector3 from, Vector3 to, float share) =>
            curve is null || Vector3.Distance(from, to) < SamePlace ? from : curve.PointBySpan(share);

        void Blend()
        {
            var (from, to) = (SnapshotAt(_currentNodeIdx), SnapshotAt(_currentNodeIdx + 1));
            var t = GetTimeByAnimationType(_timeline.GetNode(_currentNodeIdx).graphType, _currentNormalizedTimeFromCurrentNode);
            // Each transition takes an equal part of the curve, whatever its seconds: halfway
            // through the second of three, (0.5 + 1) / 3 gives 0.5. The lower bound of 1 avoids a
            // division by zero with a single node.
            var share = (t + _currentNodeIdx) / Math.Max(1, _timeline.nodeCount - 1);
            _animatedSnapshot.position = CurvePoint(_positionCurve, from.position, to.position, share);
            _animatedSnapshot.localPosition = CurvePoint(_localPositionCurve, from.localPosition, to.localPosition, share);
            _animatedSnapshot.angles = BlendAngles(from.angles, to.angles, t);
            _animatedSnapshot.localAngles = BlendAngles(from.localAngles, to.localAngles, t);
            _animatedSnapshot.FOV = Maths.Lerp(from.FOV, to.FOV, t);
        }

        /// <summary>Finds the transition that the play time has reached; before the delay is over, the first pose is held.</summary>
        void Walk(bool fromStart)
        {
            // The first transition starts at the delay. Until then the difference below is
            // negative and is clamped to 0, which holds the first pose.
            if (fromStart)
                (_currentNodeIdx, _elapsedTimeUntilCurrentNode, _currentNormalizedTimeFromCurrentNode) = (0, _properties.delay, 0f);

            // Goes on from the node reached last, so it can only move forward; going back needs
            // fromStart. With a delay of 1, lengths 2 and 3 and a time of 4.5, the first node ends
            // at 3 and the second is reached at 1.5 / 3 = 0.5.
            for (var index = _currentNodeIdx; index < _timeline.nodeCount; index++)
            {
                var length = _timeline.GetNode(index).duration;
                if (_currentTime < _elapsedTimeUntilCurrentNode + length)
                {
                    _currentNodeIdx = index;
                    _currentNormalizedTimeFromCurrentNode = Maths.Clamp01((_currentTime - _elapsedTimeUntilCurrentNode) / length);
                    // Rounding may yield 1 just before the end; the next node then takes over at
                    // 0.
                    if (_currentNormalizedTimeFromCurrentNode < 1f)
                        return;
                }

                _elapsedTimeUntilCurrentNode += length;
                _currentNormalizedTimeFromCurrentNode = 0f;
            }
        }

        /// <summary>
        /// The clamp makes the last node its own successor. It needs at least one node, since
        /// Math.Clamp throws when the upper bound is below 0.
        /// </summary>
        CameraAnimSnapshot SnapshotAt(int index) => _timeline.GetNode(Math.Clamp(index, 0, _timeline.nodeCount - 1)).snapshot;
    }
}
