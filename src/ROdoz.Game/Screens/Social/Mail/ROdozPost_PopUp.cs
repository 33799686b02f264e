/*
 * Adds up the contents of received mails and lists them in a popup. A caller shows the popup
 * first, which prepares the grid, and then calls Set: Collect fills the total fields, Rows turns
 * them into cell data, and the grid is refilled from that. Both buttons end in Close and the back
 * key in Back; each runs okHandler. The collected lists stay until the next Collect, and Close
 * relies on that to know whether heroes came.
 */
using RewardRow = ROdoz.Game.Screens.ROdozPost_PopUpCell.CellData;

namespace ROdoz.Game.Screens;

/// <summary>Lists what received mails brought, and says how many of them were received.</summary>
public sealed class ROdozPost_PopUp : ROdozUI
{
    const int Depth = 2000;

    /// <summary>Runs when the popup closes.</summary>
    public Action? okHandler;

    /// <summary>
    /// Keyed by item id, so that the same item from several mails makes one row.
    /// </summary>
    readonly Dictionary<int, UdMailItemInfo> itemList = [];
    readonly List<UdMailItemInfo> equipList = [];
    /// <summary>
    /// Equipment that already has a record of its own, with a non-zero equipSeq; equipList holds
    /// plain design entries instead.
    /// </summary>
    readonly List<UdEquip> fixedEquipList = [];
    readonly List<UdMailItemInfo> unitList = [];
    readonly List<UdMailItemInfo> townList = [];

    SceneObject? panelList;
    UIReuseGrid grid = null!;
    ROdozPost_PopUpCell cell = null!;
    ScrollView _list = null!;
    Label labelCount = null!;
    long _friendshipPoint, _gold, _dia, _stamina, _arenaStamina;

    public override void Show()
    {
        this.SetZ(-Depth);
        base.Show();
        Sound.Play("Snd_SE_Open_Popup");
        // The list stays hidden until Set has filled it, and the template cell is hidden so that
        // it does not appear as an empty row.
        panelList?.Active = false;
        cell.Object.Active = false;
        grid.InitData();
    }

    public override void Back()
    {
        base.Back();
        Hide();
        okHandler?.Invoke();
    }

    /// <summary>The close button. Heroes that came are added to the hero lists of the party editors that are open.</summary>
    public void Close()
    {
        Sound.Play("WindowClose");
        okHandler?.Invoke();
        Hide();
        // unitList still holds the heroes of the last Collect; without any, the party editors have
        // nothing new to show.
        if (unitList.Count == 0)
            return;

        foreach (var kind in (Kind[])[Kind.PartyManager_PartyManagerEdit, Kind.Arena_PartyEdit])
            Shell.Manager.GetUI(kind)?.Object.GetInChildren<ROdozPartyManagementUIHeroList>(includeInactive: true)?.Init();
    }

    /// <summary>
    /// One mail counts as 1 received of 1, and the flag selects the plain success text without
    /// numbers.
    /// </summary>
    public void Set(UdMail udMail) => Set([udMail], 1, 1, true);

    public void Set(UdMail[] mails, int getCount, int totalCount, bool single)
    {
        Collect(mails);
        panelList?.Active = true;
        // Clearing and adding both hold back the redraw, so the cells are updated once, after the
        // last row is in.
        grid.ClearItem(Update: false);
        foreach (var (index, row) in Rows().Index())
        {
            // Rows leaves the index at 0, and the cell reports its position from this value, so it
            // is set before the row is added.
            row.Index = index;
            grid.AddItem(row, Update: false);
        }

        grid.UpdateAllCellData();
        // Returns to the top, since an earlier, longer list may have been left scrolled down.
        _list.ResetPosition();
        // For 7 received of 10 tried, the text gets 10, 10 and 7.
        labelCount.Text = single ? Shell.Say("mail_reward_success") : Shell.SayCount("mail_reward_total_success_part", totalCount, totalCount, getCount);
    }

