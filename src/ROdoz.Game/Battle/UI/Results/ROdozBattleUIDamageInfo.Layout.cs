namespace ROdoz.Game.Battle;

partial class ROdozBattleUIDamageInfo
{
    const float ColumnWidth = 540f;
    const float RowPitch = 96f;

    [Template("UI/Battle/Battle_DamageInfo")]
    static Node Layout(ROdozBattleUIDamageInfo ui) => Sheet("Battle_DamageInfo", BattleKit.ResultPopupDepth,
        Kit.Dimmer().OnTap(ui.Back),
        Kit.Dialog("331", 1168, ui.Back, Row(24,
            Side("Heroes", "battleresult_heroes", out ui.heroSlotGrid),
            Side("Enemies", "battleresult_enemies", out ui.enemySlotGrid).As(out ui.enemySlotScrollView))),
        ROdozBattleUIDamageInfoHeroSlot.Layout(ColumnWidth - 8f).As(out ui.slotTemplate).Hidden());

    static Node Side(string name, string key, out GridLayout grid) => Column(8,
        Kit.Section(key, ColumnWidth),
        Scroll(name, ColumnWidth, 4.4f * RowPitch, Grid("Grid", (ColumnWidth, RowPitch), columns: 1).As(out grid)));
}
