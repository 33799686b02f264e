namespace ROdoz.Game.Screens;

/// <summary>A piece that a hero could wear, with its value and how far that lies above or below the worn piece's.</summary>
public sealed class EquipRow : Component
{
    const float CaptionWidth = 84f;

    InventoryItemSlot _icon = null!;
    Label _name = null!, _kind = null!, _valueName = null!, _value = null!, _lead = null!;
    Sprite _arrow = null!;
    Button _equip = null!, _detail = null!;

    public static Node Layout(float width)
    {
        var ui = new EquipRow();
        return Kit.Card("Row", width, 108).With(ui).Holding(Row(10,
            InventoryItemSlot.Layout("Icon", 88).As(out ui._icon),
            Column(2,
                Kit.Body("Label_ItemName").Bold().Width(270).Align(Pivot.Left).As(out ui._name),
                Area("Sprite_EquipType_Back", 270, 22)
                    .Holding(Kit.Caption("Label_EquipType").Width(270).Align(Pivot.Left).As(out ui._kind)),
                Area("Obj_ItemStatus", 270, 28).Holding(
                    Kit.Caption("Label_AttackPower").Width(CaptionWidth).Align(Pivot.Left).Dock(Pivot.Left).As(out ui._valueName)
                        .Holding(
                            Kit.Body("Label_Value").Bold().Width(96).Align(Pivot.Left).At(Beside(96), 0).As(out ui._value),
                            Kit.Icon("Sprite_ImgArrow", "", 20).At(Beside(20, 96), 0).As(out ui._arrow),
                            Kit.Body("Label_AddValue").Bold().Width(58).Align(Pivot.Left).At(Beside(58, 96, 20), 0).As(out ui._lead)))),
            Kit.Round("Obj_ItemDetail", "kit_search", null, 44).As(out ui._detail),
            Kit.Primary("unit_wear", null, 112).Named("Obj_ButtonEquip").As(out ui._equip)));
    }

    // The value, its arrow and the lead stand in a line after the caption, which holds them.
    static float Beside(float width, params ReadOnlySpan<float> before)
    {
        const float Gap = 4f;
        var left = CaptionWidth / 2f + Gap;
        foreach (var earlier in before)
            left += earlier + Gap;
        return left + width / 2f;
    }

    public void Set(UdEquip piece, UdEquip worn, Action<UdEquip, UdEquip> onEquip, Action<UdEquip> onDetail)
    {
        _icon.SetItem(piece);
        _name.Text = piece.equipForce > 0 ? $"{piece.GetName()}[00ff00] +{piece.equipForce}" : piece.GetName();
        _name.Color = Equips.GradeColor(piece.grade);
        _kind.Text = UdEquip.GetEquipTypeName((EquipType)(piece.equipType / 100));
        (_valueName.Text, _value.Text) = (piece.GetPowername(), Equips.MainValueText(piece));
        (_equip.Clicked, _detail.Clicked) = (() => onEquip(worn, piece), () => onDetail(piece));

        var lead = worn.equipSeq == 0 ? 0 : Equips.Lead(piece, worn);
        _lead.Object.Active = _arrow.Object.Active = lead != 0;
        (_lead.Text, _lead.Color) = ($"{lead:N0}", lead > 0 ? Theme.Green : Theme.Red);
        _arrow.SpriteName = lead > 0 ? "Img_arrow_attribute_up" : "Img_arrow_attribute_down";
    }
}
