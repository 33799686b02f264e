/*
 * Sends the request for one mail row and applies the server's answer. The three Request methods
 * store the row in _goClickObj and pass a response handler, which reads that field back when the
 * answer comes. On success a handler writes the returned records into DataManager, shows what was
 * gained and removes the row through ClearPost. On failure the row stays, unless the code says
 * that the mail, or for a summons the summons itself, is gone.
 */
namespace ROdoz.Game.Screens;

// Taking one mail: a plain receipt, or a summons that draws on the server.
partial class ROdozPost_Post
{
    const string MailIsGone = "1012";
    const string InventoryIsFull = "1031";
    const string SummonsIsGone = "1127";
    const int IconSize = 80;

    public void RequestRewardMail(SceneObject goClickObj, string uuid)
    {
        // Set before the request goes out, because the handler gets no row of its own and takes it
        // from this field.
        _goClickObj = goClickObj;
        NetworkManager.RewardMail(sNo, uuid, _RewardMailResponse);
    }

    public void RequestUseItemSummons(SceneObject goClickObj, string uuid)
    {
        _goClickObj = goClickObj;
        NetworkManager.UseItemSummons(sNo, uuid, _UseItemSummonsResponse);
    }

    public void RequestUseEquipSummons(SceneObject goClickObj, string uuid)
    {
        _goClickObj = goClickObj;
        NetworkManager.UseEquipSummons(sNo, uuid, _UseEquipSummonsResponse);
    }

    /// <summary>Refreshes the top bars with their count, and the inventory, keeping its tab, when it is showing and changed.</summary>
    static void RefreshAround(bool inventoryChanged)
    {
        ROdozCommonTopUI.RefreshShown(true);
        Shell.Loaded<ROdozPost>(Kind.Post)?.CommonTopRefresh(true);
        // The inventory is rebuilt only when it is loaded and showing.
        if (!inventoryChanged || Shell.Loaded<Inventory>(Kind.Inventory) is not { isShowing: true } inventory)
            return;

        // Read before the list is cleared and set up again, so ChangeTab can return to the tab
        // that was open.
        var tab = inventory.ActiveTab;
        inventory.ClearInventory();
        inventory.InitData();
        inventory.ChangeTab(tab);
    }

    void _RewardMailResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.RewardMailResult>();
        switch (reply.Code)
        {
            case "0":
                break;
            case MailIsGone:
                // The server no longer has this mail, so its row goes too; left in place it would
                // fail again on the next tap.
                Shell.Manager.ShowPopup(Shell.Say("error_code_1012"));
                ClearPost(_goClickObj);
                return;
            case InventoryIsFull:
                TellInventoryIsFull();
                return;
            default:
                NetworkManager.APIError(reply.Code, "");
                return;
        }

        // The stores are updated before RefreshAround runs, so what it redraws from them is
        // current.
        Data.UpdateUdItemInfo(reply.UdItem, false);
        Data.UpdateUdEquipInfo(reply.UdEquip, false);
        Data.UpdateUdUnitInfo(reply.UdUnit, false);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, false);
        Data.UpdateUdCollectionReward(reply.UnitCollectionReward);
        Data.UpdateUdTownStructureInfo(reply.UdTownStructure);
        Data.UpdateUdScrollInfo(reply.UdScroll, false);
        (Data.UdUserInfo, Data.UdStaminaInfo) = (reply.UdUser, reply.UdStamina);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);

        // One item and two pieces of equipment give 3 and rebuild the inventory; a mail with only
        // gold gives 0 and leaves it alone.
        RefreshAround(inventoryChanged: reply.UdItem.Length + reply.UdEquip.Length > 0);
        // The popup reads the mail from the row's cell, so this must come before ClearPost, which
        // takes that entry out of the grid.
        if (_goClickObj?.Get<ROdozPost_PostCell>()?.data is { } datum && Shell.Manager.Show<ROdozPost_PopUp>(Kind.Post_PopUp) is { } popup)
        {
            popup.Set(datum.udMail);
            popup.okHandler = null;
        }

        ClearPost(_goClickObj);
    }

    void _UseItemSummonsResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.UseItemSummonsResult>();
        if (!reply.IsSuccess)
        {
            NetworkManager.APIError(reply.Code, "");
            // With either of these codes another try cannot succeed, so the row is removed. After
            // other errors it stays and can be tapped again.
            if (reply.Code is MailIsGone or SummonsIsGone)
                ClearPost(_goClickObj);
            return;
        }

        Data.UpdateUdUnitInfo(reply.UdUnit, false);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, false);
        Data.UpdateUdCollectionReward(reply.UnitCollectionReward);
        // Without a template the array is empty, and the message box then shows its text alone.
        var icons = ROdozResourceManager.Load<SceneObject>(ROdozUnitSlot.TemplatePath) is { } template ? Array.ConvertAll(reply.UdUnit, hero => HeroIcon(template, hero)) : [];
        ShowSummoned(ROdozUIPopup.Info.OneButtonDefault with { title = Shell.Say("mail_receive_popup") }, icons);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }

    void _UseEquipSummonsResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.UseEquipSummonsResult>();
        // Checked ahead of the general failure because it has its own message with the inventory's
        // capacity. The row stays, so the mail can be taken once there is room.
        if (reply.Code == InventoryIsFull)
        {
            TellInventoryIsFull();
            return;
        }

        if (!reply.IsSuccess)
        {
            NetworkManager.APIError(reply.Code, "");
            if (reply.Code is MailIsGone or SummonsIsGone)
                ClearPost(_goClickObj);
            return;
        }

        Data.UpdateUdEquipInfo(reply.UdEquip, false);
        var icons = ROdozResourceManager.Load<SceneObject>(ROdozPost_PostCell.ItemIconPath) is { } template ? Array.ConvertAll(reply.UdEquip, equip => EquipIcon(template, equip)) : [];
        ShowSummoned(ROdozUIPopup.Info.OneButtonDefault, icons);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }

    static void TellInventoryIsFull() => Shell.Manager.ShowPopup(Shell.Say("error_code_1031", UdTownStructure.GetInvenCount()));

    // The message box keeps copies of the icons, so these go at once.
    void ShowSummoned(ROdozUIPopup.Info box, SceneObject[] icons)
    {
        box = box with { message = Shell.Say("mail_reward_success") };
        // With icons the box grows by one icon height of 80; with none its height and thumbnails
        // stay at their defaults.
        if (icons.Length > 0)
            box = box with { thumbnailArray = icons, thumbnailHeight = box.thumbnailHeight + IconSize };
        Shell.Manager.ShowPopup(box);
        ClearPost(_goClickObj);
        foreach (var icon in icons)
        {
            icon.Active = false;
            icon.DestroyNow();
        }
    }

    /// <summary>
    /// Builds the icon as a child of this screen. ShowSummoned destroys it after the message box
    /// has been shown.
    /// </summary>
    SceneObject HeroIcon(SceneObject template, UdUnit hero)
    {
        var slot = Object.AddChild(template).Require<ROdozUnitSlot>();
        slot.Set(hero.gdUnit, hero.unitLevel, hero.unitGrade);
        slot.SetSize(IconSize);
        return slot.Object;
    }

    /// <summary>
    /// Ownership is the same as for HeroIcon: the slot lives under this screen until ShowSummoned
    /// destroys it.
    /// </summary>
    SceneObject EquipIcon(SceneObject template, UdEquip equip)
    {
        var slot = Object.AddChild(template).Require<InventoryItemSlot>();
        slot.SetItem(equip, false, true, false);
        slot.SetSize(IconSize);
        return slot.Object;
    }
}
