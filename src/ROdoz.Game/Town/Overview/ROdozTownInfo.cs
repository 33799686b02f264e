/*
 * Runs the town summary window, which has two tabs and a row of class buttons. InitData opens it
 * on the tab last shown and picks the first class, and ShowTab swaps the panels while keeping the
 * tab buttons in step. The production panel fills itself, whereas the bonus panel is told the
 * class through OnChangeValueClass. Layout has to run first, since it fills the lists that the
 * other methods index.
 */
namespace ROdoz.Game.Town;

/// <summary>Sums up what the town gives: its bonuses for the heroes of a class, and its hourly production.</summary>
public sealed class ROdozTownInfo : ROdozUI
{
    public const float BodyWidth = 880f, BodyHeight = 330f;

    const int TabGroup = 1631;
    const string ClickSound = "Snd_UI_Button_Click";

    /// <summary>
    /// Runs parallel to _uiPanel, both in the order of TAB: index 0 is Stat and 1 is Resource. A
    /// new tab needs its button, panel and enum value in the same place.
    /// </summary>
    readonly List<Toggle> _toggle = [];
    readonly List<ROdozUI> _uiPanel = [];
    readonly List<Toggle> toggleClassBtn = [];
    ROdozTownInfo_Stat _stat = null!;
    TAB _nowTab = TAB.Stat;
    bool _isInit;
    Toggle? selectToggle;

    public enum TAB
    {
        Stat,
        Resource,
    }

    public override void InitData()
    {
        base.InitData();
        if (!_isInit && Object.Descendants().FirstOrDefault(child => child.Name == "Obj_CloseBtn")?.Get<Button>() is { } close)
        {
            close.Clicked = OnClickClose;
            _isInit = true;
        }

        ShowTab(_nowTab);
        // Assigning the handler replaces the last one, so opening the window again does not make a
        // tap count twice.
        foreach (var toggle in _toggle)
            toggle.Object.Require<Button>().Clicked = () => OnChangeValue(toggle);
        foreach (var toggle in toggleClassBtn)
            toggle.Object.Require<Button>().Clicked = () => OnChangeValueClass(toggle, true);
        // The town may have changed since the last opening, so a class still selected has its figures worked out again.
        if (selectToggle == toggleClassBtn[0])
            _stat.OnChangeValue(selectToggle);
        else
            OnChangeValueClass(toggleClassBtn[0], false);
    }

    public override void Back()
    {
        base.Back();
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        Sound.TryPlay("WindowClose");
    }

    public void ShowTab(TAB tab)
    {
        for (var index = 0; index < _uiPanel.Count; index++)
        {
            if (index == (int)tab)
                continue;

            _uiPanel[index].Hide();
            _toggle[index].Set(false);
        }

        _nowTab = tab;
        _toggle[(int)tab].Set(true);
        // Filled before it is shown, even when the tab was already the current one.
        _uiPanel[(int)tab].InitData();
        _uiPanel[(int)tab].Show();
    }

    public void OnChangeValue(Toggle toggle)
    {
        Sound.TryPlay(ClickSound);
        // A toggle that is not in the list gives -1, which becomes 0, the Stat tab.
        ShowTab((TAB)Math.Max(0, _toggle.IndexOf(toggle)));
    }

    public void OnChangeValueClass(Toggle toggle, bool isSfx)
    {
        // Tapping the chosen class again changes nothing, which is why InitData asks the panel
        // directly when the first class is still selected.
        if (toggle == selectToggle)
            return;

        selectToggle?.Set(false);
        selectToggle = null;
        toggle.Set(true);
        if (isSfx)
            Sound.TryPlay(ClickSound);
        selectToggle = toggle;
        _stat.OnChangeValue(toggle);
    }

    void OnClickClose() => Back();

    [Template("UI/Town/TownInfo")]
    static Node Layout(ROdozTownInfo ui) => Sheet("TownInfo", 0,
        Kit.Dimmer().OnTap(ui.Back),
        Stack(
            Kit.Dialog("town_info_title", BodyWidth + 64f, null,
                Row(8,
                    Kit.Tab("Tab_Stat", "town_info_stats", TabGroup, isOn: true, width: 220, handlerSounds: true).Into(ui._toggle),
                    Kit.Tab("Tab_Resource", "town_info_resources", TabGroup, width: 220, handlerSounds: true).Into(ui._toggle)),
                Stack(
                        ROdozTownInfo_Stat.Layout(ui.toggleClassBtn).As(out ui._stat).Into(ui._uiPanel),
                        ROdozTownInfo_Resource.Layout().Into(ui._uiPanel))
                    .Size(BodyWidth, BodyHeight)),
            // The close button's handler is attached when the screen first opens, and its sound is the screen's.
            Kit.Close(() => { }, handlerSounds: true).Named("Obj_CloseBtn").Dock(Pivot.TopRight, 14, 14)).At(0, -24));
}
