/*
 * Builds the pause menu as a dimmed sheet with a dialog: two columns of switches above three
 * buttons. The component is made first, because the buttons and checks are bound to its methods
 * and the toggles are stored in its fields. The sheet starts hidden and waits for Show. The
 * dialog's own action and the resume button both run Play, so either way the battle resumes.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIOption
{
    /// <summary>
    /// Shared by the section headings and the checks. Two columns of 280 and the gap of 24 make
    /// 584, which has to fit the dialog's 680.
    /// </summary>
    const float CheckWidth = 280f;

    internal static Node Layout()
    {
        var ui = new ROdozBattleUIOption();
        return Sheet("Option", BattleKit.OptionDepth,
            Kit.Dimmer(alpha: 0.45f),
            Kit.Dialog("battleoption_title", 680, ui.Play,
                Row(24,
                    Column(14,
                        Kit.Section("battleoption_sound", CheckWidth),
                        Check("Toggle_BGM", "battleoption_bgm", ui.ToggleBGM).As(out ui.bgmToggle),
                        Check("Toggle_SFX", "battleoption_sfx", ui.ToggleSFX).As(out ui.sfxToggle),
                        // In the shorter column, so that the room it leaves in a battle, which hides it, is no gap.
                        Row(Check("Toggle_DoubleTapMove", "battleoption_double_tap_move", ui.ToggleDoubleTapMove)
                            .As(out ui.doubleTapMoveToggle)).Named("Row_DoubleTapMove")),
                    Column(14,
                        Kit.Section("battleoption_display", CheckWidth),
                        Check("Toggle_CutIn", "battleoption_cutin", ui.ToggleCutIn).As(out ui.cutInToggle),
                        Check("Toggle_Elemental", "battleoption_elemental", ui.ToggleElemental).As(out ui.elementalToggle),
                        Check("Toggle_UnitHUD", "battleoption_unit_hud", ui.ToggleUnitSelectHUD).As(out ui.unitSelectHUDToggle)))
                            .Align(Pivot.Top),
                Gap(4),
                Row(16,
                    Kit.Danger("battleoption_giveup", ui.GiveUp, 190),
                    Kit.Secondary("battleoption_leave", ui.BackToStage, 190),
                    Kit.Primary("battleoption_resume", ui.Play, 190)))).With(ui).Hidden();
    }

    // The handlers flip a setting, so they are bound to the click rather than to the change.
    static Node Check(string name, string key, Action flip) => Kit.Check(name, key, width: CheckWidth).OnClick(flip);
}
