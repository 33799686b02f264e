/*
 * Builds the weekly raid screen and stores its three sub-panels, caption label and timer in the
 * component's fields while the tree is built; the difficulty panel is placed but not stored.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUIRaid
{
    const int Choices = 2;

    [Template(TemplatePath)]
    static Node Layout(ROdozUIRaid ui) => Sheet("Raid_Weekly", Depth,
        Kit.Screen("special_raid", ui.Back,
            ROdozUIRaidSelect.Layout(ui, Choices).As(out ui.panelSelect),
            ROdozUIRaidInfo.Layout(ui).As(out ui.panelInfo),
            ROdozUIRaidBossInfo.Layout(ui).As(out ui.panelBossInfo),
            ROdozUIRaidDifficulty.Layout(ui)),
        Kit.Number("Label_RemainTime").Width(96).Align(Pivot.Left).At(-460, 324).As(out ui.labelRemainTime),
        Kit.Number("Label_Time").Width(160).Align(Pivot.Left).At(-460 + 100, 324).With(out ui.remainTimer));
}
