/*
 * Builds the row and fills its reward slot. The SetReward methods skip an empty reward, raise the
 * caller's count and call GetGridItem, which switches the one slot to the look of that kind.
 * Currencies use a sprite, while items, equipment, structures and heroes use a child slot that
 * ShowMade creates on first need and keeps for later mails. HideAllGridItems must run before a row
 * is refilled, since rows are reused.
 */
namespace ROdoz.Game.Screens;

// The row's one reward slot. Every reward placed goes into it, so it ends showing the last one.
partial class ROdozPost_PostCell
{
    public const float Width = 1184f;
    public const string ItemIconPath = InventoryItemSlot.TemplatePath;

    const int IconSize = 80;
    const int ItemKind = 4, HeroKind = 5;
    /// <summary>
    /// These are kinds of reward, not mail types: gold is 3 and dia 2 here, while a mail of type 2
    /// carries gold and one of type 3 dia.
    /// </summary>
    const int DiaKind = 2, GoldKind = 3, StaminaKind = 6, FriendshipPointKind = 7, ArenaStaminaKind = 8;

    Label topText = null!, GMLabel = null!, dayLabel = null!, timeLabel = null!, msgLabel = null!;
    SceneObject _slot = null!;
    Button _goButton = null!;

    /// <summary>
    /// The As calls fill the private fields of ui, which UpdateData later writes to without null
    /// checks.
    /// </summary>
    public static Node Layout()
    {
        var ui = new ROdozPost_PostCell();
        return Kit.Card("Post", Width, 104).With(ui).Holding(Row(20,
            Kit.Slot("Obj_Item", IconSize).As(out ui._slot).Holding(
                Kit.Glow("Sprite_Back", IconSize, Theme.Amber.WithAlpha(0.25f)),
                Kit.Icon("Sprite_Icon", "", 60),
                Kit.Number("Label_Many", Theme.SmallSize).Width(IconSize - 8).Align(Pivot.Right).Dock(Pivot.BottomRight, 4, 2)),
            Column(6,
                Kit.Body("Label_Title").FontSize(22).Bold().Tint(Theme.Gold).Width(500).Align(Pivot.Left).As(out ui.topText),
                Kit.Body("Label_Message").Width(500).Align(Pivot.Left).As(out ui.msgLabel)),
            Column(6,
                Kit.Body("Label_Sender").FontSize(18).Width(176).As(out ui.GMLabel),
                Kit.Caption("Label_Day").Width(176).As(out ui.dayLabel)),
            Kit.Body("Label_Time").FontSize(18).Tint(Theme.Amber).Width(156).As(out ui.timeLabel),
            Kit.Good("mail_receive", null, 160).Named("Obj_GoButton").As(out ui._goButton)));
    }

    /// <summary>The sprite of the slot for a kind of reward; items and heroes show an icon of their own instead.</summary>
    static string? SpriteOfKind(int kind) => kind switch
    {
        1 => "Ui_IC1_ExpPotion",
        DiaKind => "Ui_Icon_Gem",
        GoldKind => "Ui_Icon_Gold",
        StaminaKind => "Ui_Icon_Stamina",
        FriendshipPointKind => "Ui_Icon_FriendPoint",
        ArenaStaminaKind => "Ui_IC_ArenaTicket",
        _ => null,
    };

    /// <summary>
    /// A reused row whose new mail carries nothing would otherwise still show the reward of the
    /// mail before it.
    /// </summary>
    public void HideAllGridItems() => _slot.Active = false;

    /// <summary>
    /// The count does not choose a slot; the same one comes back for each call, with its amount
    /// text cleared.
    /// </summary>
    public SceneObject GetGridItem(int nNowCount, int btnKind)
    {
        _slot.Active = true;
        InitRewardIconActive(_slot, btnKind);
        _slot.Require<Label>("Label_Many").Text = "";
        return _slot;
    }

    public void InitRewardIconActive(SceneObject slot, int kind)
    {
        var icon = slot.Require<Sprite>("Sprite_Icon");
        // Kind 3 loads the gold sprite and shows it over the glow. Kind 4 has no sprite, so the
        // icon and glow are hidden and Obj_AllIcon is shown in their place.
        icon.Frame = SpriteOfKind(kind) is { } sprite ? ROdozResourceManager.LoadSpriteFromAtlasItem(sprite) : null;
        icon.Object.Active = icon.Frame is not null;
        slot.Child("Sprite_Back")!.Active = kind is not (ItemKind or HeroKind);
        ShowMade(slot, "Obj_AllIcon", ItemIconPath, kind == ItemKind);
        ShowMade(slot, "Obj_EnemySlot", ROdozUnitSlot.TemplatePath, kind == HeroKind);
    }

