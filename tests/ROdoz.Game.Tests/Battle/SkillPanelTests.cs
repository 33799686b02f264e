using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The skill cut-in's picture, background and pace, and the boss skill panel's four view places.</summary>
public sealed class SkillPanelTests : IDisposable
{
    const float Step = 0.025f;

    public void Dispose()
    {
        Time.Scale = 1f;
        Scenes.CloseAll();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    [InlineData(6, 5)]
    [InlineData(7, 1)]
    public void EachElementHasItsBackground(int element, int background) =>
        Assert.Equal(background, ROdozBattleUICutIn.BackgroundOf(element));

    [Theory]
    [InlineData(900003, 2, true, 3, 0)]
    [InlineData(900001, 1, true, 1, 0)]
    [InlineData(900004, 1, true, 4, 0)]
    [InlineData(900005, 1, true, 900005, 0)]
    [InlineData(900003, 2, false, 900003, 2)]
    [InlineData(12, 3, false, 12, 3)]
    public void TheTutorialsHeroesShowTheFirstFourHeroesUnevolved(int unitId, int evolution, bool isTutorial, int id, int shownEvolution) =>
        Assert.Equal((id, shownEvolution), ROdozBattleUICutIn.PictureOf(unitId, evolution, isTutorial));

    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(0.75f, 2f)]
    [InlineData(1.5f, 1f)]
    [InlineData(3f, 0.5f)]
    public void ACutInFitsItsClipIntoItsTime(float time, float speed) =>
        Assert.Equal(speed, ROdozBattleUICutIn.AnimationSpeedOf(time), 3);

    [Fact]
    public void FourViewsStandInTwoColumnsAndAFifthIsNotShown()
    {
        var panel = ROdozBattleUISkillInfo.Layout("Panel").AddTo(new SceneObject("Screen")).Require<ROdozBattleUISkillInfo>();
        var origin = panel.skillViewTemplate.Object.LocalPosition;
        for (var view = 0; view < 5; view++)
            panel.ShowSkillView(panel.skillIconTemplate);

        var shown = panel.Object.Children.Where(child => child.Active && child.Get<ROdozBattleUISkillView>() != null)
            .Select(child => child.LocalPosition - origin);
        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(0f, -150f, 0f), new Vector3(-280f, 0f, 0f), new Vector3(-280f, -150f, 0f)], shown);
        Assert.Equal(5, panel.Object.Children.Count(child => child.Get<ROdozBattleUISkillView>() != null));
    }

    /// <summary>
    /// A hidden panel stays hidden on a hide. A show fades in over 0.25 s from where the alpha stands, so a second show half way
    /// starts again from 0.5 and stands at 0.75 an eighth of a second later; a hide fades out over a second and then deactivates.
    /// </summary>
    [Fact]
    public void EveryShowAndHideFadesFromThePresentAlpha()
    {
        var panel = Panel();
        panel.Hide();
        Pass(1.5f);
        Assert.False(panel.Object.Active);

        var seen = new List<(bool Active, float Alpha)>();
        panel.Show();
        Pass(0.125f);
        seen.Add((panel.Object.Active, Alpha(panel.Object)));
        panel.Show();
        Pass(0.125f);
        seen.Add((panel.Object.Active, Alpha(panel.Object)));
        Pass(0.25f);
        panel.Hide();
        Pass(0.5f);
        seen.Add((panel.Object.Active, Alpha(panel.Object)));
        Pass(0.55f);
        seen.Add((panel.Object.Active, Alpha(panel.Object)));

        Assert.Equal([(true, 0.5f), (true, 0.75f), (true, 0.5f), (false, 0f)], seen.Select(s => (s.Active, MathF.Round(s.Alpha, 2))));
    }

    /// <summary>
    /// A view fades in over 0.3 s by its own fade. Closed at half the battle's speed, it plays that fade back from its full alpha on
    /// the battle's time: half way after 0.3 s of real time, gone after 0.6 s; its place is free at once.
    /// </summary>
    [Fact]
    public void AClosedViewPlaysItsOwnFadeBackOnTheBattlesTime()
    {
        var panel = Panel();
        panel.Show();
        panel.ShowSkillView(panel.skillIconTemplate);
        var view = panel.Object.Children.Last().Require<ROdozBattleUISkillView>();
        Pass(0.15f);
        var halfIn = Alpha(view.Object);
        Pass(0.35f);
        var shown = Alpha(view.Object);

        Time.Scale = 0.5f;
        view.Hide();
        for (var place = 0; place < 4; place++)
            panel.ShowSkillView(panel.skillIconTemplate);
        var opened = panel.Object.Children.Count(child => child.Get<ROdozBattleUISkillView>() != null && child != view.Object);
        Pass(0.3f);
        var halfOut = Alpha(view.Object);
        Pass(0.35f);

        Assert.Equal((0.5f, 1f, 0.5f, 0f), (MathF.Round(halfIn, 2), shown, MathF.Round(halfOut, 2), Alpha(view.Object)));
        Assert.Equal(1 + 4, opened);
    }

    static ROdozBattleUISkillInfo Panel() =>
        ROdozBattleUISkillInfo.Layout("Panel").AddTo(new SceneObject("Screen")).Require<ROdozBattleUISkillInfo>();

    static float Alpha(SceneObject target) => target.Get<Panel>()?.Alpha ?? target.Require<Element>().Alpha;

    static void Pass(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / Step); frame++)
            Frame.Step(Step);
    }
}
