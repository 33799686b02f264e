/*
 * Carries a grade-up from the pay button to its reveal. OnClickUpgrade asks RefusalKey for a
 * message key, and if there is none passes the runeType field to GradeUpUnit. A successful reply
 * goes to Apply, which updates the player's data and the lists and calls upGradeEvent_start. That
 * loads the reveal and hands it to the effect screen, whose Draw sets it going; without a reveal,
 * Reopen brings the upgrade screen back.
 */
namespace ROdoz.Game.Screens;

// From the price check through the server's reply to the start of the reveal.
partial class ROdozUnitUpGrade
{
    /// <summary>
    /// Holds the one hero of the current grade-up; the draw callback in upGradeEvent_start reads it
    /// after the reveal has loaded.
    /// </summary>
    readonly UdUnit[] udUnits = [default];

    ROdozUnitUpGrade_Event? _upGradeEvent;
    RuneType runeType;

    /// <summary>The items of one of a grade-up's two prices; none when it cannot be paid in that way.</summary>
    public static (int Id, int Count)[] RequiredItems(GdUnitGradeCost cost, RuneType runeType)
    {
        var pairs = runeType == RuneType.NormalRune
            ? cost.GetMaterialId().Zip(cost.GetMaterialCount())
            : [(Global.UniversalRune, cost.allRuneCount)];
        // Stops at the first pair with a zero id or count: ids 11, 12, 0 with counts 5, 3, 0 give
        // two items. An allRuneCount of 0 gives an empty array, which RefusalKey turns into
        // limit_error.
        return [.. pairs.TakeWhile(pair => pair is (not 0, not 0))];
    }

    /// <summary>Opens the screen afresh, under the message of a grade-up that has succeeded.</summary>
    public static void Reopen(string successText)
    {
        Shell.Manager.Show(Kind.HeroUpgrade);
        Shell.Tell(successText);
    }

    /// <summary>Both pay buttons: the object's name tells the price.</summary>
    public void OnClickUpgrade(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        // RefusalKey has to run first: besides answering, it sets the runeType field for the
        // button pressed.
        if (RefusalKey(go.Name) is { } refusal)
            Shell.Tell(Shell.Say(refusal));
        else
            GradeUpUnit(runeType);
    }

