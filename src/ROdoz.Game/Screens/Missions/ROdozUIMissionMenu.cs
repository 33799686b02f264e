/*
 * Builds the menu that leads to the general or the period missions. Layout ties each card to Open,
 * which hides the menu before it asks MissionShortcuts for the chosen screen. InitData makes a
 * press on the dim or on the glow behind the dialog run Back, the same path as the close button,
 * which goes on to Mission_MissionClear instead. Show sets both badges anew from the lists in
 * Global, and either way out passes through Hide, which brings the top panels back.
 */
namespace ROdoz.Game.Screens;

/// <summary>Lets the player choose between the general and the period missions.</summary>
public sealed class ROdozUIMissionMenu : ROdozUI
{
    /// <summary>
    /// These paths must match the names given in Layout: where Find yields null, InitData skips the
    /// sprite silently and a press on it no longer closes the menu.
    /// </summary>
    static readonly string[] ClosingParts = ["BlackLayer/Sprite_Top", "BlackLayer/Sprite_Bot", "Sprite_BackBG"];

    SceneObject _gofirstLayer = null!, generalNew = null!, periodNew = null!;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        base.InitData();
        foreach (var path in ClosingParts)
            Object.Find(path)?.OnPress((_, isDown) =>
            {
                // The handler is told of the press and the release alike; acting on the press
                // alone keeps Back from running twice for one tap.
                if (isDown)
                    Back();
            });
    }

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
        base.Back();
        Hide();
        Sound.Play("WindowClose");
        Shell.Manager.Show(Kind.Mission_MissionClear);
    }

    public void ActiveBlackLayer(bool isActive) => _gofirstLayer.Active = isActive;

    public void OnCloseButton() => Back();

    public void OpenMissionGeneral() => Open(ROdozUIMission.State.General);

    public void OpenMissionPeriod() => Open(ROdozUIMission.State.Period);

    // The dim is cut in two halves, so that a press anywhere around the menu closes it.
    [Template("UI/Mission/Mission_MissionMenu")]
    static Node Layout(ROdozUIMissionMenu ui) => Sheet("Mission_MissionMenu", ScreenDepth.Menu,
        Group("BlackLayer",
                Solid("Sprite_Top", Color.Hex(0x05070F, 0.65f), Display.Width, Display.Height / 2f).Blocking().Dock(Pivot.Top),
                Solid("Sprite_Bot", Color.Hex(0x05070F, 0.65f), Display.Width, Display.Height / 2f).Blocking().Dock(Pivot.Bottom))
            .Size(Display.Width, Display.Height).As(out ui._gofirstLayer),
        Kit.Glow("Sprite_BackBG", 900, Theme.Amber.WithAlpha(0.18f)).Blocking(),
        Kit.Dialog("mission_menu_title", 720, ui.OnCloseButton, handlerSounds: true, Row(24,
            Choice("general", "mission_trophy", ui.OpenMissionGeneral, out ui.generalNew),
            Choice("period", "menu_entry_attendance", ui.OpenMissionPeriod, out ui.periodNew))));

    /// <summary>
    /// The name feeds both the object and its texts: "general" gives Button_general,
    /// mission_menu_general and mission_menu_general_hint, so a new choice needs those text keys
    /// too.
    /// </summary>
    static Node Choice(string name, string icon, Action open, out SceneObject mark) =>
        Kit.Card($"Button_{name}", 312, 288).OnClick(open).Holding(
        Kit.Glow("Sprite_Glow", 220, Theme.Amber.WithAlpha(0.3f)).At(0, 50),
        Column(8,
            Kit.Icon("Sprite_Icon", icon, 136),
            Kit.Heading("Label", $"mission_menu_{name}").Width(272),
            Kit.Caption("Label_Hint", $"mission_menu_{name}_hint").Size(272, 44)),
        Kit.Badge().As(out mark));

    void Open(ROdozUIMission.State state)
    {
        Sound.Play("Click");
        Hide();
        MissionShortcuts.OpenMissionScreen(state);
    }
}
