namespace ROdoz.Game.UI;

/// <summary>The options: tabs over the game, information and payment pages.</summary>
public sealed class ROdozOptionUI : ROdozUI
{
    /// <summary>The width inside a page.</summary>
    public const float PageWidth = 688f;

    const int TabGroup = 41;
    const int UnusableTab = 1;
    const float Nearness = -1450f;

    readonly List<Toggle> tabs = [];

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        base.InitData();
        tabs[0].IsOn = true;
        this.SetZ(Nearness);
    }

    public override void Back() => Hide();

    public void Close()
    {
        Sound.Play("WindowClose");
        Hide();
    }

    public void OnTabClick(SceneObject go)
    {
        if (go == tabs[UnusableTab].Object)
            Shell.Manager.ShowFadePopup(Shell.Say("1007"));
    }

    [Template("UI/Option/Option")]
    static Node Layout(ROdozOptionUI ui)
    {
        Node[] pages = [ROdozOptionUI_Game.Layout(), ROdozOptionUI_Info.Layout(), ROdozOptionUI_Payment.Layout()];
        return Sheet("Option", ScreenDepth.Option,
            Kit.Dimmer(),
            Kit.Dialog("option_title", 800, ui.Close,
                Row(8, Tab("game", pages[0]), Tab("push", null), Tab("info", pages[1]), Tab("payment", pages[2])),
                Kit.Inset("Sprite_Page", 736, 376).Pad(24).Align(Pivot.Top).Holding(pages)));

        Node Tab(string name, Node? page) => Kit.Tab($"Tab_{name}", $"option_tab_{name}", TabGroup, width: 178)
            .Into(ui.tabs)
            .OnClick(ui.OnTabClick)
            .Set<Toggle>(tab =>
            {
                tab.Enabled = page is not null;
                if (page is not null)
                    tab.WhenOn.Add(page.Hidden().Object);
            });
    }
}
