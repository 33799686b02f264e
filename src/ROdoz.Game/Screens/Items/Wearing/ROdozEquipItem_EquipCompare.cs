/*
 * Asks for confirmation before a worn piece is swapped for another, with the details of both side
 * by side. The caller sets the two serials and then calls InitData, which hands them to two panels
 * that are made on the first opening and refilled on later ones. Confirming reads the worn piece's
 * grade from the left panel and swaps either directly or after a second question. Both ways end in
 * Change, which passes the two serials to the current equipment screen.
 */
namespace ROdoz.Game.Screens;

/// <summary>The worn piece beside the one that would replace it.</summary>
public sealed class ROdozEquipItem_EquipCompare : ROdozUI
{
    /// <summary>The draw order of the two panels within the popup.</summary>
    const int PanelDepth = 205;

    static readonly Vector3 LeftPlace = new(-248f, 14f, 0f), RightPlace = new(248f, 14f, 0f);

    /// <summary>
    /// Both must be set before InitData, which copies them into the panels: _myItemId goes left as
    /// the worn piece, _compareItemId right as its replacement.
    /// </summary>
    public long _myItemId, _compareItemId;

    ROdozEquipPanel? _equipInfoLeft, _equipInfoRight;
    DialogFold? _fold;

    public static Node Layout()
    {
        var ui = new ROdozEquipItem_EquipCompare();
        Node Caption(string name, string key, float x) => Kit.Body(name, key).Tint(Theme.Muted).At(x, ROdozEquipPanel.Height / 2f + 30f);
        return ItemScreens.Popup("Obj_EquipCompare", ui, Kit.Dialog("equip_change_title", ROdozEquipPanel.PairWidth + 64f, ui.Hide,
            Stack(Caption("Label_Before", "equip_change_worn", LeftPlace.X), Caption("Label_After", "equip_change_new", RightPlace.X))
                .Size(ROdozEquipPanel.PairWidth, ROdozEquipPanel.Height + 56f),
            Row(24,
                Kit.Secondary("cancel", null, handlerSounds: true).Named("Obj_ButtonCancel"),
                Kit.Primary("equip_change", null, handlerSounds: true).Named("Obj_ButtonConfirm"))));
    }

    public override void InitData()
    {
        base.InitData();
        if (_equipInfoLeft == null || _equipInfoRight == null)
        {
            _equipInfoLeft = GlobalFunc.CreateEquipPanel(Object, LeftPlace);
            _equipInfoRight = GlobalFunc.CreateEquipPanel(Object, RightPlace);
        }

        (_equipInfoLeft.EquipSeq, _equipInfoLeft.PanelDepth, _equipInfoLeft.NoticeType) =
            (_myItemId, PanelDepth, ROdozEquipPanel.NOTICE_TYPE.WearEquip);
        _equipInfoLeft.InitData();
        (_equipInfoRight.EquipSeq, _equipInfoRight.PanelDepth) = (_compareItemId, PanelDepth);
        _equipInfoRight.InitData();
        ROdozEquipPanel.FitDialog(_fold ??= new DialogFold(_equipInfoLeft.Object, 0f), _equipInfoLeft, _equipInfoRight);
        // Layout gives both buttons a null handler, so they work only through these lookups; the
        // names here and in Layout must stay equal.
        Object.Find("Obj_ButtonCancel")?.OnClick(OnClickClose);
        Object.Find("Obj_ButtonConfirm")?.OnClick(OnClickEquipBtn);
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    public void OnClickClose(SceneObject go) => Hide();

    /// <summary>Changes at once for a modest worn piece; for a precious one, first asks, naming the diamonds that removing it costs.</summary>
    public void OnClickEquipBtn(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        var worn = _equipInfoLeft!.UdEquipValue;
        // Grade 3 still swaps at once; grade 4 is the first to look up its unmountDiaCost and ask.
        // Cancelling that question closes this popup as well.
        if (worn.grade <= 3)
        {
            Change();
            return;
        }

        var cost = DataManager.instance.GdEquipGradeInfo[worn.grade].unmountDiaCost;
        Shell.Manager.ShowPopup(Shell.SayCount("temper_equip_change_popup", cost, cost), LocalizationManager.GT_Etc("OK"), _ => Change(),
            LocalizationManager.GT_Etc("Cancel"), _ => Hide());
    }

    /// <summary>
    /// Hide travels along as a callback, so the popup is not closed here; without a current
    /// equipment screen nothing is sent.
    /// </summary>
    void Change() => ROdozEquipItem.Current?.ChangeEquip(_equipInfoLeft!.EquipSeq, _equipInfoRight!.EquipSeq, Hide);
}