    public void GradeUpUnit(RuneType runeType)
    {
        // Universal runes use up no copy, so 0 is sent. The value is fixed here because Apply must
        // dismiss the copy that was sent, whatever is selected when the reply arrives.
        var materialSeq = runeType == RuneType.UniversalRune ? 0 : selectedMaterialUnit?.unitSeq ?? 0;
        NetworkManager.GradeUpUnit(Data.UdUserInfo.sNo, _unitUpgrade_Info.UnitSeq, materialSeq, (int)runeType, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.GradeUpUnitResult reply))
                Apply(reply, runeType, materialSeq);
        });
    }

    /// <summary>Plays the reveal of a hero's new grade. If it cannot be had, the screen comes straight back.</summary>
    public void upGradeEvent_start(UdUnit udUnit, string unit_upgrade_text)
    {
        udUnits[0] = udUnit;
        Shell.Manager.ShowLoadingIndicator();
        _upGradeEvent?.Object.Destroy();
        ROdozUnitUpGrade_Event.Create(reveal =>
        {
            Shell.Manager.HideLoadingIndicator();
            _upGradeEvent = reveal;
            if (reveal == null)
            {
                Reopen(unit_upgrade_text);
                return;
            }

            var effect = Shell.Manager.Show<ROdozUnitUpGrade_Effect>(Kind.HeroUpgrade_Effect)!;
            (effect.gachaEvent, effect.unit_upgrade_text) = (reveal, unit_upgrade_text);
            // SetData stores this callback and Draw invokes it, so their order matters. The
            // callback leads through SetResultData to the reveal's Run.
            effect.SetData(default, () => _SetResultData(udUnits));
            effect.Draw();
        });
    }

    public static void _SetResultData(UdUnit[] udUnits)
    {
        Shell.Manager.HideLoadingIndicator();
        Shell.Manager.Show<ROdozUnitUpGrade_Effect>(Kind.HeroUpgrade_Effect)!.SetResultData(udUnits, () => { });
    }

    /// <summary>
    /// The grade is the new one from the reply: a hero raised from 4 to 5 with a unitMaxGrade of 5
    /// gets the second line.
    /// </summary>
    static string SuccessText(UdUnit hero) => hero.unitGrade >= hero.gdUnit.unitMaxGrade
        ? $"{Shell.Say("unit_upgrade_success")}\n{Shell.Say("limit_max")}"
        : Shell.Say("unit_upgrade_success");

    string? RefusalKey(string button)
    {
        if (_unitUpgrade_Info.UnitSeq == 0)
            return "unit_pleaseselect";

        var hero = Data.GetUdUnit(_unitUpgrade_Info.UnitSeq);
        var cost = GdUnitGradeCost.GetGdUnitGradeCost(hero.GetClassType(), hero.unitGrade);
        if (Data.UdUserInfo.userGold < cost.costGold)
            return "error_code_1006";
        if (hero.unitGrade >= hero.gdUnit.unitMaxGrade)
            return "1010";

        (int Id, int Count)[] items;
        switch (button)
        {
            case ROdozUnitUpGrade_Info.TopButton:
                if (selectedMaterialUnit == null)
                    return "limit_please_select";
                runeType = RuneType.NormalRune;
                items = RequiredItems(cost, runeType);
                break;
            case ROdozUnitUpGrade_Info.BottomButton:
                if (cost.allRuneCount == 0)
                    return "limit_error";
                runeType = RuneType.UniversalRune;
                items = RequiredItems(cost, runeType);
                break;
            default:
                return null;
        }

        if (items.Length == 0)
            return "limit_error";
        // One short item refuses the whole price: needing 5 and 3 while owning 5 and 2 gives 1011,
        // and so does an item with no entry in UdItemInfo.
        return items.Any(item => !Data.UdItemInfo.TryGetValue(item.Id, out var owned) || owned.itemCount < item.Count) ? "1011" : null;
    }

    void Apply(NetworkManager.GradeUpUnitResult reply, RuneType paidWith, long materialSeq)
    {
        Sound.Play("Snd_SE_Get_Gold");
        Data.UdUserInfo.userGold = reply.userGold;
        if (Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop) is { isShowing: true } topBar)
            topBar.RefreshGold(true);

        Data.UpdateUdUnitInfo(reply.udUnit, true);
        // The equipment of a used-up copy goes with it, so that no piece is left worn by a hero who is gone.
        if (paidWith == RuneType.NormalRune)
            HeroScreens.Dismiss([materialSeq]);
        if (HeroScreens.List is { isShowing: true } list)
            list.RefreshUnit(reply.udUnit.unitSeq);
        Data.UpdateUdItemInfo(reply.udItem);

        // Comes after the hero, the copy and the items are updated, because the rebuilt list is
        // picked from that data.
        InitData();
        _unitUpgrade_Info.InitSlot();
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, false);
        Data.UpdateUdCollectionReward(reply.UnitCollectionReward);
        // The raised hero has a card only if it still passes MayGradeUp, so Find may well return
        // null.
        _list.Find(card => card.unitSeq == reply.udUnit.unitSeq)?.Refresh();

        upGradeEvent_start(reply.udUnit, SuccessText(reply.udUnit));
        Shell.Manager.Hide(Kind.HeroUpgrade);
        Shell.Manager.Hide(Kind.HeroSide);
        Reposition(false);
        selectedMaterialUnit = null;
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ROdozTownMainBtn.Current?.townQuestRenewal(ROdozTownQuest.TownMissionType.HeroEvolution);
    }
}
