namespace ROdoz.Game.Screens;

/// <summary>The worn piece beside the one that would replace it.</summary>
public sealed class ROdozEquipItem_EquipCompare : ROdozUI
{
    public long _myItemId, _compareItemId;

    ROdozEquipPanel _equipInfoLeft = null!, _equipInfoRight = null!;

    public static Node Layout()
    {
        var ui = new ROdozEquipItem_EquipCompare();
        return ItemScreens.Popup("Obj_EquipCompare", ui, Kit.Dialog("equip_change_title", ROdozEquipPanel.PairWidth + 64f, ui.Hide,
            ROdozEquipPanel.Pair("equip_change_worn", out ui._equipInfoLeft, "equip_change_new", out ui._equipInfoRight),
            Row(24,
                Kit.Secondary("cancel", ui.Hide).Named("Obj_ButtonCancel"),
                Kit.Primary("equip_change", ui.OnClickEquipBtn).Named("Obj_ButtonConfirm"))));
    }

    public override void InitData()
    {
        (_equipInfoLeft.EquipSeq, _equipInfoLeft.NoticeType) = (_myItemId, ROdozEquipPanel.NOTICE_TYPE.WearEquip);
        _equipInfoRight.EquipSeq = _compareItemId;
        _equipInfoLeft.InitData();
        _equipInfoRight.InitData();
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    void OnClickEquipBtn()
    {
        var worn = _equipInfoLeft.UdEquipValue;
        if (worn.grade < Equips.PreciousGrade)
            Change();
        else
            ItemScreens.Confirm(Shell.Say("temper_equip_change_popup", Equips.OwnGrade(worn).unmountDiaCost), "OK", "Cancel", Change, Hide);
    }

    void Change() => ROdozEquipItem.Current?.ChangeEquip(_myItemId, _compareItemId, Hide);
}
