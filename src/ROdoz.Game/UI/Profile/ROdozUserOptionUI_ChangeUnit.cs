namespace ROdoz.Game.UI;

/// <summary>Chooses the hero that represents the player.</summary>
public sealed class ROdozUserOptionUI_ChangeUnit : ROdozUI
{
    const int SlotGroup = 20;
    const string NamePrefix = "unit_";

    readonly List<Toggle> _slots = [];

    ScrollView scrollView = null!;
    GridLayout grid = null!;
    Toggle slotPrefab = null!;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozUserOptionUI_ChangeUnit();
        var slot = Kit.Slot("Slot", 96).Holding(Image("Sprite_Image").Fill(4), Kit.Highlight()).Toggles(SlotGroup, on: "Sprite_Select");
        return Group("Popup_ChangeUnit",
            Kit.Dimmer(),
            Kit.Dialog("useroption_change_hero", 736, ui.Hide,
                Kit.Inset("Sprite_Well", 672, 344).Holding(
                    Scroll("List", 648, 332, Grid("Grid", (106, 106), columns: 6).As(out ui.grid)).As(out ui.scrollView),
                    Kit.ScrollBar(ui.scrollView, 320).Dock(Pivot.Right, 6),
                    slot.Clicks(null).Hidden().As(out ui.slotPrefab)),
                Kit.Primary("ok", ui.OK))).With(ui).Hidden();
    }

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public void Refresh()
    {
        var heroes = Data.UdUnitInfo.Values.OrderBy(hero => hero.unitId).ToList();
        while (_slots.Count < heroes.Count)
            _slots.Add(grid.Object.AddChild(slotPrefab));
        _slots.ForEach(slot => slot.Object.Active = false);

        foreach (var (slot, hero) in _slots.Zip(heroes))
        {
            (slot.Object.Active, slot.Object.Name) = (true, $"{NamePrefix}{hero.unitSeq:00000}");
            slot.Object.Require<Sprite>("Sprite_Image").Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(hero.GetIconName());
            slot.Set(hero.unitSeq == Data.UdUserInfo.userDelegateUnit, instant: true);
        }

        grid.Arrange();
        scrollView.ResetPosition();
        if (Toggle.ActiveIn(SlotGroup) is { } chosen)
            scrollView.CenterOn(chosen.Object, instant: true);
    }

    public void OK()
    {
        if (Toggle.ActiveIn(SlotGroup) is not { } chosen)
        {
            Log.Error("Couldn't find active toggle.");
            Hide();
            return;
        }

        var unitSeq = long.Parse(chosen.Object.Name[NamePrefix.Length..]);
        if (unitSeq == Data.UdUserInfo.userDelegateUnit)
            Hide();
        else
            NetworkManager.ModifyUserDelegateUnit(Data.UdUserInfo.sNo, unitSeq, (_, response) => OnReply(response, unitSeq));
    }

    void OnReply(NetworkManager.APIResponse response, long unitSeq)
    {
        if (!response.Succeeded())
            return;

        Data.UdUserInfo.userDelegateUnit = unitSeq;
        Hide();
        Object.GetInParent<ROdozUserOptionUI>()?.LoadCharacterImage(unitSeq);
        Shell.Loaded<ROdozUserInfoUI>(Kind.Common_UserInfo)?.Refresh();
    }
}
