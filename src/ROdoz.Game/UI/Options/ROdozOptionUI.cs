/*
 * Lays the option pages over one another in a dialog and lets a group of four tab toggles pick
 * which one shows. Layout builds the pages and gives each tab's toggle its page to switch on.
 * InitData selects the first tab on each run and wires the click handlers on the first run only.
 * Each page fills itself when it is enabled, so this class passes it no data.
 */
namespace ROdoz.Game.UI;

/// <summary>The options: tabs over the game, information and payment pages.</summary>
public sealed class ROdozOptionUI : ROdozUI
{
    /// <summary>The width inside a page.</summary>
    public const float PageWidth = 688f;

    const int TabGroup = 41;
    const float Nearness = -1450f;

    /// <summary>
    /// Layout fills this in the order game, push, info, payment; InitData and OnTabClick depend on
    /// those positions, 0 to 3.
    /// </summary>
    readonly List<Toggle> tabs = [];

    Label titleLabel = null!;
    bool _initialized;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        base.InitData();
        for (var i = 0; i < tabs.Count; i++)
        {
            var tab = tabs[i];
            tab.IsOn = i == 0;
            if (i == 1 || i >= 4)
                tab.Enabled = false;
            // InitData can run again on the same tabs, and a second handler would make one click
            // sound and answer twice.
            if (!_initialized)
                tab.Object.Require<Button>().Clicked += () => OnTabClick(tab.Object);
        }

        _initialized = true;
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
        Sound.Play("Click");
        // Of the four tabs only push, at index 1, has no page, so a click on it is answered with a
        // message.
        if (go != tabs[0].Object && go != tabs[2].Object && go != tabs[3].Object)
            Shell.Manager.ShowFadePopup(Shell.Say("1007"));
    }

    [Template("UI/Option/Option")]
    static Node Layout(ROdozOptionUI ui)
    {
        Node[] pages = [ROdozOptionUI_Game.Layout(), ROdozOptionUI_Info.Layout(), ROdozOptionUI_Payment.Layout()];
        return Sheet("Option", ScreenDepth.Option,
            Kit.Dimmer(),
            Kit.Dialog(Kit.Heading("Label_Title", "option_title").As(out ui.titleLabel), 800, ui.Close, handlerSounds: true,
                Row(8, Tab("game", pages[0]), Tab("push", null), Tab("info", pages[1]), Tab("payment", pages[2])),
                Kit.Inset("Sprite_Page", 736, 376).Pad(24).Align(Pivot.Top).Holding(pages)));

        // The tab's own toggle shows its page; a tab without one has nothing to show.
        Node Tab(string name, Node? page) => Kit.Tab($"Tab_{name}", $"option_tab_{name}", TabGroup, width: 178, handlerSounds: true)
            .Into(ui.tabs)
            .Set<Toggle>(tab =>
            {
                if (page is not null)
                    tab.WhenOn.Add(page.Hidden().Object);
            });
    }
}
