using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The skill cut-in's picture, background and pace, and the boss skill panel's four view places.</summary>
public sealed class SkillPanelTests : IDisposable
{
    public void Dispose() => Scenes.CloseAll();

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
    public void AShortCutInPlaysItsClipFaster(float time, float speed) =>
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
}
