/*
 * Keeps one running animation per camera in a static table and advances them all from the late
 * update of a single shared component. The static controls work on that table, and Play finds or
 * creates the component when a timeline needs frames to run. Each late update moves an animation
 * on, tells the handlers its progress and stops it once it is complete, which takes it out of the
 * table.
 */
namespace ROdoz.Game.Battle;

/// <summary>Plays camera timelines, one for each camera.</summary>
public partial class CameraAnimTimelineAnimator : Component
{
    static readonly Dictionary<Camera, AnimationInfo> _runningAnimationInfoDict = [];
    static readonly List<Camera> _runningAnimationInfoDictKeys = [];
    /// <summary>
    /// Replaced by a new array on each change, so a handler may add or remove one while a loop here
    /// still runs over the old array.
    /// </summary>
    static ICameraAnimTimelineAnimatorEventHandler[] _eventHandlers = [];
    static CameraAnimTimelineAnimator? _sharedInstance;

    public static CameraAnimTimelineAnimator sharedInstance => _sharedInstance != null
        ? _sharedInstance
        : _sharedInstance = Scenes.Find<CameraAnimTimelineAnimator>() ?? Persistent.Create<CameraAnimTimelineAnimator>();

    public static void Play(Camera? camera, CameraAnimTimeline? timeline) =>
        Play(camera, timeline, new AnimationProperties(1f, CameraAnimGraphType.Linear));

    public static void Play(Camera? camera, CameraAnimTimeline? timeline, AnimationProperties properties)
    {
        if (camera == null || timeline is null)
            return;

        // Ends the camera's earlier timeline first, so handlers hear its stop before the new
        // start.
        Stop(camera);
        if (timeline.nodeCount > 1)
        {
            _runningAnimationInfoDict[camera] = new AnimationInfo(camera, timeline, properties);
            // Reading the property finds or creates the component, without which nothing would
            // advance the entry just added.
            _ = sharedInstance;
        }
        else if (timeline.nodeCount == 1)
        {
            timeline.GetNode(0).snapshot.Apply(camera);
        }

        foreach (var handler in _eventHandlers)
            handler.OnTimelineStartPlaying(camera, timeline);
        // One pose or none needs no frames, so the stop follows the start at once and nothing
        // stays in the table.
        if (timeline.nodeCount <= 1)
            ReportStop(camera, timeline);
    }

    /// <summary>The camera keeps its last pose.</summary>
    public static void Stop(Camera? camera)
    {
        // Tests the bare reference, unlike AnimationOf, so that the entry of a destroyed camera
        // can still be removed.
        if (camera is null || !_runningAnimationInfoDict.TryGetValue(camera, out var animation))
            return;

        ReportStop(camera, animation.timeline);
        _runningAnimationInfoDict.Remove(camera);
    }

    /// <summary>
    /// A paused animation stays in the table: IsPlaying still gives true and handlers still get an
    /// update each frame.
    /// </summary>
    public static void Pause(Camera? camera) => AnimationOf(camera)?.active = false;

    public static void Resume(Camera? camera) => AnimationOf(camera)?.active = true;

    public static void Revert(Camera? camera) => AnimationOf(camera)?.Revert();

    public static bool IsPlaying(Camera? camera) => AnimationOf(camera) is not null;

    public static void AddEventHandler(ICameraAnimTimelineAnimatorEventHandler? handler)
    {
        if (handler is not null)
            _eventHandlers = [.. _eventHandlers.Union([handler])];
    }

    public static void RemoveEventHandler(ICameraAnimTimelineAnimatorEventHandler? handler) =>
        _eventHandlers = Array.FindAll(_eventHandlers, other => other != handler);

    public static float GetTimeByAnimationType(CameraAnimGraphType graphType, float t)
    {
        var easeOut = MathF.Sin(t * MathF.PI / 2f);
        // Mirrors the ease-out about the straight line: at t = 0.5 the ease-out is 0.707, this is
        // 0.293, and EaseInOut, half way between them, gives 0.5.
        var easeIn = 2f * t - easeOut;
        return Maths.Clamp01(graphType switch
        {
            CameraAnimGraphType.Linear => t,
            CameraAnimGraphType.EaseIn => easeIn,
            CameraAnimGraphType.EaseOut => easeOut,
            CameraAnimGraphType.EaseInOut => Maths.Lerp(easeIn, easeOut, t),
            _ => 1f,
        });
    }

    protected override void OnStarted()
    {
        if (sharedInstance != this)
            Destroy();
    }

    // Walks a copy of the keys, since a listener may play or stop any camera; a destroyed camera is passed over.
    protected override void OnLateUpdate()
    {
        _runningAnimationInfoDictKeys.AddRange(_runningAnimationInfoDict.Keys);
        foreach (var camera in _runningAnimationInfoDictKeys)
        {
            if (AnimationOf(camera) is { } animation)
                Advance(animation);
        }

        _runningAnimationInfoDictKeys.Clear();
    }

    protected override void OnDestroyed()
    {
        // A surplus copy that OnStarted destroyed must not wipe the animations of the shared one.
        if (_sharedInstance != this)
            return;

        _runningAnimationInfoDict.Clear();
        _sharedInstance = null;
    }

    static AnimationInfo? AnimationOf(Camera? camera) => camera == null ? null : _runningAnimationInfoDict.GetValueOrDefault(camera);

    static void Advance(AnimationInfo animation)
    {
        animation.Advance(animation.properties.ignoresTimeScale ? Time.CappedDelta : Time.Delta);
        foreach (var handler in _eventHandlers)
            handler.OnTimelineAnimationUpdate(animation.target, animation.timeline, animation.progress);
        // A listener may have played a new timeline on the camera meanwhile, which the finished one must not stop.
        if (animation.isCompleted && AnimationOf(animation.target) == animation)
            Stop(animation.target);
    }

    static void ReportStop(Camera camera, CameraAnimTimeline timeline)
    {
        foreach (var handler in _eventHandlers)
            handler.OnTimelineStopPlaying(camera, timeline, isComplete: true);
    }
}
