/*
 * Loads the battle HUD from the built-in content, drives it directly with spawned units and reads
 * the outcome back from its widget tree. The constructor points the data folder at an empty
 * temporary directory, mounts the content and registers the templates, so that Load can build the
 * screen in each test. Texts and Shown turn the live tree into plain lists that the assertions
 * compare.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The battle screen outside a battle: its row of hero portraits, its round counter and the texts it shows over units.</summary>
public sealed class BattleScreenTests : UnitTest, IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public BattleScreenTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Templates.Register(typeof(LocalizationManager).Assembly);
    }

    /// <summary>
    /// The interface call lands here. The inner call is the inherited Dispose and not a recursion,
    /// because an explicit implementation cannot be reached by its simple name. The folder goes
    /// last, after the base class has cleaned up.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        _data.Delete(true);
    }

    static ROdozBattleUIManager Load() => (ROdozBattleUIManager)ROdozUIManager.Inst.Load(ROdozUIManager.Kind.Battle_Stage)!;

    /// <summary>
    /// An object without a label gives an empty string and is dropped together with active labels
    /// that are blank, so a count of these texts is a count of visible messages.
    /// </summary>
    static string[] Texts(ROdozBattleUIManager screen) =>
        [.. screen.HUDRoot.Object.Descendants().Where(text => text.Active).Select(text => text.Get<Label>()?.Text ?? "").Where(text => text != "")];

    /// <summary>
    /// Gives one entry per anchor, in anchor order. Null stands both for an anchor without a slot
    /// and for a slot that is switched off.
    /// </summary>
    static List<ROdozUnit?> Shown(ROdozBattleUIManager screen) =>
        [.. screen.unitSlotPos.Select(anchor => anchor.GetInChildren<ROdozBattleUIUnitSlot>(includeInactive: true))
            .Select(slot => slot is { Object.Active: true } ? slot.unit : null)];

    [Fact]
    public void TheRowShowsAtMostFourUnitsDropsEmptyEntriesAndLetsAShownUnitKeepItsSlot()
    {
        var screen = Load();
        var heroes = Enumerable.Range(0, 5).Select(i => Spawn(Heroes, x: i)).ToArray();

        screen.InitUnitSlots([.. heroes]);
        Assert.Equal(heroes[..4], Shown(screen));

        var slotOfLast = heroes[3].GetSlot();
        var list = new List<ROdozUnit> { heroes[3], null!, heroes[0] };
        screen.InitUnitSlots(list);
        // The null entry is removed from the caller's own list, not only skipped.
        Assert.Equal([heroes[3], heroes[0]], list);
        Assert.Equal([heroes[3], heroes[0], null, null], Shown(screen));
        Assert.Same(slotOfLast, heroes[3].GetSlot());
        // The slot moved with its hero: it hung under the fourth anchor and now hangs under the
        // first.
        Assert.Same(screen.unitSlotPos[0], slotOfLast!.Object.Parent);

        // A newcomer ahead of a shown unit takes a free slot, not the one that unit still holds further on.
        screen.InitUnitSlots([heroes[4], heroes[3]]);
        Assert.Equal([heroes[4], heroes[3], null, null], Shown(screen));
        Assert.Same(slotOfLast, heroes[3].GetSlot());
    }

    [Theory]
    [InlineData(1, 1, "")]
    [InlineData(2, 3, "2 / 3")]
    [InlineData(3, 3, "3 / 3")]
    public void TheRoundCounterIsEmptyForASingleRound(int round, int rounds, string shown)
    {
        var screen = Load();
        screen.SetNowRound(round, rounds);
        Assert.Equal(shown, screen.battleRound.Text);
    }

    [Fact]
    public void AUnitFollowedTwiceShowsOneNumberPerHitAndAStunButNoUnknownDebuff()
    {
        var screen = Load();
        var (hero, monster) = (Spawn(Heroes), Spawn(Monsters, x: 3f));
        screen.AddDelegate(hero);
        screen.AddDelegate(hero);

        // A second subscription would show this one hit as two texts.
        hero.Damage(monster, SureHit(40));
        Assert.Single(Texts(screen));

        hero.SendAddDebuffEvent(ROdozUnit.DebuffType.Stun);
        // The value 256 has no text to show, so the count rises from one to two through the stun
        // alone.
        hero.SendAddDebuffEvent((ROdozUnit.DebuffType)256);
        Assert.Equal(2, Texts(screen).Length);
        Assert.Equal(LocalizationManager.GT_Etc("battle_cc_stun"), Texts(screen)[^1]);

        // One removal is enough after two additions: the next stun adds no text.
        screen.RemoveDelegate(hero);
        hero.SendAddDebuffEvent(ROdozUnit.DebuffType.Stun);
        Assert.Equal(2, Texts(screen).Length);
    }

    /// <summary>The question before the quest repeat ends keeps its Korean words for a Korean player and is translated for the rest.</summary>
    [Theory]
    [InlineData("Korean", "퀘스트 자동 반복을 종료합니다.")]
    [InlineData("English", "Stop repeating this quest?")]
    [InlineData("Japanese", "Stop repeating this quest?")]
    public void TheQuestionBeforeTheRepeatEndsIsInThePlayersLanguage(string language, string shown)
    {
        Terms.Language = language;
        try
        {
            Assert.Equal(shown, ROdozBattleUIManager.AutoRepeatOffMessage);
        }
        finally
        {
            // The language is static state, so it is put back even when the assertion fails.
            Terms.Language = Terms.FallbackLanguage;
        }
    }
}
