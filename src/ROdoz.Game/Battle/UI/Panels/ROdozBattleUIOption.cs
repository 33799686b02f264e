/*
 * Flips ROdozUserSettings from the toggles' clicks and ends the pause in one of three ways: Play
 * resumes, BackToStage leaves for the world map, and GiveUp loses the battle after a confirmation.
 * Show copies the settings into the toggles, and each Toggle method then flips the stored setting
 * without reading the toggle, so the two must agree when the menu opens. Hide writes the settings
 * out and releases the blur that Show asked for. The battle is reached through the shared
 * controller, which is null outside a battle.
 */
using static ROdoz.Game.App.LocalizationManager;

namespace ROdoz.Game.Battle;

/// <summary>The pause menu: it switches sound and display settings, and resumes, leaves or gives up the battle.</summary>
public partial class ROdozBattleUIOption : ROdozUI
{
    const float MusicLevel = 0.538f;

    public Toggle bgmToggle = null!;
    public Toggle sfxToggle = null!;
    public Toggle? unitSelectHUDToggle;
    public Toggle? cutInToggle;
    public Toggle? elementalToggle;

    /// <summary>Stands in a row of its own, which a battle hides: moving on a double tap is not offered there.</summary>
    public Toggle? doubleTapMoveToggle;

    public override Layer layer => Layer.Common;

    public ROdozBattleUIManager battleUI => Controller?.battleUIManager ?? Object.GetInParent<ROdozBattleUIManager>()!;

    static ROdozController? Controller => ROdozController.sharedInstance;

    /// <summary>Outside a battle the toggles are left as they are.</summary>
    public override void Show()
    {
        if (Controller != null)
            FillToggles();
        base.Show();
        ROdozUIManager.Inst.RequestShowBlurEffect();
    }

    public override void Hide()
    {
        // A second Hide would save and release the blur again, so a hidden menu returns at once.
        if (!isShowing)
            return;

        Preferences.Save();
        ROdozUIManager.Inst.RequestHideBlurEffect(true);
        base.Hide();
    }

    public override void Back() => Play();

    public void Play()
    {
        Sound.Play("Click");
        Controller?.Play();
        Hide();
    }

    public void BackToStage()
    {
        if (Controller == null)
            return;

        BattleViews.LeaveFor("World", ReopenedAfter(Global.gameMode));
    }

    /// <summary>The world-map screen that leaving a battle of a mode reopens.</summary>
    internal static MainUIState ReopenedAfter(GameMode mode) => mode switch
    {
        GameMode.Quest or GameMode.Daily => MainUIState.SubStageQuest,
        GameMode.Dimension => MainUIState.SubStageDimension,
        _ => MainUIState.None,
    };

    public void GiveUp()
    {
        Sound.Play("Click");
        if (Controller != null)
            ROdozUIManager.Inst.ShowPopup(GT_Etc("battleoption_giveup_msg"), GT_Etc("yes"), _ => Surrender(), GT_Etc("no"), null);
    }

    public void ToggleBGM()
    {
        ROdozUserSettings.bgmOn = !ROdozUserSettings.bgmOn;
        // A bgmVolume of 0.5 plays at 0.269; the stored volume is kept while the music is off.
        Music.Volume = ROdozUserSettings.bgmOn ? ROdozUserSettings.bgmVolume * MusicLevel : 0f;
        Sound.Play("Click");
    }

    public void ToggleSFX()
    {
        ROdozUserSettings.sfxOn = !ROdozUserSettings.sfxOn;
        Sound.Volume = ROdozUserSettings.sfxOn ? ROdozUserSettings.sfxVolume : 0f;
        Sound.Play("Click");
    }

    public void ToggleUnitSelectHUD()
    {
        ROdozUserSettings.unitHud = !ROdozUserSettings.unitHud;
        Sound.Play("Click");
    }

    public void ToggleCutIn()
    {
        ROdozUserSettings.cutIn = !ROdozUserSettings.cutIn;
        Sound.Play("Click");
    }

    public void ToggleElemental()
    {
        ROdozUserSettings.showElemental = !ROdozUserSettings.showElemental;
        // Applied at once, while the HUD and cut-in switches only store their setting.
        battleUI.ShowElementCharts(ROdozUserSettings.showElemental);
        Sound.Play("Click");
    }

    public void ToggleDoubleTapMove()
    {
        ROdozUserSettings.doubleTapMove = !ROdozUserSettings.doubleTapMove;
        // The setting asks for a double tap, so the play manager's flag is its opposite.
        Controller?.playManager.allowsSingleTapMove = !ROdozUserSettings.doubleTapMove;
        Sound.Play("Click");
    }

    void FillToggles()
    {
        // With notify false, filling in a toggle does not report a change.
        bgmToggle.Set(ROdozUserSettings.bgmOn, notify: false);
        sfxToggle.Set(ROdozUserSettings.sfxOn, notify: false);
        if (unitSelectHUDToggle != null)
            unitSelectHUDToggle.Set(ROdozUserSettings.unitHud, notify: false);
        if (cutInToggle != null)
            cutInToggle.Set(ROdozUserSettings.cutIn, notify: false);
        if (elementalToggle != null)
            elementalToggle.Set(ROdozUserSettings.showElemental, notify: false);
        // Hides the toggle's parent, which must hold nothing else: directly in the column, this
        // would hide the sound switches too.
        if (doubleTapMoveToggle != null && doubleTapMoveToggle.Object.Parent != null)
            doubleTapMoveToggle.Object.Parent.Active = false;
    }

    void Surrender()
    {
        // The battle is resumed and the menu closed before the loss, so that Lose does not run on
        // a paused battle.
        Controller?.Play();
        Hide();
        Controller?.Lose();
    }
}
