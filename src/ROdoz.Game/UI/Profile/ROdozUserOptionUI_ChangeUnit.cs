/*
 * Lists the player's heroes as toggles and sends the chosen one to the server as the new
 * representative. Show calls Refresh, which fills the slots and marks the present hero; OK reads
 * the choice back from the name of the active slot. The user record and the screens that show the
 * hero change only once the server has accepted.
 */
namespace ROdoz.Game.UI;

/// <summary>Chooses the hero that represents the player.</summary>
public sealed class ROdozUserOptionUI_ChangeUnit : ROdozUI
{
    const int SlotGroup = 20;
    const string NamePrefix = "unit_";

    /// <summary>
    /// Grows to the largest number of heroes listed so far; slots are reused by position, and spare
    /// ones are hidden.
    /// </summary>
    readonly List<Toggle> _slots = [];

    ScrollView scrollView = null!;
    GridLayout grid = null!;
    Toggle slotPrefab = null!;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozUserOptionUI_ChangeUnit();
        var slot = Kit.Slot("Slot", 96).Holding(Image("Sprite_Image").Fill(4), Kit.Highlight()).Toggles(SlotGroup, on: "Sprite_Select")
            .OnClick(ui.ClickSound);
        return Group("Popup_ChangeUnit",
            Kit.Dimmer(),
            Kit.Dialog("useroption_change_hero", 736, ui.Hide,
                Kit.Inset("Sprite_Well", 672, 344).Holding(
                    Scroll("List", 648, 332, Grid("Grid", (106, 106), columns: 6).As(out ui.grid)).As(out ui.scrollView),
                    Kit.ScrollBar(ui.scrollView, 320).Dock(Pivot.Right, 6),
                    slot.As(out ui.slotPrefab)),
                Kit.Primary("ok", ui.OK, handlerSounds: true))).With(ui).Hidden();
    }

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public void Refresh()
    {
        slotPrefab.Object.Active = false;
        var heroes = Data.UdUnitInfo.Values.OrderBy(hero => hero.unitId).ToList();
        var delegateUnit = Data.UdUserInfo.userDelegateUnit;
        Toggle? chosen = null;
        // Runs over the longer of the two lists: with 8 heroes and 10 slots, the last two slots
        // are hidden; with 12 heroes, two are added.
        for (var i = 0; i < Math.Max(heroes.Count, _slots.Count); i++)
        {
            if (i >= heroes.Count)
            {
                _slots[i].Object.Active = false;
                continue;
            }

            var hero = heroes[i];
            if (i == _slots.Count)
                _slots.Add(grid.Object.AddChild(slotPrefab));
            var slot = _slots[i];
            (slot.Object.Active, slot.Object.Name) = (true, SlotName(hero.unitSeq));
            slot.Object.Find("Sprite_Image")?.Get<Sprite>()?.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(hero.GetIconName());
            // A reused slot may still be marked for the hero it held before, so each is cleared
            // and the present one is marked after the loop.
            slot.Set(false, instant: true);
            if (hero.unitSeq == delegateUnit)
                chosen = slot;
        }

        chosen?.Set(true);
        // Arranging comes first, as the scrolling below depends on the slots' positions and the
        // content's height.
        grid.Arrange();
        scrollView.ResetPosition();
        // With content 530 high in a view of 330, at most 200 can be scrolled: a slot at -106
        // moves the list by 106, one at -424 by only 200.
        var over = scrollView.ContentBounds.Height - scrollView.Panel.LocalRect.Height;
        if (over > 0f && chosen != null)
            scrollView.MoveBy(new Vector2(0f, Math.Min(Math.Abs(chosen.Object.LocalPosition.Y), over)));
    }

    /// <summary>The name of a hero's slot, from which the OK action reads the hero back.</summary>
    public static string SlotName(long unitSeq) => $"{NamePrefix}{unitSeq:00000}";

    public void ClickSound() => Sound.Play("Click");

    public void OK()
    {
        Sound.Play("Click");
        if (Toggle.ActiveIn(SlotGroup) is not { } chosen)
        {
            Log.Error("Couldn't find active toggle.");
            Hide();
            return;
        }

        // "unit_00042" gives 42, so the name must keep the form that SlotName writes.
        var unitSeq = long.Parse(chosen.Object.Name[NamePrefix.Length..]);
        if (unitSeq == Data.UdUserInfo.userDelegateUnit)
            Hide();
        else
            NetworkManager.ModifyUserDelegateUnit(Data.UdUserInfo.sNo, unitSeq, (_, response) => OnReply(response, unitSeq));
    }

    /// <summary>
    /// Stores the hero that was sent, whatever is selected by now; after a refusal the popup stays
    /// open and the record is unchanged.
    /// </summary>
    void OnReply(NetworkManager.APIResponse response, long unitSeq)
    {
        if (!response.Succeeded(out NetworkManager.ModifyUserDelegateUnitResult _))
            return;

        Data.UdUserInfo.userDelegateUnit = unitSeq;
        Hide();
        Object.GetInParent<ROdozUserOptionUI>()?.LoadCharacterImage(unitSeq);
        Shell.Loaded<ROdozUserInfoUI>(Kind.Common_UserInfo)?.Refresh();
    }
}
