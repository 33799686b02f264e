using System.Runtime.CompilerServices;
using ROdoz.Engine.Rendering;

namespace ROdoz.Journeys;

/// <summary>The stories, rank-ups and rewards that come between a player and the next stop.</summary>
static class Interruptions
{
    const float Glance = 0.2f;

    static readonly string[] WaysOn = ["Yes", "OK", "Skip", "Later", "Close", "Button_Close"];

    /// <summary>Taps away whatever comes up until a condition holds.</summary>
    public static void SitThrough(
        this Player player, Func<bool> condition, float seconds = 90f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var passed = 0f; passed < seconds && !condition(); passed += Glance)
        {
            if (Array.Find(WaysOn, player.CanTap) is { } control)
                player.TryTap(control);
            else if (ROdozUIManager.Inst.IsShowing(Kind.Battle_SubQuestClear))
                player.Tap(new Vector2(Display.Width / 2f, 60f));
            player.Wait(Glance);
        }

        player.Until(condition, seconds: 0f, what);
    }
}
