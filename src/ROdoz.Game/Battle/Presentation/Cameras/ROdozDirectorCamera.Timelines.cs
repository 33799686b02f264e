/*
 * Starts and stops timelines on this camera and keeps a flag, driven by the animator's start and
 * stop notices, that makes OnLateUpdate leave the camera to the timeline. Notices come for other
 * cameras too, so each is checked against this one.
 */
namespace ROdoz.Game.Battle;

partial class ROdozDirectorCamera
{
    bool _isPlayingCameraAnim;

    public bool isPlayingCameraAnim => _isPlayingCameraAnim;

    /// <summary>
    /// Plays a timeline of a built-in file, or else of one in the data folder. A local one is posed around the look-at point.
    /// </summary>
    public void PlayCameraAnim(string fileName, int timelineIdx, bool isLocal, float speed, bool ignoresTimeScale)
    {
        var file = CameraAnimFileManager.Load(fileName, CameraAnimFile.Directory.Resources)
            ?? CameraAnimFileManager.Load(fileName, CameraAnimFile.Directory.Application);
        if (file?.timelines.ElementAtOrDefault(timelineIdx) is not { } timeline)
        {
            Log.Error(
                $"Director.PlayCameraAnim({fileName}, {timelineIdx}) : Couldn't load {(file is null ? "animation file" : "timeline")}.");
            return;
        }

        CameraAnimTimelineAnimator.Play(
            camera, timeline, new() { ignoresTimeScale = ignoresTimeScale, parent = isLocal ? target : null, speed = speed });
    }

    public void StopCameraAnim(float delay)
    {
        const float NoDelay = 0.00001f;
        // A longer delay calls this again with 0, which stops whatever timeline runs by then.
        if (delay > NoDelay)
            After(delay, () => StopCameraAnim(0f));
        else
            CameraAnimTimelineAnimator.Stop(camera);
    }

    public void OnTimelineStartPlaying(Camera camera, CameraAnimTimeline timeline) => _isPlayingCameraAnim |= camera == this.camera;

    /// <summary>
    /// For another camera the comparison is true and leaves the flag as it is.
    /// </summary>
    public void OnTimelineStopPlaying(Camera camera, CameraAnimTimeline timeline, bool isComplete) =>
        _isPlayingCameraAnim &= camera != this.camera;

    public void OnTimelineAnimationUpdate(Camera camera, CameraAnimTimeline timeline, float progress)
    {
        if (camera != this.camera || _playEvent)
            return;

        // OnLateUpdate skips its own shake during a timeline, so it is added here, after the
        // animation has advanced.
        _ProcessShake(_deltaTime);
        // Kept so that easing goes on from the timeline's last field of view without a jump.
        _fov = camera.FieldOfView;
    }
}