    public void SetRewardUnit(ref int nNowCount, int unitId)
    {
        // An id of 0 means there is no hero, so the count and the slot stay untouched.
        if (unitId == 0)
            return;

        nNowCount++;
        // GetGridItem has to come first, because it creates Obj_EnemySlot when the slot does not
        // have one yet.
        var hero = GetGridItem(nNowCount, HeroKind).Require<ROdozUnitSlot>("Obj_EnemySlot");
        hero.Set(Records.GdUnitInfo[unitId]);
        hero.SetSize(IconSize);
    }

    public void SetRewardUnionItem(ref int nNowCount, int itemId, int itemCount)
    {
        if (itemId == 0)
            return;

        nNowCount++;
        var slot = GetGridItem(nNowCount, ItemKind);
        // The click opens the item panel with this mail's id and count, which the lambda keeps
        // until the icon is given another handler.
        var icon = ItemIcon(slot, () => OpenInformation<ROdozPanelItemInfo>(
            ROdozPanelCenter.KIND.ITEM_INFO, panel => panel.InitVariables(itemId, itemCount, false, true, true)));
        icon.SetItem(Records.GdItemInfo[itemId], -1, false);
        slot.Require<Label>("Label_Many").Text = "";
    }

    public void SetRewardEquipItem(ref int nNowCount, int equipId, UdEquip udEquip)
    {
        if (equipId == 0)
            return;

        nNowCount++;
        var slot = GetGridItem(nNowCount, ItemKind);
        // When the mail's fixed equipment is this very id, its own record is shown and can be
        // opened. Otherwise the plain design row is shown, with no click.
        if (udEquip.equipId == equipId)
        {
            ItemIcon(slot, () => OpenInformation<ROdozPanelHeroEquipInfo>(ROdozPanelCenter.KIND.HERO_EQUIP_INFO, panel =>
            {
                panel.NowBtnType = ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_04;
                panel.InitVariables(equipId, 0, 0, true, false, false, 0, 0, true);
                // The panel gets the mail's own record; the with expression below changes a copy,
                // so check is not set on the mail.
                panel.udEquip = udEquip;
            })).SetItem(udEquip with { check = true }, false, true, false);
        }
        else
        {
            ItemIcon(slot, null).SetItem(Records.GdEquipInfo[equipId], 0, false, 0, false);
        }
    }

    public void SetRewardTownItem(ref int nNowCount, int structureId)
    {
        if (structureId == 0)
            return;

        nNowCount++;
        // A structure uses the item look but has no panel, so its icon is not clickable.
        ItemIcon(GetGridItem(nNowCount, ItemKind), null).SetItem(Records.GdTownStructureInfo[structureId], false);
    }

    /// <summary>A currency or stamina. Its amount is not written on the row: the description says it.</summary>
    public void SetRewardGoldZarn(ref int nNowCount, long value, int btnKind)
    {
        if (value == 0)
            return;

        nNowCount++;
        GetGridItem(nNowCount, btnKind).Require<Label>("Label_Many").Text = "";
    }

    /// <summary>
    /// Creates the child the first time it is wanted and afterwards only switches it on or off.
    /// Hiding one that was never made does nothing.
    /// </summary>
    static void ShowMade(SceneObject slot, string name, string templatePath, bool show)
    {
        var made = slot.Find(name);
        if (show && made == null)
        {
            made = slot.AddChild(ROdozResourceManager.Load<SceneObject>(templatePath)!);
            // Find looks the child up by this name; without it each refill would add another copy.
            made.Name = name;
        }

        made?.Active = show;
    }

    static void OpenInformation<T>(ROdozPanelCenter.KIND part, Action<T> setUp) where T : ROdozUI
    {
        Shell.Manager.ShowLoadingIndicator();
        RewardInformation.Open(part, setUp);
    }

    /// <summary>
    /// The slot must have come from GetGridItem with ItemKind, which makes Obj_AllIcon. Handler and
    /// button state are both set on each call, so a reused row cannot open the previous mail's
    /// reward.
    /// </summary>
    static InventoryItemSlot ItemIcon(SceneObject slot, Action? onClick)
    {
        var icon = slot.Require<InventoryItemSlot>("Obj_AllIcon");
        icon.SetSize(IconSize);
        (icon.onClick, icon.isButtonEnabled) = (onClick, onClick is not null);
        return icon;
    }
}
