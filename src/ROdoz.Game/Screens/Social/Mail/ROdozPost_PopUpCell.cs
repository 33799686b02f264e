/*
 * Draws one popup row as an icon and a line of text. The list passes a row to UpdateData, which
 * keeps it and hands it to Set; Set chooses the icon by type and takes the text from TextOf.
 * Design tables and the player's heroes are read from DataManager at that moment. A cell can
 * receive one row after another, so Set writes icon and text together.
 */
namespace ROdoz.Game.Screens;

/// <summary>A row of the mail reward popup: one kind of reward with its amount.</summary>
public sealed class ROdozPost_PopUpCell : UIReuseScrollViewCell
{
    Label labelCount = null!;
    Sprite textureIcon = null!;

    /// <summary>
    /// Null until the first row arrives, and Index reads as 0 until then.
    /// </summary>
    public CellData? data { get; private set; }

    public override int Index => data?.Index ?? 0;

    /// <summary>
    /// Creates the cell object itself and binds it to the node. At the popup's width of 496 the
    /// label gets 384; the 112 taken off leaves room for the icon of 56 and the spacing.
    /// </summary>
    public static Node Layout(float width)
    {
        var ui = new ROdozPost_PopUpCell();
        return Kit.Card("Cell", width, 72).With(ui).Holding(Row(16,
            Kit.Icon("Sprite_Icon", "", 56).As(out ui.textureIcon),
            Kit.Body("Label_Count").FontSize(22).Bold().Width(width - 112f).Align(Pivot.Left).As(out ui.labelCount)));
    }

    /// <summary>The text of a row, on one line.</summary>
    public static string TextOf(CellData data)
    {
        var records = DataManager.instance;
        // Equipment, heroes and structures show a bare name, the rest a name with its amount. A
        // hero with a non-zero seq is looked up among the player's own heroes to add the grade;
        // that arm must stand before the plain Unit arm. The var pattern always matches and only
        // names the value.
        var text = data.type switch
        {
            CellData.Type.FriendshipPoint => Counted(Shell.Say("mail_tab_1")),
            CellData.Type.Gold => Counted(Shell.Say("mail_tab_2")),
            CellData.Type.Dia => Counted(Shell.Say("mail_tab_3")),
            CellData.Type.Stamina => Counted(Shell.Say("mail_tab_8")),
            CellData.Type.StaminaArena => Counted(Shell.Say("mail_tab_9")),
            CellData.Type.Item => Counted(records.GdItemInfo[data.id].name),
            CellData.Type.Equip => records.GdEquipInfo[data.id].equipName,
            CellData.Type.Unit when data.seq != 0 && records.GetUdUnit(data.seq) is var hero =>
                string.Format("{0} ★{1}", hero.GetUnitName(), hero.unitGrade),
            CellData.Type.Unit => records.GdUnitInfo[data.id].unitName,
            CellData.Type.TownStructure => records.GdTownStructureInfo[data.id].structureName,
            _ => "",
        };
        return string.IsNullOrEmpty(text) ? "" : text.Replace("\n", "");

        // The amount is written without separators, so 12500 gold ends in x12500.
        string Counted(string? name) => string.Format("{0} x{1}", name, data.count);
    }

    public override void UpdateData(IReuseCellData CellData)
    {
        // The left CellData is the parameter and the right one the record type. Row data of
        // another type becomes null, which Set ignores.
        data = CellData as CellData;
        Set(data);
    }

    public void Set(CellData? data)
    {
        // Without data the icon and text stay as they were.
        if (data is null)
            return;

        var records = DataManager.instance;
        // The arms follow TextOf, so a new type needs an arm in both. An unknown type keeps the
        // present icon, while its text becomes empty.
        var icon = data.type switch
        {
            CellData.Type.FriendshipPoint => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_FriendPoint"),
            CellData.Type.Gold => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gold"),
            CellData.Type.Dia => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Gem"),
            CellData.Type.Stamina => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_Icon_Stamina"),
            CellData.Type.StaminaArena => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_IC_Crystal_Piece"),
            CellData.Type.Item => ROdozResourceManager.LoadSpriteFromAtlasItem(records.GdItemInfo[data.id].iconName),
            CellData.Type.Equip => ROdozResourceManager.LoadSpriteFromAtlasEquip(records.GdEquipInfo[data.id].objName),
            CellData.Type.Unit when data.seq != 0 => ROdozResourceManager.LoadSpriteFromAtlasCH(records.GetUdUnit(data.seq).GetIconName()),
            CellData.Type.Unit => ROdozResourceManager.LoadSpriteFromAtlasCH(records.GdUnitInfo[data.id].iconName),
            CellData.Type.TownStructure =>
                ROdozResourceManager.LoadSpriteFromAtlasBuild($"Ui_Nb_{records.GdTownStructureInfo[data.id].structureObjName}"),
            _ => textureIcon.Frame,
        };
        (textureIcon.Frame, labelCount.Text) = (icon, TextOf(data));
    }

    /// <summary>One row's reward.</summary>
    public sealed record CellData(CellData.Type type, int id, long seq, long count) : IReuseCellData
    {
        public enum Type
        {
            FriendshipPoint,
            Gold,
            Dia,
            Stamina,
            Item,
            Equip,
            Unit,
            TownStructure,
            StaminaArena,
        }

        /// <summary>
        /// Not a constructor argument: the popup sets it once the order of the rows is known.
        /// </summary>
        public int Index { get; set; }
    }
}
