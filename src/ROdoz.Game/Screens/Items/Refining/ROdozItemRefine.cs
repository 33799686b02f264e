namespace ROdoz.Game.Screens;

/// <summary>Refines equipment up to the top grade, and from there tempers it. The server decides every outcome.</summary>
public sealed class ROdozItemRefine : ROdozUI
{
    const string ShortOfDiamonds = "1016";

    ROdozItemRefine_TabMgr _tabMgr = null!;
    ROdozItemRefine_Confirm _confirm = null!;
    ROdozItemRefine_Result _result = null!;
    ROdozItemRefine_Choose _choose = null!;

    public static ROdozItemRefine Current => Shell.Loaded<ROdozItemRefine>(Kind.Obj_ItemRefinement)!;

    public static GdEquipTemperCost CostOf(long equipSeq) =>
        GdEquipTemperCost.GetEquipTemperCost(DataManager.instance.GetUdEquip(equipSeq).grade);

    public override void InitData() => _tabMgr.InitData();

    public override void Back()
    {
        ROdozUI[] frontToBack = [_choose, _confirm, _result];
        if (frontToBack.FirstOrDefault(popup => popup.isShowing) is { } front)
            front.Hide();
        else if (!_tabMgr.HideEquipPanel())
            Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (!Shell.Manager.isDestroying)
            ItemScreens.CloseSideMenu();
    }

    /// <summary>The button on a worn piece.</summary>
    public void OnBtnClickEquipPanel(long equipSeq)
    {
        if (ItemScreens.Gold < CostOf(equipSeq).costGold1)
            Shell.Tell(Shell.Say("error_code_1006"));
        else if (DataManager.instance.GetUdEquip(equipSeq).grade < Equips.TemperGrade)
            OnClickUpgrade(equipSeq, TemperType.Refine);
        else
            OnClickTemper(equipSeq);
    }

    public void OnClickUpgrade(long equipSeq, TemperType temperType) => _confirm.Set(equipSeq, temperType, isRetry: false);

    public void OnClickRetry(long equipSeq, TemperType temperType) => _confirm.Set(equipSeq, temperType, isRetry: true);

    public void OnClickTemper(long equipSeq) => _choose.Set(equipSeq);

    public void EquipTemper(long equipSeq, TemperType temperType) =>
        NetworkManager.TemperEquip(ItemScreens.sNo, equipSeq, (int)temperType, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.TemperEquipResult reply))
                return;

            ItemScreens.SettleGold(reply.userGold);
            ShowOutcome(reply.udEquip, temperType, reply.MissionClearList);
        });

    public void RetryTemperEquip(long equipSeq, TemperType temperType) =>
        NetworkManager.RetryTemperEquip(ItemScreens.sNo, equipSeq, (int)temperType, (_, response) =>
        {
            if (ItemScreens.Refused(response, ShortOfDiamonds, "1015")
                || !response.Succeeded(out NetworkManager.RetryTemperEquipResult reply))
                return;

            Sound.Play("Snd_SE_Get_Gold");
            ItemScreens.SettleDiamonds(reply.userDiaBonus, reply.userDiaPay);
            ShowOutcome(reply.udEquip, temperType, reply.MissionClearList);
        });

    public void EndTemperEquip(long equipSeq) =>
        NetworkManager.EndTemperEquip(ItemScreens.sNo, equipSeq, (_, response) => response.Succeeded());

    void ShowOutcome(UdEquip after, TemperType temperType, NetworkManager.MissionClearList[] missions)
    {
        var before = DataManager.instance.GetUdEquip(after.equipSeq);
        DataManager.instance.UpdateUdEquipInfo(after, true);
        var buttons = temperType == TemperType.Refine ? ROdozItemRefine_Result.BtnType.Normal : ROdozItemRefine_Result.BtnType.Temper;
        _result.Set(before, after, buttons, temperType);

        var shownHero = _tabMgr._unitEquipInfo.UnitSeq;
        InitData();
        if (shownHero != 0 && shownHero == after.unitSeq)
            _tabMgr.OnClickUnitSlot(shownHero);
        ROdozUIMissionCleared.CheckNewMission(missions, false);
    }

    [Template("UI/Strength/Obj_ItemRefinement")]
    static Node Layout(ROdozItemRefine ui) => Sheet("Obj_ItemRefinement", ItemScreens.Depth,
        Kit.Screen("refine_title", ui.Back, ROdozItemRefine_TabMgr.Layout().As(out ui._tabMgr)),
        ROdozItemRefine_Result.Layout().As(out ui._result),
        ROdozItemRefine_Confirm.Layout().As(out ui._confirm),
        ROdozItemRefine_Choose.Layout().As(out ui._choose));
}