    /// <summary>Adds up the mails: the currencies as totals, each mail's first item by id, and every equipment, hero and structure.</summary>
    internal void Collect(UdMail[] mails)
    {
        // Everything is emptied first, so a repeated call does not add to the totals of the call
        // before.
        itemList.Clear();
        equipList.Clear();
        fixedEquipList.Clear();
        unitList.Clear();
        townList.Clear();
        (_friendshipPoint, _gold, _dia, _stamina, _arenaStamina) = (0, 0, 0, 0, 0);
        foreach (var mail in mails)
        {
            // A mail without items does not match the pattern. The sum goes into a copy, so the
            // mail's own entry keeps its count: item 7 with 2 and then 3 is held as 5.
            if (mail.GetMailGdItemInfos() is [var first, ..])
                itemList[first.id] = itemList.TryGetValue(first.id, out var held) ? held with { count = held.count + first.count } : first;

            var fixedEquip = mail.GetMailFixedUdEquip();
            // A fixed piece replaces the mail's design equipment; the two are not both listed.
            if (fixedEquip.equipSeq != 0)
                fixedEquipList.Add(fixedEquip);
            else
                equipList.AddRange(mail.GetMailGdEquipInfos());

            unitList.AddRange(mail.GetMailGdUnitInfos());
            townList.AddRange(mail.GetMailGdTownStructureInfos());
            _friendshipPoint += mail.mailFriendshipPoint;
            _gold += mail.mailGold;
            _dia += mail.mailDiaBonus + mail.mailDiaPay;
            _stamina += mail.mailStamina;
            _arenaStamina += mail.mailArenaStamina;
        }
    }

    /// <summary>The rows of what <see cref="Collect"/> added up: the totals above 0 first, then items, equipment, heroes, structures.</summary>
    internal List<RewardRow> Rows()
    {
        (RewardRow.Type Type, long Total)[] totals =
            [(RewardRow.Type.FriendshipPoint, _friendshipPoint), (RewardRow.Type.Gold, _gold), (RewardRow.Type.Dia, _dia), (RewardRow.Type.Stamina, _stamina),
                (RewardRow.Type.StaminaArena, _arenaStamina)];
        // Only fixed equipment carries a seq. Heroes get 0, so the cell takes their name and icon
        // from the design table and shows no grade.
        return
        [
            .. totals.Where(total => total.Total > 0).Select(total => new RewardRow(total.Type, 0, 0, total.Total)),
            .. itemList.Values.Select(item => new RewardRow(RewardRow.Type.Item, item.id, 0, item.count)),
            .. fixedEquipList.Select(equip => new RewardRow(RewardRow.Type.Equip, equip.equipId, equip.equipSeq, 1)),
            .. equipList.Select(equip => new RewardRow(RewardRow.Type.Equip, equip.id, 0, 1)),
            .. unitList.Select(hero => new RewardRow(RewardRow.Type.Unit, hero.id, 0, 1)),
            .. townList.Select(structure => new RewardRow(RewardRow.Type.TownStructure, structure.id, 0, 1)),
        ];
    }

    /// <summary>
    /// The list must be laid out before the scroll bar: arguments are evaluated from left to right,
    /// and the bar reads the _list field that the line before it fills.
    /// </summary>
    [Template("UI/Post/Post_PopUp")]
    static Node Layout(ROdozPost_PopUp ui) => Sheet("Post_PopUp", Depth,
        Kit.Dimmer(),
        Kit.Dialog("mail_receive_popup", 600, ui.Close, handlerSounds: true,
            Kit.Inset("Sprite_Well", 536, 296).Holding(
                Kit.ReuseList("List", 504, 284, (504, 80), ROdozPost_PopUpCell.Layout(496).As(out ui.cell)).As(out ui.grid).As(out ui._list),
                Kit.ScrollBar(ui._list, 272).Dock(Pivot.Right, 6)).As(out ui.panelList),
            Kit.Body("Label_Count").Width(520).As(out ui.labelCount),
            Kit.Primary("ok", ui.Close, handlerSounds: true)));
}
