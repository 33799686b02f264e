namespace ROdoz.Game.Battle;

/// <summary>Hears of every camera's timelines, so that it can stand back while one plays.</summary>
public interface ICameraAnimTimelineAnimatorEventHandler
{
    void OnTimelineStartPlaying(Camera camera, CameraAnimTimeline timeline);

    void OnTimelineStopPlaying(Camera camera, CameraAnimTimeline timeline, bool isComplete);

    void OnTimelineAnimationUpdate(Camera camera, CameraAnimTimeline timeline, float progress);
}
