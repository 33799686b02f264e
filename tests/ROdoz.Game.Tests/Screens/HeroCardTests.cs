using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

public sealed class HeroCardTests
{
    [Theory]
    [InlineData(10, 9999, 10, 1f, "Max")]
    [InlineData(2, 100, 10, 0f, "0%")]
    [InlineData(2, 150, 10, 0.5f, "50%")]
    [InlineData(2, 200, 10, 1f, "100%")]
    [InlineData(2, 250, 10, 1.5f, "150%")]
    [InlineData(2, 40, 10, 0f, "0%")]
    [InlineData(3, 299, 10, 0.99f, "99%")]
    [InlineData(11, 500, 10, 0f, "0%")]
    public void TheGaugeShowsTheShareOfTheLevelOrMaxAtTheTop(int level, int exp, int maxLevel, float fill, string text)
    {
        DataManager.instance.GdUnitLevelExpInfo.Set([
            new() { id = 1, needExpSum = 100 }, new() { id = 2, needExpSum = 200 }, new() { id = 3, needExpSum = 300 },
            new() { id = 10, needExpSum = 500 }, new() { id = 11, needExpSum = 500 }]);
        var (shownFill, shownText) = ROdozHeroSlot.ExpGauge(level, exp, maxLevel);
        Assert.Equal(fill, shownFill, 3);
        Assert.Equal(text, shownText);
    }

    [Fact]
    public void TheStarPictureLeavesTheGradeOfTheHeroShown()
    {
        DataManager.instance.GdUnitInfo.Set([new() { id = 7, unitGrade = 5 }]);
        var card = ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S).AddTo(new SceneObject("Root")).Require<ROdozHeroSlot>();

        card.SetFriendUnit(new UdFriend { unitId = 7, unitLevel = 3 }, true);
        card.SetStarSprite(0);

        Sprite Part(string name) => card.Object.GetAllInChildren<Sprite>(includeInactive: true).First(sprite => sprite.Object.Name == name);
        Assert.Equal("5", card.Object.GetAllInChildren<Label>(includeInactive: true).First(label => label.Object.Name == "Label_Grade").Text);
        Assert.Equal("imgIconStar", Part("Sprite_Star").SpriteName);
    }
}
