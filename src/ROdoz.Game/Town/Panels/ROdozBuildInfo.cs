namespace ROdoz.Game.Town;

/// <summary>A structure's picture, name and description, and what it does.</summary>
public sealed class ROdozBuildInfo : ROdozUI
{
    public const float PanelWidth = 500f, InnerWidth = PanelWidth - 64f;

    Label _labelTitle = null!, _labelLevel = null!, _labelInfo = null!;
    Sprite _spriteMain = null!;
    AbilityList _abilities = null!;

    public int StructureID { get; set; }

    /// <summary>0 for a structure that the player does not own.</summary>
    public long StructureSeq { get; set; }

    /// <summary>The panel beside a structure in the town.</summary>
    public static Node PanelLayout() => Layout("Panel_Info", null, null);

    /// <summary>The popup over the build shop.</summary>
    public static Node PopupLayout() =>
        Layout("BuildInfo", Kit.Dimmer("Sprite_Background").OnTap(OnClickClose), Kit.Secondary("town_close", OnClickClose).Named("Obj_Ok"));

    public override void InitData()
    {
        var structure = DataManager.instance.GdTownStructureInfo[StructureID];
        (_labelTitle.Text, _labelInfo.Text, _spriteMain.Frame) =
            (structure.structureName, structure.infoText, TownTexts.PictureOf(structure));
        _labelLevel.Text = $"Lv.{structure.structureLevel}";
        _abilities.Show(AbilityList.Describe(DataManager.instance.GdTownStructureAbilityInfo[StructureID]));
    }

    public static void OnClickClose()
    {
        Sound.Play("WindowClose");
        ROdozTownMgr.Current?.Back();
    }

    static Node Layout(string name, Node? dimmer, Node? button)
    {
        var ui = new ROdozBuildInfo();
        return Sheet(name, -5, dimmer, Kit.Dialog(Kit.Heading("Label_Title").As(out ui._labelTitle), PanelWidth, OnClickClose,
            Row(16,
                Image("Sprite_Lawn", "town_lawn", 176, 176).Holding(Kit.Icon("Sprite_Main", "", 168).As(out ui._spriteMain)),
                Column(8,
                    Kit.Heading("Label_Level").Tint(Theme.Amber).Width(244).Align(Pivot.Left).As(out ui._labelLevel),
                    Kit.Paragraph("Label_Info", 244).Height(132).As(out ui._labelInfo))),
            AbilityList.Layout(InnerWidth).As(out ui._abilities),
            button)).With(ui);
    }
}
