using ROdoz.Game.Scenario;

namespace ROdoz.Game.Battle;

// A banner or a cut-in band across the screen hides the bars and texts over the units, and a line of story hides them and the hero
// row as well, so that nothing of the fight shows through or around them or over the speakers' portraits.
partial class ROdozBattleUIManager
{
    SceneObject? _banner;
    Shroud? _fieldShroud, _textShroud, _rowShroud;

    /// <summary>A banner counts while its clip plays; it fades away at the clip's end.</summary>
    bool ShowsBanner => _banner is { Active: true } banner && banner.Get<ClipPlayer>()?.IsPlaying() == true;

    static bool ShowsStoryLine => ROdozScenarioUI.current is { isShowing: true } story && story.showsDialogue;

    void _UpdateCovers(ROdozPlayManager play)
    {
        var storyLine = ShowsStoryLine;
        if (_banner != null && (play.isPlayingCutIn || storyLine))
            EndBanner();

        var covered = play.isPlayingCutIn || ShowsBanner || storyLine;
        (_fieldShroud ??= Shroud.On(unitHUD.Object)).Hides = covered;
        (_textShroud ??= Shroud.On(HUDRoot.Object)).Hides = covered;
        (_rowShroud ??= Shroud.On(heroSlotUI)).Hides = storyLine;
    }

    void EndBanner()
    {
        _banner?.Destroy();
        _banner = null;
    }
}
