namespace ROdoz.Game.Screens;

/// <summary>Shows a piece before it goes into an empty slot.</summary>
public sealed class ROdozEquipItem_EquipPopup : ROdozUI
{
    public long _myItemId;

    ROdozEquipPanel _equipInfo = null!;

    public static Node Layout()
    {
        var ui = new ROdozEquipItem_EquipPopup();
        return ItemScreens.Popup("Obj_EquipPopup", ui, Kit.Dialog("unit_wear", ROdozEquipPanel.Width + 64f, ui.Hide,
            ROdozEquipPanel.Layout("Obj_EquipPanel", ROdozEquipPanel.PlainHeight).As(out ui._equipInfo),
            Row(24,
                Kit.Secondary("cancel", ui.Hide).Named("Obj_ButtonCancel"),
                Kit.Primary("unit_wear", ui.OnClickEquipBtn).Named("Obj_ButtonConfirm"))));
    }

    public override void InitData()
    {
        _equipInfo.EquipSeq = _myItemId;
        _equipInfo.InitData();
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    void OnClickEquipBtn()
    {
        if (ROdozEquipItem.Current is { } screen)
            screen.OnClickEquipBtn(_myItemId, screen._currentEquipSlot, null);
        Hide();
    }
}
