namespace ROdoz.Game.Screens;

/// <summary>A piece that a hero could wear, with its value and how far that lies above or below the worn piece's.</summary>
public sealed class EquipRow : Component
{
    const float CaptionWidth = 84f;

    InventoryItemSlot _icon = null!;
    Label _name = null!, _kind = null!, _valueName = null!, _value = null!, _lead = null!;
    Sprite _arrow = null!;
    Button _equip = null!, _detail = null!;
    UdEquip udEquip, myUdEquip;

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

    /// <summary>Words a listed piece: its name, kind, main value and the caption of that value.</summary>
    public void Show(UdEquip listed)
    {
        _name.Text = listed.equipForce > 0 ? $"{listed.GetName()}[00ff00] +{listed.equipForce}" : listed.GetName();
        _name.Color = Equips.GradeColor(listed.grade);
        _kind.Text = UdEquip.GetEquipTypeName((EquipType)(listed.equipType / 100));
        _value.Text = Equips.MainValueText(listed);
        _valueName.Text = Equips.PowerName(listed.valueType);
    }

    /// <summary>
    /// Points the buttons at the listed piece and at the piece worn in the slot, which is the empty record until
    /// <see cref="ShowLead"/> names it; the buttons read both when they are pressed.
    /// </summary>
    public void Bind(UdEquip listed, Action<UdEquip, UdEquip> onEquip, Action<UdEquip, UdEquip> onDetail)
    {
        (udEquip, myUdEquip) = (listed, default);
        (_equip.Clicked, _detail.Clicked) = (() => onEquip(myUdEquip, udEquip), () => onDetail(myUdEquip, udEquip));
    }

    /// <summary>
    /// Shows how far the listed piece lies above or below the worn one; an equal worth shows nothing, and so does a main value of
    /// another kind, as a resistance set against an armour would read as a plain loss.
    /// </summary>
    public void ShowLead(UdEquip worn, int lead)
    {
        myUdEquip = worn;
        _lead.Object.Active = _arrow.Object.Active = lead != 0 && worn.valueType == udEquip.valueType;
        (_lead.Text, _lead.Color) = ($"{lead:N0}", lead < 1 ? Theme.Red : Theme.Green);
        _arrow.SpriteName = lead > 0 ? "Img_arrow_attribute_up" : "Img_arrow_attribute_down";
    }

    public void HideLead() => _lead.Object.Active = _arrow.Object.Active = false;
}
