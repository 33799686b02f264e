/*
 * Coordinates the refine screen. The tabs or the hero equipment panel name a piece, the choose and
 * confirm popups settle what to do with it, and EquipTemper or RetryTemperEquip sends the request.
 * A successful reply updates the stored balances, and ShowOutcome then stores the new piece, fills
 * the result popup and refreshes the tabs. Layout creates the tab manager and the popups, so it
 * has to run before InitData and the click handlers. The popups and tabs call back through
 * Current.
 */
namespace ROdoz.Game.Screens;

/// <summary>Refines equipment up to the top grade, and from there tempers it. The server decides every outcome.</summary>
public sealed class ROdozItemRefine : ROdozUI
{
    /// <summary>
    /// Result codes as the server sends them; Refused compares them as text with the code of a
    /// reply.
    /// </summary>
    const string ShortOfGold = "1006", ShortOfDiamonds = "1016";
    const int GuidePage = 5;

    ROdozItemRefine_TabMgr _tabMgr = null!;
    ROdozItemRefine_Confirm _confirm = null!;
    ROdozItemRefine_Result _result = null!;
    ROdozItemRefine_Choose _choose = null!;
    /// <summary>
    /// Null until the first InitData, which needs the tab manager's parent object to create it.
    /// </summary>
    ROdozUnitEquipInfo? _unitEquipInfo;
    /// <summary>
    /// The hero last shown in the equipment panel; 0 until one is picked.
    /// </summary>
    long selectUnitSeq;

    // The hero equipment panel stands on the hero's side of the tabs' body.
    SceneObject _unitEquipInfoParent => _tabMgr.UnitEquipInfoParent;

    /// <summary>
    /// The null-forgiving mark hides a missing screen from the compiler, so use this only while the
    /// refine screen is loaded.
    /// </summary>
    public static ROdozItemRefine Current => Shell.Loaded<ROdozItemRefine>(Kind.Obj_ItemRefinement)!;

