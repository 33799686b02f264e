namespace ROdoz.Game.Screens;

/// <summary>A menu of the class, jewel and event dungeons, which comes back when the screen that it opened closes.</summary>
public sealed class ROdozSpecialDugeon : ROdozUI
{
    public override void Show()
    {
        base.Show();
        Sound.Play("Snd_SE_Special_Enter");
    }

    public override void Back() => Hide();

    public void OnClickClassDungeon() => Open(Kind.SpecialStage_ClassDungeon);

    public void OnClickJewelDungeon() => Open(Kind.SpecialStage_JewelDungeon);

    public void OnClickEventDungeon() => Open(Kind.SpecialStage_EventDungeon);

    [Template("UI/SpecialStage/SpecialStage")]
    static Node Layout(ROdozSpecialDugeon ui) => Sheet("SpecialStage", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("special_dungeon", 600, ui.Back, Row(32,
            Kit.MenuButton("Button_Class", "UI_B_Special", "special_tab_Class", ui.OnClickClassDungeon, 120),
            Kit.MenuButton("Button_Jewel", "Ui_Icon_Gem", "special_tab_Jewel", ui.OnClickJewelDungeon, 120),
            Kit.MenuButton("Button_Event", "UI_B_Event", "eventdungeon_title", ui.OnClickEventDungeon, 120))));

    [Template("UI/SpecialStage/SpecialStage_ClassDungeon")]
    [Template("UI/SpecialStage/SpecialStage_JewelDungeon")]
    [Template("UI/SpecialStage/SpecialStage_EventDungeon")]
    static Node Signpost(ROdozUI ui) => Sheet("Signpost", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog(
            "special_dungeon", 560, ui.Hide, Kit.Body("Label_Message", "special_on_world_map").Wrap(480), Kit.Secondary("close", ui.Hide)));

    void Open(Kind kind) => NetworkManager.ContentDailyDungeon(DataManager.instance.UdUserInfo.sNo, (_, response) =>
    {
        if (!response.Succeeded())
            return;

        SetActive(false);
        Shell.Manager.Show(kind)?.SetOnHideEvent(() => SetActive(true));
    });
}
