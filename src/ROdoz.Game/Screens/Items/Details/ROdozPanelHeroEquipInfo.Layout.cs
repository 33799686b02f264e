/*
 * Builds the widget tree of the equipment page and hands the created widgets to a new panel
 * object, whose other methods then fill and bind them. Those methods find several widgets by name
 * or path, so the names given here must match the strings there.
 */
namespace ROdoz.Game.Screens;

partial class ROdozPanelHeroEquipInfo
{
    const float IconSize = 112f;

    /// <summary>A panel whose special skills are explained in <paramref name="popUp"/> while they are held.</summary>
    public static Node Layout(string name, ROdozUISkillExplainPopUp popUp)
    {
        // The button rows fill this width of 464 exactly: three buttons of 148 with two gaps of
        // 10, or two of 220 with one gap of 24.
        const float Width = ROdozPanelCenter.InnerWidth;
        var ui = new ROdozPanelHeroEquipInfo();
        // The name is a parameter because InitAddEvent binds selling to Obj_Button_Sell in the
        // first row but to Obj_Button_N in the third.
        Node Sell(string button, float width = 220f) => Kit.Secondary("inven_sell", null, width, handlerSounds: true).Named(button);
        Node Strengthen(float width = 220f) => Kit.Primary("86", null, width, handlerSounds: true).Named("Obj_Button_St");
        var sheet = EquipSheet.Layout(Width, out var parts, EquipIcon.Layout("Obj_ItemIcon", IconSize), IconSize, 14, isCentre: true,
            popUp);
        // The five rows overlap in one group, and InitBtn activates the one whose position equals
        // BTN_TYPE, so their order must follow that enum.
        var frame = ROdozPanelCenter.Frame(name, ui, out var dimmer,
            Column(14, Kit.Heading("Label_Title", "601").Tint(Theme.Gold), sheet).Dock(Pivot.Top),
            Kit.Caption("Label_Id").Width(160).Align(Pivot.Left).Dock(Pivot.BottomLeft, 0, 76).As(out ui._itemId),
            ROdozPanelItemInfo.PriceRow(out ui._priceLabel),
            Group("Button",
                Row(10,
                    Kit.Secondary("unit_wear", null, 148, handlerSounds: true).Named("Obj_Button_Y"), Sell("Obj_Button_Sell", 148),
                    Strengthen(148)).Named("Obj_ButtonType_01").As(out SceneObject row1),
                Row(24, Kit.Secondary("equip_release", null, 220, handlerSounds: true).Named("Obj_Button_N"), Strengthen())
                    .Named("Obj_ButtonType_02").As(out SceneObject row2),
                Row(24, Sell("Obj_Button_N"), Strengthen()).Named("Obj_ButtonType_03").As(out SceneObject row3),
                Row(Kit.Secondary("close", null, 220).Named("Obj_Button_N")).Named("Obj_ButtonType_04").As(out SceneObject row4),
                Row(Strengthen()).Named("Obj_ButtonType_05").As(out SceneObject row5)).Dock(Pivot.Bottom));
        (ui._goBtn_01, ui._goBtn_02, ui._goBtn_03, ui._goBtn_04, ui._goBtn_05) = (row1, row2, row3, row4, row5);
        ui._backSprite = dimmer;
        (ui._equipName, ui._labelForceText, ui._labelForceCnt) = (parts.labelName, parts.labelForceText, parts.labelForceCount);
        (ui._powerNameLabel, ui._powerLabel, ui._labelAtkSpeed) = (parts.labelPowerName, parts.labelPower, parts.labelAtkSpeed);
        ui._atkSpeedRow = parts.labelAtkSpeedCaption.Object;
        ui._equipCustomSkill = parts.equipCustomSkill;
        // The order counts: InitEquipStatus pairs the first chip with special01Id and the second
        // with special02Id.
        ui._equipSkill.AddRange(parts.equipSkill);
        return frame;
    }
}
