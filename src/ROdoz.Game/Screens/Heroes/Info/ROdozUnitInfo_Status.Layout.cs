/*
 * Builds the node trees of the hero stat display and keeps references to the nodes that the other
 * half of the class fills. PageLayout yields the figures alone, while PopupLayout sets the same
 * figures in a dialog beside a portrait, a voice line and a description. Both create the screen
 * object first, so that the tree can store its nodes in that object's fields while it is being
 * built, and then attach the object with With. No hero data is read here; the texts stay unset
 * until InitData runs.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitInfo_Status
{
    /// <summary>
    /// InitStats pairs these lines with HeroLooks.StatLines and stops at the shorter of the two, so
    /// a stat beyond the thirteenth would not be shown.
    /// </summary>
    const int LineCount = 13;
    const float LineHeight = 25f;
    const float ColumnWidth = 96f;
    const float PortraitSize = 340f;

    /// <summary>
    /// The order counts twice: Cell places a column by its index, and InitStats pairs the columns
    /// with its stat sources by position. The names also form the label names and text keys, as in
    /// Label_Basic and hero_stat_basic.
    /// </summary>
    static readonly (string Name, Color Color)[] Columns =
        [("Basic", Theme.Cream), ("Equip", Theme.Blue), ("Town", Theme.Green), ("Total", Theme.Amber)];

    readonly List<SceneObject> _parentStat = [];

    ROdozHeroSlot _unitSlot = null!;
    Label _labelName = null!, _labelLevel = null!, _labelPower = null!, _labelTraits = null!;
    /// <summary>
    /// Only PopupLayout makes these and the picture, so on a page they stay null and whatever fills
    /// them has to allow for that.
    /// </summary>
    Label? _labelText, _labelUnitVoice;
    Picture? image;

    /// <summary>The figures alone, as a page of another screen.</summary>
    public static Node PageLayout(float width)
    {
        var ui = new ROdozUnitInfo_Status();
        return ui.Figures(width).Named("Obj_Status").With(ui);
    }

    public static Node PopupLayout(int depth)
    {
        var ui = new ROdozUnitInfo_Status();
        return Sheet("Obj_Status", depth,
            Kit.Dimmer("Sprite_BackBG").OnTap(() => ui.OnClickClose(ui.Object)),
            Kit.Dialog("hero_tab_status", 1040, () => ui.OnClickClose(ui.Object), Row(24,
                Column(4,
                    Area("Obj_Portrait", PortraitSize, PortraitSize)
                        .Holding(Art("Texture_CutIn", PortraitSize, PortraitSize).As(out ui.image)),
                    Kit.Caption("Label_Voice").Width(PortraitSize).As(out ui._labelUnitVoice),
                    Kit.Body("Label_Text").FontSize(Theme.SmallSize).Wrap(PortraitSize).Height(88).As(out ui._labelText)),
                ui.Figures(600)))).With(ui).Hidden();
    }

    /// <summary>
    /// Columns are placed from the right edge: with four of them, index 0 sits 12 + 3 * 96 = 300 in
    /// and index 3 sits 12 in.
    /// </summary>
    static Node Cell(Node label, int column) =>
        label.FontSize(Theme.SmallSize).Width(ColumnWidth).Align(Pivot.Right)
            .Dock(Pivot.Right, 12f + (Columns.Length - 1 - column) * ColumnWidth);

    Node Figures(float width) => Column(
    [
        Row(16,
            ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S).As(out _unitSlot),
            Column(4,
                Kit.Heading("Label_HeroName").Width(width - 120f).Align(Pivot.Left).As(out _labelName),
                Kit.Caption("Label_Traits").Width(width - 120f).Align(Pivot.Left).As(out _labelTraits),
                Row(8,
                    Kit.Number("Label_Level").Width(140).Align(Pivot.Left).As(out _labelLevel),
                    Kit.Icon("Sprite_Power", "Icon_combat_power", 28),
                    Kit.Number("Label_CombatPower").Tint(Theme.Amber).Width(width - 304f).Align(Pivot.Left).As(out _labelPower)))),
        Area("Obj_Heads", width, 30).Holding(
            [.. Columns.Select((column, index) => Cell(Kit.Caption(column.Name, $"hero_stat_{column.Name.ToLowerInvariant()}"), index))]),
        .. Enumerable.Range(0, LineCount).Select(line => StatLine(line, width)),
    ]);

    /// <summary>
    /// Lines join _parentStat from top to bottom, the order in which InitStats fills them. The name
    /// ends at 12 + 184 = 196 and the first column begins at width - 396, so a width below 592
    /// makes them overlap; at 600 the gap is 8.
    /// </summary>
    Node StatLine(int line, float width) => Area($"Obj_Stat{line}", width, LineHeight).Into(_parentStat).Holding(
    [
        line % 2 == 0 ? Solid("Sprite_Stripe", Theme.Night.WithAlpha(0.6f), width, LineHeight) : null,
        Kit.Caption("Label_Name").Width(184).Align(Pivot.Left).Dock(Pivot.Left, 12),
        .. Columns.Select((column, index) => Cell(Kit.Body($"Label_{column.Name}").Tint(column.Color), index)),
    ]);
}