    static ROdozCommonTopUI? TopBar => Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop);

    /// <summary>
    /// The price row follows the grade the piece has now, so a successful refinement changes which
    /// row the next call finds.
    /// </summary>
    public static GdEquipTemperCost CostOf(long equipSeq) =>
        GdEquipTemperCost.GetEquipTemperCost(DataManager.instance.GetUdEquip(equipSeq).grade);

    public override void InitData()
    {
        base.InitData();
        // ShowOutcome runs InitData again after each successful job; the null check keeps that
        // from creating a second panel.
        if (_unitEquipInfo == null)
        {
            _unitEquipInfo = GlobalFunc.CreateEquipInfo(_unitEquipInfoParent, Vector3.Zero);
            _unitEquipInfo.onClickEquipPanelBtn = OnBtnClickEquipPanel;
        }

        _tabMgr.InitData();
        Object.Child("Obj_CloseBtn").OnClick(Back);
    }

    public void Init() { }

    /// <summary>
    /// Closes one layer per call. With the confirmation open over a result, the first call hides
    /// the confirmation, the second the result, the third an open detail panel, and the next the
    /// screen itself.
    /// </summary>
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

    /// <summary>
    /// Needs an earlier InitData, since the panel is used here without a null check.
    /// </summary>
    public void OnClickUnitSeq(long unitSeq)
    {
        selectUnitSeq = unitSeq;
        _unitEquipInfo!.onClickGuideBtn = OnClickGuide;
        _unitEquipInfo.Set(unitSeq, ROdozEquipPanel.BTN_TYPE.RefinementTop);
    }

    /// <summary>The button on a worn piece.</summary>
    public void OnBtnClickEquipPanel(long equipSeq)
    {
        // The costGold1 check comes before the grade is looked at, so it guards both branches; the
        // choose popup compares costGold2 itself.
        if (ItemScreens.Gold < CostOf(equipSeq).costGold1)
            Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("error_code_1006"));
        else if (DataManager.instance.GetUdEquip(equipSeq).grade < Equips.TemperGrade)
            OnClickUpgrade(equipSeq, TemperType.Refine);
        else
            OnClickTemper(equipSeq);
    }

    public void OnClickUpgrade(long equipSeq, TemperType temperType) => _confirm.Set(equipSeq, temperType, isRetry: false);

    public void OnClickRetry(long equipSeq, TemperType temperType) => _confirm.Set(equipSeq, temperType, isRetry: true);

    public void OnClickTemper(long equipSeq) => _choose.Set(equipSeq);

    /// <summary>The guide of the hero tab, for the piece in the selected slot.</summary>
    public void OnClickGuide()
    {
        // With no slot selected the id becomes 0 and goes through the same lookup; an id that is
        // not among the owned pieces is logged and opens no guide.
        var equipSeq = _unitEquipInfo!.NowEquipSlot?.userItemId ?? 0;
        if (!DataManager.instance.UdEquipInfo.ContainsKey(equipSeq))
        {
            Log.Info(string.Format("Key Value Error!! {0}", equipSeq));
            return;
        }

        ItemScreens.ShowGuide(GuidePage);
    }

    public void OnClickTemperGuide() { }

    public void EquipTemper(long equipSeq, TemperType temperType) =>
        NetworkManager.TemperEquip(ItemScreens.sNo, equipSeq, (int)temperType, (_, response) =>
        {
            // The gold refusal is tested first because it has its own message; a true result skips
            // the Succeeded call, and nothing local changes on either failure.
            if (Refused(response, ShortOfGold, "error_code_1006") || !response.Succeeded(out NetworkManager.TemperEquipResult reply))
                return;

            Sound.Play("Snd_SE_Get_Gold");
            // The balance is taken from the reply rather than reduced by a local price, and is
            // stored before the top bar refreshes.
            DataManager.instance.UdUserInfo.userGold = reply.userGold;
            TopBar?.RefreshGold(true);
            ShowOutcome(equipSeq, reply.udEquip, temperType, reply.MissionClearList);
        });

    public void RetryTemperEquip(long equipSeq, TemperType temperType) =>
        NetworkManager.RetryTemperEquip(ItemScreens.sNo, equipSeq, (int)temperType, (_, response) =>
        {
            // The checks stop at the first match, so a reply shows at most one of these two
            // refusal messages.
            if (Refused(response, ShortOfDiamonds, "1015") || Refused(response, ShortOfGold, "error_code_1006")
                || !response.Succeeded(out NetworkManager.RetryTemperEquipResult reply))
                return;

            Sound.Play("Snd_SE_Get_Gold");
            (DataManager.instance.UdUserInfo.userDiaBonus, DataManager.instance.UdUserInfo.userDiaPay) = (reply.userDiaBonus, reply.userDiaPay);
            // A retry updates the bonus and paid diamonds and leaves the stored gold as it is.
            TopBar?.RefreshZarnPoint(true);
            ShowOutcome(equipSeq, reply.udEquip, temperType, reply.MissionClearList);
        });

    /// <summary>
    /// The reply changes no stored data here, and the result popup closes without waiting for it.
    /// </summary>
    public void EndTemperEquip(long equipSeq) =>
        NetworkManager.EndTemperEquip(ItemScreens.sNo, equipSeq, (_, response) => response.Succeeded());

    /// <summary>Whether a reply carries a given refusal; if so, the default message box words it.</summary>
    static bool Refused(NetworkManager.APIResponse response, string code, string textKey)
    {
        var isRefused = response.GetData<NetworkManager.APIResultData>().Code == code;
        if (isRefused)
            Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with { message = LocalizationManager.GT_Etc(textKey) });
        return isRefused;
    }

    void ShowOutcome(long equipSeq, UdEquip after, TemperType temperType, NetworkManager.MissionClearList[] missions)
    {
        // Read before the update, because the same lookup afterwards supplies the piece for the
        // other side of the comparison.
        var before = DataManager.instance.GetUdEquip(equipSeq);
        DataManager.instance.UpdateUdEquipInfo(after);
        var buttons = temperType == TemperType.Refine ? ROdozItemRefine_Result.BtnType.Normal : ROdozItemRefine_Result.BtnType.Temper;
        _result.Set(before, DataManager.instance.GetUdEquip(equipSeq), buttons, temperType);
        DataManager.instance.UpdateUdEquipInfo(after);

        // Copied first because InitData fills the hero list again, and that list's callback leads
        // to OnClickUnitSeq, which overwrites the field.
        var shownHero = selectUnitSeq;
        InitData();
        // Redraws the hero only when the piece belongs to the one shown. The zero test keeps an
        // empty selection from matching a piece whose unitSeq is 0.
        if (shownHero != 0 && shownHero == after.unitSeq)
            OnClickUnitSeq(shownHero);
        ROdozUIMissionCleared.CheckNewMission(missions, false);
    }

    [Template("UI/Strength/Obj_ItemRefinement")]
    static Node Layout(ROdozItemRefine ui) => Sheet("Obj_ItemRefinement", ItemScreens.Depth,
        Kit.Screen("refine_title", "Obj_CloseBtn", ROdozItemRefine_TabMgr.Layout().As(out ui._tabMgr)),
        ROdozItemRefine_Result.Layout().As(out ui._result),
        ROdozItemRefine_Confirm.Layout().As(out ui._confirm),
        ROdozItemRefine_Choose.Layout().As(out ui._choose));
}
