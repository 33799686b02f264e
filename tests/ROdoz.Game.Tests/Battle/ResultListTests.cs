using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The reward list of a won quest, and the auto repeat overlay's countdown and end message, on their built-in layouts.</summary>
public sealed class ResultListTests : BuiltInScreenTest
{
    const float Step = 0.125f;
    const long Sword = 7;
    const int SwordRow = 500, Herb = 90001, Scroll = 90002;

    public ResultListTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdEquipInfo.Set([new GdEquip { id = SwordRow, equipName = "Sword", objName = "" }]);
        data.GdItemInfo.Set([new GdItem { id = Herb, name = "Herb" }, new GdItem { id = Scroll, name = "Scroll" }]);
        data.UdEquipInfo.Clear();
        data.UdEquipInfo[Sword] = new UdEquip { equipSeq = Sword, equipId = SwordRow };
        Global.autoBattleReqeat = Global.arenaAuto = Global.dimensionAuto = false;
    }

    /// <summary>
    /// An equipment entry of serial 0 is skipped; items show their count and scrolls none. A second fill reuses the slots and hides
    /// those left over, and a fill with nothing hides the list at once.
    /// </summary>
    [Fact]
    public void TheListFillsItsSlotsInOrderAndReusesThemOnTheNextFill()
    {
        Clear(equip: [(1, Sword), (2, 0)], items: [(Herb, 3)], scrolls: [Scroll]);
        var list = Shell.Manager.Show<ROdozBattleUIResult_QuestResultItem>(Kind.BattleResult_GetReward, false)!;
        list.InitData();
        var first = Slots(list);
        Assert.Equal([("Sword", ""), ("Herb", "x3"), ("Scroll", "")], Shown(first));
        Assert.True(list.isShowing);

        Clear(equip: [], items: [(Herb, 1200)], scrolls: []);
        list.InitData();
        var second = Slots(list);
        Assert.Equal([("Herb", "x1200")], Shown(second));
        Assert.Same(first[0], second[0]);
        Assert.Equal(3, list.itemGrid.Object.Children.Length);

        Global.ResultCleared = null;
        list.InitData();
        Assert.False(list.isShowing);
    }

    /// <summary>The window holds five slots: three stand in its middle, and seven open with the first one whole at its left.</summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(7, false)]
    public void AShortRowStandsInTheMiddleAndALongOneOpensAtItsFirstReward(int count, bool centred)
    {
        var herbs = Enumerable.Range(0, count).Select(i => new GdItem { id = Herb + 10 + i, name = $"Herb {i}" }).ToArray();
        DataManager.instance.GdItemInfo.Set(herbs);
        Clear(equip: [], items: [.. herbs.Select(herb => ((long)herb.id, 1L))], scrolls: []);
        var list = Shell.Manager.Show<ROdozBattleUIResult_QuestResultItem>(Kind.BattleResult_GetReward, false)!;
        list.InitData();
        Pass(Step);

        var view = list.itemGrid.Object.GetInParent<ScrollView>()!;
        var window = view.Panel.LocalRect;
        var slots = Slots(list).ConvertAll(slot => WidgetBounds.Of(slot.Object, view.Object)!.Value);
        var (left, right) = (slots[0].X - window.X, window.XMax - slots[^1].XMax);
        if (centred)
            Assert.Equal(left, right, 1f);
        else
            Assert.InRange(left, 0f, 20f);
    }

    [Fact]
    public void UnderAutoRepeatTheListClosesItselfAfterOneAndAHalfSeconds()
    {
        Global.autoBattleReqeat = true;
        Clear(equip: [], items: [(Herb, 1)], scrolls: []);
        var list = Shell.Manager.Show<ROdozBattleUIResult_QuestResultItem>(Kind.BattleResult_GetReward, false)!;
        list.InitData();
        Pass(1.375f);
        Assert.True(list.isShowing);
        Pass(0.25f);
        Assert.False(list.isShowing);
    }

    /// <summary>The count shows 5 to 1 a second each; the message goes and the start runs 5.5 s after the call.</summary>
    [Fact]
    public void TheCountdownRunsFiveSecondsAndAHalfBeforeTheStart()
    {
        var (overlay, starts) = (Shell.Manager.Show<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem, true)!, 0);
        overlay.ReadyAutoBattleCount(() => starts++);
        var seen = new List<(float, string, bool, int)>();
        var now = 0f;
        foreach (var second in new[] { 0.125f, 1.125f, 4.125f, 5.25f, 5.625f })
        {
            Pass(second - now);
            now = second;
            seen.Add((second, Count(overlay), overlay.message.Active, starts));
        }

        Assert.Equal([(0.125f, "5", true, 0), (1.125f, "4", true, 0), (4.125f, "1", true, 0), (5.25f, "1", true, 0), (5.625f, "", false, 1)],
            seen);
    }

    /// <summary>
    /// Stopping during the countdown ends every repetition, hides the stop button and the guard at once, and the start never runs;
    /// the end message stays 1.5 s and then the overlay hides.
    /// </summary>
    [Fact]
    public void StoppingDuringTheCountdownEndsEveryRepetitionWithItsMessage()
    {
        Global.autoBattleReqeat = Global.arenaAuto = Global.dimensionAuto = true;
        var (overlay, starts) = (Shell.Manager.Show<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem, true)!, 0);
        overlay.ReadyAutoBattleCount(() => starts++);
        Pass(2f);
        overlay.OnClickAutoEndBtn();

        Assert.Equal((false, false, false), (Global.autoBattleReqeat, Global.arenaAuto, Global.dimensionAuto));
        Assert.Equal((false, false, true), (overlay.autoEndBtn.Active, overlay.touchGuard.Active, overlay.message.Active));
        Assert.Equal(LocalizationManager.GT_Etc("battle_auto_end_message"), overlay.messageLabel.Text);
        Pass(1.375f);
        Assert.True(overlay.isShowing);
        Pass(0.25f);
        Assert.Equal((false, false, 0), (overlay.isShowing, overlay.message.Active, starts));
        Pass(5f);
        Assert.Equal(0, starts);
    }

    /// <summary>On the win screen an item's bubble lasts while the slot is held; a scroll's says 1 and stays up after the release.</summary>
    [Fact]
    public void AScrollsBubbleOnTheWinScreenStaysUpAfterTheReleaseWhereAnItemsCloses()
    {
        Global.SetGameMode(GameMode.Daily);
        Clear(equip: [], items: [(Herb, 3)], scrolls: [Scroll]);
        var result = Shell.Manager.Show<ROdozBattleUIResult>(Kind.Battle_Win, false)!;
        result._ShowResultItems();
        var (herb, scroll) = (result.itemGrid.Cells[0].Require<HitBox>(), result.itemGrid.Cells[1].Require<HitBox>());

        herb.Pressed!(herb.Object, true);
        Assert.Equal((true, "Herb", "3"), (result.objItemInfo.Active, result.lblItemName.Text, result.lblAmount.Text));
        herb.Pressed(herb.Object, false);
        Assert.False(result.objItemInfo.Active);

        scroll.Pressed!(scroll.Object, true);
        scroll.Pressed(scroll.Object, false);
        Assert.Equal((true, "Scroll", "1"), (result.objItemInfo.Active, result.lblItemName.Text, result.lblAmount.Text));

        // A name without a description closes the bubble up around it, its foot where the built one stands (24 - 120 / 2).
        var bubble = result.objItemInfo.Child("Sprite_Bubble");
        var height = bubble.Require<Widget>().Height;
        Assert.InRange(height, 30f, 70f);
        Assert.Equal(-36f, bubble.LocalPosition.Y - height / 2f, 3);
    }

    // The name starts 12 below the bubble's top and a description 46 below it; 12 stay under the last line; the bubble holds three.
    [Theory]
    [InlineData(26f, 0f, 50f)]
    [InlineData(26f, 20f, 78f)]
    [InlineData(26f, 60f, 118f)]
    [InlineData(26f, 64f, 120f)]
    [InlineData(30f, 90f, 120f)]
    public void TheBubbleIsAsTallAsItsNameOrItsDescriptionAndNoTallerThanBuilt(float name, float description, float height) =>
        Assert.Equal(height, ROdozBattleUIResult.BubbleHeightFor(name, description));

    static string Count(ROdozAutoBattleSystem overlay) =>
        overlay.message.Active ? new string([.. overlay.messageLabel.Text.Where(char.IsAsciiDigit)]) : "";

    static void Clear((long Key, long Serial)[] equip, (long Id, long Count)[] items, long[] scrolls) =>
        Global.ResultCleared = new NetworkManager.ClearedQuestResult
        {
            rewardEquip = equip.ToDictionary(entry => entry.Key, entry => entry.Serial),
            rewardItem = items.ToDictionary(entry => entry.Id, entry => entry.Count),
            rewardScroll = scrolls.ToDictionary(id => id, _ => 1L),
        };

    static List<ROdozUIRankUpPopup_Slot> Slots(ROdozBattleUIResult_QuestResultItem list) =>
        list.itemGrid.Cells.ConvertAll(cell => cell.Require<ROdozUIRankUpPopup_Slot>());

    static IEnumerable<(string, string)> Shown(List<ROdozUIRankUpPopup_Slot> slots) =>
        slots.Select(slot => (slot.label.Text, slot.Object.Find("Obj_Stamina/Label_Amount")?.Require<Label>().Text ?? "?"));

    static void Pass(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / Step); frame++)
            Frame.Step(Step);
    }
}
