namespace ROdoz.Game.Screens;

// Taking one mail.
partial class ROdozPost_Post
{
    const string MailIsGone = "1012";
    const string InventoryIsFull = "1031";
    const string SummonsIsGone = "1127";
    const int IconSize = 80;

    public void RequestRewardMail(UdMail mail) => NetworkManager.RewardMail(Data.UdUserInfo.sNo, mail.uuid, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.RewardMailResult>();
        if (reply.IsSuccess)
            OnReceived(mail, reply);
        else
            OnRefused(mail, reply.Code);
    });

    public void RequestUseItemSummons(UdMail mail) => NetworkManager.UseItemSummons(Data.UdUserInfo.sNo, mail.uuid, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.UseItemSummonsResult>();
        if (!reply.IsSuccess)
        {
            OnRefused(mail, reply.Code, isSummons: true);
            return;
        }

        Data.UpdateUdUnitInfo(reply.UdUnit);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook);
        Data.UpdateUdCollectionReward(reply.UnitCollectionReward);
        OnSummoned(mail, Shell.Say("mail_receive_popup"), Array.ConvertAll(reply.UdUnit, HeroIcon), reply.MissionClearList);
    });

    public void RequestUseEquipSummons(UdMail mail) => NetworkManager.UseEquipSummons(Data.UdUserInfo.sNo, mail.uuid, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.UseEquipSummonsResult>();
        if (!reply.IsSuccess)
        {
            OnRefused(mail, reply.Code, isSummons: true);
            return;
        }

        Data.UpdateUdEquipInfo(reply.UdEquip);
        OnSummoned(mail, Shell.Say("popup_notice"), Array.ConvertAll(reply.UdEquip, EquipIcon), reply.MissionClearList);
    });

    static void RefreshAround(bool inventoryChanged)
    {
        ROdozCommonTopUI.RefreshShown(true);
        Shell.Loaded<ROdozPost>(Kind.Post)?.CommonTopRefresh(true);
        if (!inventoryChanged || Shell.Loaded<Inventory>(Kind.Inventory) is not { isShowing: true } inventory)
            return;

        var tab = inventory.ActiveTab;
        inventory.ClearInventory();
        inventory.InitData();
        inventory.ChangeTab(tab);
    }

    static void OpenRewardPopup(UdMail[] mails, int totalCount, bool single, Action? closed)
    {
        var popup = Shell.Manager.Show<ROdozPost_PopUp>(Kind.Post_PopUp);
        popup?.Set(mails, mails.Length, totalCount, single);
        popup?.okHandler = closed;
    }

    void OnReceived(UdMail mail, NetworkManager.RewardMailResult reply)
    {
        Data.UpdateUdItemInfo(reply.UdItem);
        Data.UpdateUdEquipInfo(reply.UdEquip);
        Data.UpdateUdUnitInfo(reply.UdUnit);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook);
        Data.UpdateUdCollectionReward(reply.UnitCollectionReward);
        Data.UpdateUdTownStructureInfo(reply.UdTownStructure);
        Data.UpdateUdScrollInfo(reply.UdScroll);
        (Data.UdUserInfo, Data.UdStaminaInfo) = (reply.UdUser, reply.UdStamina);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);

        RefreshAround(inventoryChanged: reply.UdItem.Length + reply.UdEquip.Length > 0);
        OpenRewardPopup([mail], totalCount: 1, single: true, closed: null);
        Remove(mail);
    }

    // The message box keeps copies of the icons.
    void OnSummoned(UdMail mail, string title, SceneObject[] icons, NetworkManager.MissionClearList[] missions)
    {
        Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
        {
            title = title,
            message = Shell.Say("mail_reward_success"),
            thumbnailArray = icons,
            thumbnailHeight = IconSize,
        });
        Array.ForEach(icons, icon => icon.DestroyNow());
        Remove(mail);
        ROdozUIMissionCleared.CheckNewMission(missions, false);
    }

    void OnRefused(UdMail mail, string code, bool isSummons = false)
    {
        if (code == InventoryIsFull)
            Shell.Tell(Shell.Say($"error_code_{code}", UdTownStructure.GetInvenCount()));
        else
            NetworkManager.APIError(code);

        if (code == MailIsGone || (isSummons && code == SummonsIsGone))
            Remove(mail);
    }

    SceneObject HeroIcon(UdUnit hero)
    {
        var slot = Object.AddChild(Templates.Get(ROdozUnitSlot.TemplatePath)).Require<ROdozUnitSlot>();
        slot.Set(hero.gdUnit, hero.unitLevel, hero.unitGrade);
        slot.SetSize(IconSize);
        return slot.Object;
    }

    SceneObject EquipIcon(UdEquip equip)
    {
        var slot = Object.AddChild(Templates.Get(ROdozPost_PostCell.ItemIconPath)).Require<InventoryItemSlot>();
        slot.SetItem(equip, false, true, false);
        slot.SetSize(IconSize);
        return slot.Object;
    }
}
