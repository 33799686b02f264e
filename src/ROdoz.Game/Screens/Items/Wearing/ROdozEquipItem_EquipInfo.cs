namespace ROdoz.Game.Screens;

/// <summary>The details of a worn piece in <see cref="ROdozEquipItem_Info"/>, with a button that takes it off.</summary>
public sealed class ROdozEquipItem_EquipInfo : ROdozUI
{
    EquipSheet _sheet = null!;

    public long EquipSeq { get; set; }

    public static Node Layout()
    {
        var ui = new ROdozEquipItem_EquipInfo();
        return Kit.Card("Obj_EquipInfo", ROdozEquipPanel.Width, ROdozEquipPanel.Height).With(ui).Holding(
            EquipSheet.Layout(ROdozEquipPanel.Width - 32f).Dock(Pivot.Top, 0, 16).As(out ui._sheet),
            Kit.Secondary("equip_release", ui.OnUnmountEquip).Dock(Pivot.BottomRight, 16, 14));
    }

    public override void InitData()
    {
        SetActive(Equips.TryFind(EquipSeq, out var piece));
        if (isShowing)
            _sheet.Show(piece, leastSkillGrade: 0);
    }

    public void OnUnmountEquip() => ROdozEquipItem.Current?.OnUnmountEquip(EquipSeq, null);
}
