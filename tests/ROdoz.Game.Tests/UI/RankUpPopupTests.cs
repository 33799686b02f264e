using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests.UI;

/// <summary>What the rank-up popup lists for a rank, in which order, and when its row scrolls.</summary>
public sealed class RankUpPopupTests : BuiltInScreenTest
{
    const int Barracks = 100, Forge = 200, Inn = 300, Mine = 400;

    public RankUpPopupTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdStaminaMaxInfo.Set([
            new GdStaminaMax { id = 3, staminaMax = 58 }, new GdStaminaMax { id = 4, staminaMax = 60 }, new GdStaminaMax { id = 5, staminaMax = 62 }]);
        data.GdUserRankExpInfo.Set([new GdUserRankExp { id = 3, sumStamina = 8 }, new GdUserRankExp { id = 4, sumStamina = 10 }]);
        data.GdTownStructureInfo.Set([
            new GdTownStructure { id = Barracks, structureName = "Barracks", structureObjName = "Barracks" },
            new GdTownStructure { id = Forge, structureName = "Forge", structureObjName = "Forge" },
            new GdTownStructure { id = Inn, structureName = "Inn", structureObjName = "Inn" },
            new GdTownStructure { id = Mine, structureName = "Mine", structureObjName = "Mine" }]);
        Global.dicTownMarketNewObj.Clear();
        Global.autoBattleReqeat = false;
    }

    readonly string _language = Terms.Language;

    public override void Dispose()
    {
        Terms.Language = _language;
        DataManager.instance.GdTownStructureLimitInfo.Set([]);
        Global.dicTownMarketNewObj.Clear();
        Global.autoBattleReqeat = false;
        base.Dispose();
    }

    /// <summary>
    /// Rank 5 raises the cap from 60 to 62, so the cap comes first and the stamina of rank 4's row second; the barracks' limits at ranks 3
    /// (one) and 5 (three) give two more, and the forge, opened at rank 4 only, shows nothing. At rank 4 the cap stays, so the granted
    /// stamina leads, and the forge is the one that opens.
    /// </summary>
    /// The count's words are the game's Korean ones in Korean and the text table's in any other language.
    [Theory]
    [InlineData(5, "Korean", true, 10, "Barracks\n+2 설치 가능")]
    [InlineData(4, "Korean", false, 8, "Forge\n+1 설치 가능")]
    [InlineData(5, "English", true, 10, "Barracks\n+2 more can be built")]
    public void TheCapTheGrantedStaminaAndTheOpenedStructuresAreListedInOrder(int rank, string language, bool capGrows, int granted, string structure)
    {
        Terms.Language = language;
        SetLimits((Barracks, 3, 1), (Forge, 4, 1), (Barracks, 5, 3));
        DataManager.instance.GdStaminaMaxInfo.Set([
            new GdStaminaMax { id = 3, staminaMax = 60 }, new GdStaminaMax { id = 4, staminaMax = 60 }, new GdStaminaMax { id = 5, staminaMax = 62 }]);
        var popup = Show();

        popup.Set(rank);

        List<string> expected = capGrows ? [Shell.Say("rankuppopup_stamina_up", 60, 62)] : [];
        expected.AddRange([Shell.Say("rankuppopup_stamina_reward", granted), structure]);
        Assert.Equal(expected, Shown(popup));
        Assert.Equal([rank == 5 ? Barracks : Forge], Global.dicTownMarketNewObj.Keys);
    }

    /// <summary>Four entries stand centred and still; five start at the left and scroll.</summary>
    [Theory]
    [InlineData(2, 4, Pivot.Center, false)]
    [InlineData(3, 5, Pivot.Left, true)]
    public void MoreThanFourEntriesStartAtTheLeftAndScroll(int opened, int entries, Pivot pivot, bool scrolls)
    {
        SetLimits([.. new[] { Barracks, Forge, Inn }.Take(opened).Select(id => (id, 5, 1))]);
        var popup = Show();

        popup.Set(5);

        Assert.Equal(entries, Shown(popup).Count);
        var window = popup.Object.Descendants().First(part => part.Name == "Sprite_Window").Require<Widget>();
        Assert.Equal(entries * 180f + 80f, window.Width);
        var view = popup.Object.GetInChildren<ScrollView>(true)!;
        Assert.Equal(pivot, view.ContentPivot);
        Assert.Equal(scrolls, view.Enabled);
    }

    // Each entry takes 180 across with 40 on either side of the row; the message and the 420 ribbon keep 40 on either side; five
    // entries are the widest row.
    [Theory]
    [InlineData(2, 430f, 510f)]
    [InlineData(3, 430f, 620f)]
    [InlineData(1, 200f, 500f)]
    [InlineData(5, 430f, 980f)]
    [InlineData(8, 430f, 980f)]
    [InlineData(2, 700f, 780f)]
    [InlineData(3, 960f, 980f)]
    public void TheWindowIsAsWideAsItsRowItsMessageOrItsRibbonAndNoWiderThanFiveEntries(int entries, float message, float width) =>
        Assert.Equal(width, ROdozUIRankUpPopup.WidthFor(entries, message));

    [Fact]
    public void AnotherRankReusesTheEntriesAndHidesThoseLeftOver()
    {
        SetLimits((Barracks, 5, 1), (Forge, 5, 1), (Mine, 5, 1));
        var popup = Show();
        popup.Set(5);
        var made = popup.Object.GetAllInChildren<ROdozUIRankUpPopup_Slot>(true).Count;

        popup.Set(4);

        Assert.Equal([Shell.Say("rankuppopup_stamina_up", 58, 60), Shell.Say("rankuppopup_stamina_reward", 8)], Shown(popup));
        Assert.Equal(made, popup.Object.GetAllInChildren<ROdozUIRankUpPopup_Slot>(true).Count);
    }

    /// <summary>During repeated battles the popup hides itself 1.5 s after it shows, and runs its handler once.</summary>
    [Fact]
    public void UnderRepeatedBattlesThePopupHidesItselfAfterOneAndAHalfSeconds()
    {
        Global.autoBattleReqeat = true;
        var closings = 0;
        var popup = Show();
        popup.okHandler = () => closings++;
        popup.Set(5);

        Pass(1.375f);
        Assert.Equal((true, 0), (popup.isShowing, closings));
        Pass(0.25f);
        Assert.Equal((false, 1), (popup.isShowing, closings));
        Pass(2f);
        Assert.Equal(1, closings);
    }

    static void Pass(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / 0.125f); frame++)
            Frame.Step(0.125f);
    }

    static ROdozUIRankUpPopup Show() => Shell.Manager.Show<ROdozUIRankUpPopup>(Kind.Popup_RankUPPopup, false)!;

    static void SetLimits(params (int Structure, int Rank, int Buys)[] limits) =>
        DataManager.instance.GdTownStructureLimitInfo.Set([.. limits.Select((limit, i) =>
            new GdTownStructureLimit { id = i + 1, structureId = limit.Structure, playerLimitRank = limit.Rank, maxBuyCount = limit.Buys })]);

    static List<string> Shown(ROdozUIRankUpPopup popup) =>
        [.. popup.Object.GetAllInChildren<ROdozUIRankUpPopup_Slot>().Where(slot => slot.Object.ActiveInHierarchy).Select(slot => slot.label.Text)];
}
