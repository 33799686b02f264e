namespace ROdoz.Game.Screens;

/// <summary>A menu of the class, jewel and event dungeons, which comes back when the screen that it opened closes.</summary>
public sealed class ROdozSpecialDugeon : ROdozUI
{
    const string ClickSound = "Click";

    SimpleEventDelegate? _hideFunc;

    public override void InitData() => Init();

    /// <summary>Makes, once, the handler that brings the menu back when a screen that it opened hides.</summary>
    public void Init() => _hideFunc ??= () => SetActive(true);

    public override void Show()
    {
        base.Show();
        Sound.Play("Snd_SE_Special_Enter");
    }

    public override void Back()
    {
        base.Back();
        Hide();
    }

    public void OnClickClassDungeon() => Open(Kind.SpecialStage_ClassDungeon);

    public void OnClickJewelDungeon() => Open(Kind.SpecialStage_JewelDungeon);

    public void OnClickEventDungeon() => Open(Kind.SpecialStage_EventDungeon);

    /// <summary>Fetches the daily dungeons' content and tells the handler whether it came; nothing of it is kept.</summary>
    public void _LoadDailyDungeon(Action<bool> handler)
    {
        Shell.Manager.ShowLoadingIndicator();
        NetworkManager.ContentDailyDungeon(DataManager.instance.UdUserInfo.sNo, (_, response) =>
        {
            var code = response.GetData<NetworkManager.APIResultData>().Code;
            if (code != "0")
                NetworkManager.APIError(code);
            Shell.Manager.HideLoadingIndicator();
            handler(code == "0");
        });
    }

    [Template("UI/SpecialStage/SpecialStage")]
    static Node Layout(ROdozSpecialDugeon ui) => Sheet("SpecialStage", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("special_dungeon", 600, ui.Back, Row(32,
            Kit.MenuButton("Button_Class", "UI_B_Special", "special_tab_Class", ui.OnClickClassDungeon, 120),
            Kit.MenuButton("Button_Jewel", "Ui_Icon_Gem", "special_tab_Jewel", ui.OnClickJewelDungeon, 120),
            Kit.MenuButton("Button_Event", "UI_B_Event", "eventdungeon_title", ui.OnClickEventDungeon, 120))));

    // The dungeons themselves are played from the world map's bar, which these screens name, as they are opened from the map.
    [Template("UI/SpecialStage/SpecialStage_ClassDungeon")]
    static Node ClassSignpost(ROdozUI ui) => Signpost(ui, "special_class_where");

    [Template("UI/SpecialStage/SpecialStage_JewelDungeon")]
    static Node JewelSignpost(ROdozUI ui) => Signpost(ui, "special_jewel_where");

    [Template("UI/SpecialStage/SpecialStage_EventDungeon")]
    static Node EventSignpost(ROdozUI ui) => Signpost(ui, "special_event_where");

    static Node Signpost(ROdozUI ui, string where) => Sheet("Signpost", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("special_dungeon", 560, ui.Hide, Kit.Body("Label_Message", where).Wrap(480).Balanced(), Kit.Secondary("close", ui.Hide)));

    void Open(Kind kind)
    {
        Sound.Play(ClickSound);
        _LoadDailyDungeon(arrived =>
        {
            if (!arrived)
                return;

            SetActive(false);
            Shell.Manager.Show(kind, true)?.SetOnHideEvent(_hideFunc);
        });
    }
}
