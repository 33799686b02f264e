namespace ROdoz.Game.Screens;

// From the price check through the server's reply to the start of the reveal.
partial class ROdozUnitUpGrade
{
    ROdozUnitUpGrade_Event? _upGradeEvent;

    /// <summary>The items of one of a grade-up's two prices; none when it cannot be paid in that way.</summary>
    public static (int Id, int Count)[] RequiredItems(GdUnitGradeCost cost, RuneType runeType)
    {
        var pairs = runeType == RuneType.NormalRune
            ? cost.GetMaterialId().Zip(cost.GetMaterialCount())
            : [(Global.UniversalRune, cost.allRuneCount)];
        return [.. pairs.TakeWhile(pair => pair is (not 0, not 0))];
    }

    /// <summary>Opens the screen afresh, under the message of a grade-up that has succeeded.</summary>
    public static void Reopen(string successText)
    {
        Shell.Manager.Show(Kind.HeroUpgrade);
        Shell.Tell(successText);
    }

    public void OnClickUpgrade(RuneType runeType)
    {
        if (RefusalKey(runeType) is { } refusal)
            Shell.Tell(Shell.Say(refusal));
        else
            GradeUpUnit(runeType);
    }

    public void GradeUpUnit(RuneType runeType)
    {
        var materialSeq = runeType == RuneType.NormalRune ? _materialSeq : 0;
        NetworkManager.GradeUpUnit(Data.UdUserInfo.sNo, selectUnitSeq, materialSeq, (int)runeType, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.GradeUpUnitResult reply))
                Apply(reply, materialSeq);
        });
    }

    /// <summary>Plays the reveal of a hero's new grade. If it cannot be had, the screen comes straight back.</summary>
    public void upGradeEvent_start(UdUnit udUnit, string unit_upgrade_text)
    {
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
            effect.SetData(default, () => effect.SetResultData([udUnit], null));
            effect.Draw();
        });
    }

    static string SuccessText(UdUnit hero) => hero.unitGrade >= hero.gdUnit.unitMaxGrade
        ? $"{Shell.Say("unit_upgrade_success")}\n{Shell.Say("limit_max")}"
        : Shell.Say("unit_upgrade_success");

    string? RefusalKey(RuneType runeType)
    {
        if (!Data.UdUnitInfo.TryGetValue(selectUnitSeq, out var hero))
            return "unit_pleaseselect";

        var cost = GdUnitGradeCost.GetGdUnitGradeCost(hero.GetClassType(), hero.unitGrade);
        if (Data.UdUserInfo.userGold < cost.costGold)
            return "error_code_1006";
        if (hero.unitGrade >= hero.gdUnit.unitMaxGrade)
            return "1010";
        if (runeType == RuneType.NormalRune && _materialSeq == 0)
            return "limit_please_select";

        var items = RequiredItems(cost, runeType);
        if (items.Length == 0)
            return "limit_error";
        return items.Any(item => Data.GetUdItem(item.Id).itemCount < item.Count) ? "1011" : null;
    }

    void Apply(NetworkManager.GradeUpUnitResult reply, long materialSeq)
    {
        HeroScreens.SettleGold(reply.userGold);
        Data.UpdateUdUnitInfo(reply.udUnit, true);
        if (materialSeq != 0)
            HeroScreens.Dismiss([materialSeq]);
        Data.UpdateUdItemInfo(reply.udItem);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, false);
        Data.UpdateUdCollectionReward(reply.UnitCollectionReward);
        if (HeroScreens.List is { isShowing: true } list)
            list.RefreshUnit(reply.udUnit.unitSeq);

        Shell.HideOpen(Kind.HeroUpgrade, Kind.HeroSide);
        upGradeEvent_start(reply.udUnit, SuccessText(reply.udUnit));
        HeroScreens.ReportProgress(reply.MissionClearList, ROdozTownQuest.TownMissionType.HeroEvolution);
    }
}
