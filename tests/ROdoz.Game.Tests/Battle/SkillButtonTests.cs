/*
 * Drives a skill button directly through its cooldown, death and crowd control calls and reads
 * back its label, cover, effect and flags, with no battle running. The own and the global cooldown
 * share one cover and one enabled flag, so several tests interleave the two calls and depend on
 * their order. The last two theories check the warning's alpha curve and the battle clock, which
 * need no button.
 */
using ROdoz.Engine;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>A hero's skill button through its cooldowns, the side's global cooldown, and the battle screen's warning that follows a refused tap.</summary>
public sealed class SkillButtonTests : BuiltInScreenTest
{
    /// <summary>
    /// Forced active, so that each test starts from an enabled button; the first cooldown call
    /// behaves differently on a disabled one.
    /// </summary>
    static ROdozBattleUIUnitSkillSlot Button()
    {
        var button = ROdozBattleUIUnitSkillSlot.Layout("Skill").AddTo(new SceneObject("Row")).Require<ROdozBattleUIUnitSkillSlot>();
        button.SetActive(true, force: true);
        return button;
    }

    [Theory]
    // Above 1.5 s the label shows whole seconds of the time plus a half; from 1.5 s down, tenths.
    [InlineData(12.3f, "13")]
    [InlineData(1.51f, "2")]
    [InlineData(1.5f, "1.5")]
    [InlineData(1.2f, "1.2")]
    [InlineData(0.04f, "0.0")]
    public void TheCooldownLabelCountsWholeSecondsUntilOneAndAHalfAndThenTenths(float left, string shown)
    {
        // 12.3 plus a half is 12.8, which rounds to 13, and 1.51 gives 2.01, so 2. Exactly 1.5
        // already belongs to the tenths.
        var button = Button();
        button.SetCooldown(left, 20f);
        Assert.Equal((shown, true, false), (button.cooltimeLabel.Text, button.cooltimeLabel.Object.Active, button.isActive));
    }

    [Fact]
    public void AnEnabledButtonEnteringItsCooldownStartsFullyCoveredAndThenShowsTheShareLeft()
    {
        var button = Button();
        button.SetCooldown(2f, 10f);
        // The first call covers the button fully although 2 of 10 seconds would be 0.2; the next
        // one shows 1.5 / 10 = 0.15.
        Assert.Equal(1f, button.cooltimeBack.Fill);
        button.SetCooldown(1.5f, 10f);
        Assert.Equal(0.15f, button.cooltimeBack.Fill, 4);
        button.SetCooldown(0f, 10f);
        Assert.Equal((0f, false), (button.cooltimeBack.Fill, button.cooltimeBack.Object.Active));
    }

    [Fact]
    public void TheEndOfACooldownKeepsTheLastLabelHidesItAndPlaysTheReadyEffect()
    {
        var button = Button();
        button.SetCooldown(1.2f, 10f);
        button.SetCooldown(0f, 10f);
        // A time of zero writes no new label, so the text stays at 1.2 while its object is hidden.
        Assert.Equal(("1.2", false, true, true), (button.cooltimeLabel.Text, button.cooltimeLabel.Object.Active, button.isActive,
            button.skillOnEffect.Object.Active));
        Assert.False(button.isCooldown);
    }

    [Fact]
    public void AGlobalCooldownThatEndsBeforeTheOwnOneLeavesTheButtonDisabledUntilTheOwnOneEnds()
    {
        var button = Button();
        button.SetGlobalCooldown(0.5f);
        Assert.Equal((false, 0.5f), (button.isActive, button.cooltimeBack.Fill));

        button.SetCooldown(5f, 10f);
        // The own cooldown has 5 of 10 seconds left, a cover of 0.5, and the shorter global one
        // must not redraw it.
        button.SetGlobalCooldown(0.2f);
        Assert.Equal(0.5f, button.cooltimeBack.Fill);
        button.SetGlobalCooldown(0f);
        Assert.False(button.isActive);

        button.SetCooldown(0f, 10f);
        Assert.True(button.isActive);
    }

    [Fact]
    public void AGlobalCooldownAloneDisablesAndThenEnablesWithTheReadyEffect()
    {
        var button = Button();
        button.SetGlobalCooldown(0.4f);
        Assert.Equal((false, true), (button.isActive, button.isCooldown));
        button.SetGlobalCooldown(0f);
        Assert.Equal((true, false, true), (button.isActive, button.isCooldown, button.skillOnEffect.Object.Active));
    }

    [Fact]
    public void ADeadHeroIgnoresCooldownsUntilRevivedAndThenStartsReady()
    {
        var button = Button();
        button.SetCooldown(3f, 10f);
        button.OnDie();
        button.SetCooldown(0f, 10f);
        button.SetGlobalCooldown(0.5f);
        // Both calls after the death are ignored: the cover is still the full one from entering
        // the 3 second cooldown, and only the revival clears it.
        Assert.Equal((false, 1f), (button.isActive, button.cooltimeBack.Fill));

        button.OnRevive();
        Assert.Equal((true, false, true), (button.isActive, button.isCooldown, button.skillOnEffect.Object.Active));
    }

    [Fact]
    public void UnderCrowdControlTheButtonIsMarkedAndDisabledAndItsEndEnablesItAgain()
    {
        var button = Button();
        button.OnStartCC();
        Assert.Equal((true, false), (button.objX.Active, button.isActive));
        button.OnEndCC();
        Assert.Equal((false, true), (button.objX.Active, button.isActive));
    }

    /// <summary>
    /// At 0.025 the fade in is half done, 0.025 / 0.05 = 0.5; at 0.9 half of the last fifth is
    /// left, 0.1 / 0.2 = 0.5.
    /// </summary>
    [Theory]
    // The warning fades in over its first 5 %, stays opaque to 80 % and fades out over the rest.
    [InlineData(0f, 0f)]
    [InlineData(0.025f, 0.5f)]
    [InlineData(0.05f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.8f, 1f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1f, 0f)]
    public void TheSkillWarningIsOpaqueFromFiveToEightyPercentOfItsTime(float share, float alpha) =>
        Assert.Equal(alpha, ROdozBattleUIManager.WarningAlpha.Evaluate(share), 3);

    /// <summary>
    /// 125 seconds are 2 minutes and 5 seconds, both padded to two digits; 3599 is the last second
    /// below an hour.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    public void TheBattleClockReadsMinutesAndSeconds(int seconds, string shown) => Assert.Equal(shown, BattleViews.Clock(seconds));
}
