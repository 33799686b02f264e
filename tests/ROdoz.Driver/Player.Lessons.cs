using System.Runtime.CompilerServices;
using ROdoz.Game.Scenario;

namespace ROdoz.Driver;

partial class Player
{
    const float ReadingTime = 0.5f;

    /// <summary>The buttons that close what pops up between lessons.</summary>
    static readonly string[] Interruptions = ["OK", "No", "Cancel"];

    /// <summary>Reads every line and taps wherever a lesson points, until a goal is reached.</summary>
    public void FollowLessons(Func<bool> goal, float seconds, [CallerArgumentExpression(nameof(goal))] string what = "") =>
        Follow(goal, seconds, what, AnswerLesson);

    /// <summary>Follows as <see cref="FollowLessons"/> does, and also drags where a hand drags and taps inside each hole.</summary>
    public void FollowEveryLesson(Func<bool> goal, float seconds, string what) => Follow(goal, seconds, what, AnswerEveryLesson);

    void Follow(Func<bool> goal, float seconds, string what, Action answer)
    {
        for (var step = 0; step * ReadingTime < seconds && !goal(); step++)
        {
            Wait(ReadingTime);
            if (ROdozScenarioUI.current is null && Array.Find(Interruptions, CanTap) is { } dismissal)
                Tap(dismissal);
            answer();
        }

        Until(goal, ReadingTime, what);
    }

    /// <summary>Reads on, or taps where the lesson points, when the lesson waits for the player.</summary>
    public void AnswerLesson()
    {
        if (ROdozScenarioUI.current is not { isPlaying: true, currentScript: { next: "next" or "touch" } asking } lesson)
            return;

        var hand = lesson.Object.Descendants().First(part => part.Name == "Finger").Parent!;
        Tap(asking.next == "touch" ? UiRoot.ToScreen(hand.LocalPosition.AsVector2()) : Engine.Rendering.Display.Size / 2f);
    }

    /// <summary>Answers a lesson that waits for a drag or for a tap inside its hole, or else reads on as before.</summary>
    void AnswerEveryLesson()
    {
        switch (ROdozScenarioUI.current)
        {
            case { isPlaying: true, currentScript: ROdozScenarioCommandDragHand drag }:
                Drag(UiRoot.ToScreen(drag.fromPos.XY()), UiRoot.ToScreen(drag.toPos.XY()));
                break;
            case { isPlaying: true, currentScript: ROdozScenarioCommandFocus focus }:
                Tap(UiRoot.ToScreen(focus.area.ScreenCenter));
                break;
            default:
                AnswerLesson();
                break;
        }
    }
}
