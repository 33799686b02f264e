/*
 * Builds the damage meter's popup: a dimmer and a dialog with a column of heroes beside a column
 * of enemies. Each column scrolls a one-column grid that holds a hidden row template. The parts
 * are captured into the screen's fields, from which Refresh later clones, fills and sorts the
 * rows.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIDamageInfo
{
    const float ColumnWidth = 540f;
    const float RowPitch = 96f;

    [Template("UI/Battle/Battle_DamageInfo")]
    static Node Layout(ROdozBattleUIDamageInfo ui)
    {
        var sheet = Sheet("Battle_DamageInfo", BattleKit.ResultPopupDepth,
        Kit.Dimmer().OnTap(ui.Back),
        Kit.Dialog(Kit.Heading("Label_Title").As(out ui.uiTitleLabel), 1168, ui.Back, Row(24,
            Side("Heroes", "battleresult_heroes", out ui.heroSlotGrid, out _,
                ROdozBattleUIDamageInfoHeroSlot.Layout(ColumnWidth - 8f, named: true).As(out ui.heroSlotTemplate)),
            Side("Enemies", "battleresult_enemies", out var enemyGrid, out var enemyScroll,
                ROdozBattleUIDamageInfoHeroSlot.Layout(ColumnWidth - 8f, named: false).As(out ui.enemySlotTemplate)))));
        (ui.enemySlotGrid, ui.enemySlotScrollView) = (enemyGrid, enemyScroll);
        return sheet;
    }

    /// <summary>
    /// The view is 4.4 pitches high, about 422, so four rows fit and a fifth shows in part.
    /// </summary>
    static Node Side(string name, string key, out GridLayout grid, out ScrollView scroll, Node template) => Column(8,
        Kit.Section(key, ColumnWidth),
        Scroll(name, ColumnWidth, 4.4f * RowPitch, Grid("Grid", (ColumnWidth, RowPitch), columns: 1).As(out grid).Holding(template.Hidden()))
            .As(out scroll));
}
