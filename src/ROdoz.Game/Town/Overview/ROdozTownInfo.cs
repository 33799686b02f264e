namespace ROdoz.Game.Town;

/// <summary>Sums up what the town gives: its bonuses for the heroes of a class, and its hourly production.</summary>
public sealed class ROdozTownInfo : ROdozUI
{
    public const float BodyWidth = 880f, BodyHeight = 330f;

    const int TabGroup = 1631;

    ROdozTownInfo_Stat _stat = null!;
    ROdozTownInfo_Resource _resource = null!;
    TAB _nowTab;

    public enum TAB
    {
        Stat,
        Resource,
    }

    public override void InitData()
    {
        _stat.SelectFirstClass();
        ShowTab(_nowTab);
    }

    public override void Back() => Hide();

    public override void Hide()
    {
        base.Hide();
        Sound.TryPlay("WindowClose");
    }

    [Template("UI/Town/TownInfo")]
    static Node Layout(ROdozTownInfo ui) => Sheet("TownInfo", 0,
        Kit.Dimmer().OnTap(ui.Back),
        Kit.Dialog("town_info_title", BodyWidth + 64f, ui.Back,
            Row(8,
                Kit.Tab("Tab_Stat", "town_info_stats", TabGroup, toggle => ui.OnChangeValue(toggle, TAB.Stat), isOn: true, width: 220),
                Kit.Tab("Tab_Resource", "town_info_resources", TabGroup, toggle => ui.OnChangeValue(toggle, TAB.Resource), width: 220)),
            Stack(ROdozTownInfo_Stat.Layout().As(out ui._stat), ROdozTownInfo_Resource.Layout().As(out ui._resource))
                .Size(BodyWidth, BodyHeight)).At(0, -24));

    void OnChangeValue(Toggle toggle, TAB tab)
    {
        if (toggle.IsOn)
            ShowTab(tab);
    }

    void ShowTab(TAB tab)
    {
        _nowTab = tab;
        _stat.SetActive(tab == TAB.Stat);
        _resource.SetActive(tab == TAB.Resource);
        _resource.InitData();
    }
}
