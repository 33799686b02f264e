namespace ROdoz.Game.Screens;

/// <summary>The details of a piece, with the hero grade that it needs and a button to its special skills.</summary>
public sealed class ROdozEquipDetail_Popup : ROdozUI
{
    const float Width = 464f;

    readonly List<StatusWidgetGroup> _statusGroups = [];
    InventoryItemSlot _iconSlot = null!;
    StatusWidgetGroup _mainValue = null!;
    Label _labelName = null!, _labelForceValue = null!, _labelNeedUnitGrade = null!;
    SceneObject _goEquipSkillBtn = null!;
    ROdozEquipSkill_PopUp _equipSkillPopup = null!;

    /// <summary>The player's piece on show; 0 shows <see cref="UdEquipValue"/> as it stands.</summary>
    public long EquipSeq { get; set; }
    public UdEquip UdEquipValue { get; set; }

    public static Node Layout(out ROdozEquipDetail_Popup popup, int depth = ItemScreens.PopupDepth)
    {
        var ui = popup = new ROdozEquipDetail_Popup();
        return ItemScreens.Popup("Obj_EquipDetail", ui, Stack(
            Kit.Dialog(Kit.Heading("Label_Name").As(out ui._labelName), Width + 64f, ui.Close,
                Row(20,
                    InventoryItemSlot.Layout("Obj_ItemIcon", 105).As(out ui._iconSlot),
                    Column(6,
                        StatusWidgetGroup.Layout("Obj_MainValue", Width - 125f).As(out ui._mainValue),
                        Kit.Stat("equip_force_level", Width - 125f, out ui._labelForceValue),
                        Kit.Stat("equip_need_grade", Width - 125f, out ui._labelNeedUnitGrade))),
                Kit.Inset("Sprite_Values", Width, 84).Holding(StatusWidgetGroup.Block(Width - 32f, ui._statusGroups)),
                Row(24,
                    Kit.Secondary("equip_skills", ui.openEquipSkillPopup, 220).As(out ui._goEquipSkillBtn),
                    Kit.Primary("close", ui.Close, 220))),
            ROdozEquipSkill_PopUp.Layout().As(out ui._equipSkillPopup)), depth);
    }

    public override void InitData()
    {
        var piece = UdEquipValue;
        SetActive(EquipSeq == 0 || Equips.TryFind(EquipSeq, out piece));
        if (!isShowing)
            return;

        UdEquipValue = piece;
        var neededGrade = GdHeroControl.GetGdHeroControlByEquipGrade(piece.CallItemEquipData.equipGrade).id;
        _labelName.Text = piece.GetName();
        _labelForceValue.Text = $"{piece.equipForce} / {Equips.DesignGrade(piece).maxForceLv}";
        _labelNeedUnitGrade.Text = Shell.Say("temper_equip_sell_upgrade", neededGrade);
        _mainValue.Set(piece.GetPowername(), Equips.MainValueText(piece));
        _iconSlot.SetItem(piece with { check = true });
        StatusWidgetGroup.ShowAttributes(_statusGroups, piece);
        _goEquipSkillBtn.Active = piece.special01Id != 0 || piece.special02Id != 0;
        _equipSkillPopup.Hide();
    }

    public override void Back()
    {
        if (_equipSkillPopup.Object.Active)
            _equipSkillPopup.Hide();
        else
            Close();
    }

    public void Close() => SetActive(false);

    public void openEquipSkillPopup()
    {
        _equipSkillPopup.Object.Active = true;
        _equipSkillPopup.Set(UdEquipValue);
    }
}
