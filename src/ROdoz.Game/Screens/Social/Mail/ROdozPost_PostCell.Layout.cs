namespace ROdoz.Game.Screens;

partial class ROdozPost_PostCell
{
    public const float Width = 1184f;
    public const string ItemIconPath = "UI/Icon/Obj_AllIcon";

    const int IconSize = 80;

    Label topText = null!, GMLabel = null!, dayLabel = null!, timeLabel = null!, msgLabel = null!;
    SceneObject _slot = null!;
    Sprite _currencyIcon = null!;

    public static Node Layout()
    {
        var ui = new ROdozPost_PostCell();
        return Kit.Card("Post", Width, 104).With(ui).Holding(Row(20,
            Kit.Slot("Obj_Item", IconSize).As(out ui._slot).Holding(Kit.Icon("Sprite_Icon", "", 60).As(out ui._currencyIcon)),
            Column(6,
                Kit.Body("Label_Title").FontSize(22).Bold().Tint(Theme.Gold).Width(500).Align(Pivot.Left).As(out ui.topText),
                Kit.Body("Label_Message").Width(500).Align(Pivot.Left).As(out ui.msgLabel)),
            Column(6,
                Kit.Body("Label_Sender").FontSize(18).Width(176).As(out ui.GMLabel),
                Kit.Caption("Label_Day").Width(176).As(out ui.dayLabel)),
            Kit.Body("Label_Time").FontSize(18).Tint(Theme.Amber).Width(156).As(out ui.timeLabel),
            Kit.Good("mail_receive", ui.OnClickPostObj, 160).Named("Obj_GoButton")));
    }

    // The row has one slot, in which a currency goes before an attachment.
    void ShowReward(UdMail mail)
    {
        foreach (var icon in _slot.Children)
            icon.Active = false;

        var data = DataManager.instance;
        switch (MailReward.Of(mail).FirstOrDefault())
        {
            case { Kind: MailReward.Type.Unit, Id: var id }:
                var hero = Icon<ROdozUnitSlot>(ROdozUnitSlot.TemplatePath);
                hero.Set(data.GdUnitInfo[id]);
                hero.SetSize(IconSize);
                break;
            case { Kind: MailReward.Type.Item, Id: var id, Count: var count }:
                ItemIcon(() => RewardInformation.OpenItem(id, (int)count)).SetItem(data.GdItemInfo[id], -1, false);
                break;
            case { Kind: MailReward.Type.Equip, Id: var id } when mail.GetMailFixedUdEquip() is var equip && equip.equipId == id:
                ItemIcon(() => RewardInformation.OpenEquip(equip)).SetItem(equip with { check = true }, false, true, false);
                break;
            case { Kind: MailReward.Type.Equip, Id: var id }:
                ItemIcon(null).SetItem(data.GdEquipInfo[id], 0, false, 0, false);
                break;
            case { Kind: MailReward.Type.TownStructure, Id: var id }:
                ItemIcon(null).SetItem(data.GdTownStructureInfo[id], false);
                break;
            case { } currency:
                (_currencyIcon.Object.Active, _currencyIcon.Frame) = (true, currency.Icon);
                break;
        }
    }

    InventoryItemSlot ItemIcon(Action? onClick)
    {
        var icon = Icon<InventoryItemSlot>(ItemIconPath);
        icon.SetSize(IconSize);
        (icon.onClick, icon.isButtonEnabled) = (onClick, onClick is not null);
        return icon;
    }

    T Icon<T>(string templatePath) where T : Component
    {
        var icon = _slot.GetInChildren<T>(includeInactive: true) ?? _slot.AddChild(Templates.Get(templatePath)).Require<T>();
        icon.Object.Active = true;
        return icon;
    }
}
