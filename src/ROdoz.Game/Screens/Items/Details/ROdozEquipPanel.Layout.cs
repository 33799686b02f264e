namespace ROdoz.Game.Screens;

partial class ROdozEquipPanel
{
    /// <summary>
    /// The hero equipment panel holds the details with their middle 77 right of its own, and its frame reaches 310 to the right:
    /// a panel of this width leaves them a margin inside that frame.
    /// </summary>
    public const float Width = 448f, Height = 368f, PairWidth = 2 * Width + 72f;

    /// <summary>The height of a panel with neither a notice nor an action.</summary>
    public const float PlainHeight = 292f;

    public const float InnerWidth = Width - 32f;

    /// <summary>The room that the sheet leaves for the icon, whose top stands this far below the panel's top.</summary>
    public const float IconRoomWidth = InnerWidth / 2f + IconPlaceX + IconSize / 2f, IconRoomTop = 38f;

    const float IconPlaceX = -145f;

    /// <summary>A panel as a part of another layout.</summary>
    public static Node Layout(string name, float height = Height)
    {
        var ui = new ROdozEquipPanel();
        return Body(ui, height).Named(name).With(ui);
    }

    /// <summary>Two panels under their captions, with an arrow from the first to the second.</summary>
    public static Node Pair(string leftKey, out ROdozEquipPanel left, string rightKey, out ROdozEquipPanel right) => Row(12,
        Column(8, Kit.Body("Label_Before", leftKey).Tint(Theme.Muted), Layout("Obj_Before", PlainHeight).As(out left)),
        Kit.Icon("Sprite_Arrow", "kit_right", 48).Tint(Theme.Amber),
        Column(8, Kit.Body("Label_After", rightKey).Bold().Tint(Theme.Amber), Layout("Obj_After", PlainHeight).As(out right)));

    [Template("UI/Common/Obj_EquipPanel")]
    static Node Layout(ROdozEquipPanel ui) => Body(ui, Height);

    static Node Body(ROdozEquipPanel ui, float height)
    {
        Node[] buttons =
        [
            ui.RefineButton(),
            ui.RefineButton(),
            Kit.Primary("awake_equip_upgrade", null, handlerSounds: true),
            Kit.Primary("awake_equip_upgrade", null, handlerSounds: true),
            Kit.Primary("86", null, handlerSounds: true),
            Kit.Secondary("equip_release", null, handlerSounds: true),
        ];
        var sheet = EquipSheet.Layout(InnerWidth, out var parts, Stack().Size(IconRoomWidth, IconSize), IconRoomWidth, gap: 4f)
            .Dock(Pivot.Top, 0, IconRoomTop);
        var group = Group("Obj_EquipPanel", [
            Kit.Card("Sprite_Frame", Width, height),
            Kit.Panel("Obj_Frame_EquipList", Width, height).Hidden().Into(ui._goFrame),
            Kit.Panel("Obj_Frame_EquipUpgrade", Width, height).Hidden().Into(ui._goFrame),
            sheet,
            Group("Obj_Notice_0").Hidden().Into(ui._goNotice),
            Group("Obj_Notice_1").Hidden().Into(ui._goNotice),
            Kit.Body("Obj_Notice_2").Tint(Theme.Amber).Wrap(InnerWidth).At(0, 48f - height / 2f).Hidden().Into(ui._goNotice),
            Kit.Round("Obj_Guide", "kit_help", ui.OnClickGuide, 44).Dock(Pivot.BottomLeft, 16, 22).As(out ui.goGuide),
            .. buttons.Select((button, index) => button.Named($"Obj_Button_{(BTN_TYPE)index}").Dock(Pivot.BottomRight, 16, 14)
                .Into(ui._goBtn)),
        ]).Size(Width, height);
        (ui._labelName, ui._labelForceText, ui._labelForceValue) = (parts.labelName, parts.labelForceText, parts.labelForceCount);
        (ui._labelAtkType, ui._labelAtkValue, ui._labelAtkSpeed) = (parts.labelPowerName, parts.labelPower, parts.labelAtkSpeed);
        ui._parentAtkSpeed = parts.labelAtkSpeedCaption.Object;
        ui._equipCustomSkill = parts.equipCustomSkill;
        ui._equipSkill.AddRange(parts.equipSkill);
        return group;
    }

    Node RefineButton() =>
        ItemScreens.PricedButton("awake_equip_upgrade_temper", "Ui_Icon_Gold", null, out _, 280, handlerSounds: true);
}
