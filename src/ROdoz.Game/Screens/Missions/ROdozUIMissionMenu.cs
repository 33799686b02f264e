namespace ROdoz.Game.Screens;

/// <summary>Lets the player choose between the general and the period missions.</summary>
public sealed class ROdozUIMissionMenu : ROdozUI
{
    SceneObject _gofirstLayer = null!, generalNew = null!, periodNew = null!;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void Show()
    {
        base.Show();
        ActiveBlackLayer(true);
        (generalNew.Active, periodNew.Active) = (Global.newGenerlaMission.Count > 0, Global.newPeriodMission.Count > 0);
    }

    public override void Hide()
    {
        base.Hide();
        Shell.ShowTopPanels(true);
    }

    public override void Back()
    {
        Hide();
        Sound.Play("WindowClose");
        Shell.Manager.Show(Kind.Mission_MissionClear);
    }

    public void ActiveBlackLayer(bool isActive) => _gofirstLayer.Active = isActive;

    public void OnCloseButton() => Back();

    public void OpenMissionGeneral() => Open(ROdozUIMission.State.General);

    public void OpenMissionPeriod() => Open(ROdozUIMission.State.Period);

    [Template("UI/Mission/Mission_MissionMenu")]
    static Node Layout(ROdozUIMissionMenu ui) => Sheet("Mission_MissionMenu", ScreenDepth.Menu,
        Kit.Dimmer("BlackLayer").OnTap(ui.Back).As(out ui._gofirstLayer),
        Kit.Dialog("mission_menu_title", 720, ui.OnCloseButton, Row(24,
            Choice("general", "mission_trophy", ui.OpenMissionGeneral, out ui.generalNew),
            Choice("period", "menu_entry_attendance", ui.OpenMissionPeriod, out ui.periodNew))));

    static Node Choice(string name, string icon, Action open, out SceneObject mark) =>
        Kit.Card($"Button_{name}", 312, 288).Clicks(open).Holding(
        Kit.Glow("Sprite_Glow", 220, Theme.Amber.WithAlpha(0.3f)).At(0, 50),
        Column(8,
            Kit.Icon("Sprite_Icon", icon, 136),
            Kit.Heading("Label", $"mission_menu_{name}").Width(272),
            Kit.Caption("Label_Hint", $"mission_menu_{name}_hint").Size(272, 44)),
        Kit.Badge().As(out mark));

    void Open(ROdozUIMission.State state)
    {
        Hide();
        MissionShortcuts.OpenMissionScreen(state);
    }
}
