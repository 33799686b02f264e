/*
 * Turns the random box of the last clear into a one-button popup with a picture and a message.
 * Show builds the icon under the workbench, switches its parts by the box's content, and lets Fill
 * add a slot for an item, equipment or hero and return the text. The finished icon then goes to
 * the popup as its thumbnail.
 */
using static ROdoz.Game.App.LocalizationManager;

namespace ROdoz.Game.Battle;

/// <summary>The message box that tells what the random box of a won battle held.</summary>
static class RandomBoxPopup
{
    const float IconHeight = 54f;

    /// <summary>
    /// RandomBoxType is cast straight to this enum, so the order of the members matters: None is 0
    /// and Item is 6.
    /// </summary>
    enum Content
    {
        None,
        CountedItem,
        Equipment,
        Diamonds,
        Gold,
        Hero,
        Item,
    }

    /// <summary>None when the last clear brought no box. The icon is built under the given object, and the box shows a copy.</summary>
    public static ROdozUIPopup? Show(SceneObject workbench)
    {
        // A missing clear result and a type of 0 both end here, before anything is built.
        if (Global.ResultCleared?.RandomBox is not { RandomBoxType: not (int)Content.None } box)
            return null;

        var content = (Content)box.RandomBoxType;
        var icon = BattleViews.Add(workbench, "UI/Icon/Obj_PostIcon");
        icon.Child("Sprite_Gold").Active = content == Content.Gold;
        icon.Child("Sprite_Zarn").Active = content == Content.Diamonds;
        // No content uses these two parts, so they go off whatever the box held.
        icon.Child("Sprite_EXP").Active = icon.Child("Sprite_Stamina").Active = false;
        // Only gems and gold need this backing, since the other contents bring a slot of their own
        // in Fill.
        icon.Find("Sprite_Back")?.Active = content is Content.Diamonds or Content.Gold;
        var count = icon.Require<Label>("Label_Many");
        // Only a counted item gets digit grouping; 1500 reads x1500 for diamonds and plain 1500
        // for gold. Contents without a count blank the label, and an unknown type keeps the
        // template's text.
        count.Text = content switch
        {
            Content.CountedItem => $"x{box.RandomBoxCount:N0}",
            Content.Diamonds => $"x{box.RandomBoxCount}",
            Content.Gold => $"{box.RandomBoxCount}",
            Content.Equipment or Content.Hero or Content.Item => "",
            _ => count.Text,
        };

        var info = ROdozUIPopup.Info.OneButtonDefault;
        // Fill also adds the slot to the icon, so it has to run before the popup is shown.
        info.message = Fill(icon, content, box.RandomBoxId, box.RandomBoxFixEquip);
        info.thumbnail = icon;
        info.thumbnailHeight += IconHeight;
        var popup = ROdozUIManager.Inst.ShowPopup(info);
        // Switched off only after the popup has taken its copy, so that the icon on the workbench
        // does not show as well.
        icon.Active = false;
        return popup;
    }

    [Template("UI/Icon/Obj_PostIcon")]
    static Node IconLayout() => Group("Obj_PostIcon",
        Kit.Slot("Sprite_Back", 88),
        Kit.Icon("Sprite_Gold", "Ui_Icon_Gold", 68),
        Kit.Icon("Sprite_Zarn", "Ui_Icon_Gem", 68),
        Kit.Icon("Sprite_EXP", "kit_star", 68),
        Kit.Icon("Sprite_Stamina", "Ui_Icon_Stamina", 68),
        Kit.Number("Label_Many").Width(80).Align(Pivot.Right).Depth(1).At(40, -30));

    /// <summary>Adds the reward's own picture to the icon, and gives the message.</summary>
    static string Fill(SceneObject icon, Content content, int id, UdEquip equip)
    {
        switch (content)
        {
            case Content.CountedItem or Content.Item:
                var item = DataManager.instance.GdItemInfo.Find(id);
                BattleViews.Add<InventoryItemSlot>(icon, BattleViews.ItemSlot).SetItem(item, -1, false);
                return Named(item.name, "battleresult_randombox_item");
            case Content.Equipment:
                BattleViews.Add<InventoryItemSlot>(icon, BattleViews.ItemSlot).SetItem(equip, false, true, false);
                return Named(equip.equipName, "battleresult_randombox_equip");
            case Content.Hero:
                var hero = DataManager.instance.GdUnitInfo.Find(id);
                var slot = BattleViews.Add<ROdozUnitSlot>(icon, "UI/Battle/Obj_EnemySlot");
                (slot.Object.Name, slot.Object.Active) = ("Obj_EnemySlot", true);
                slot.Set(hero);
                return Named(hero.unitName, "battleresult_randombox_unit");
            case Content.Diamonds:
                return GT_Etc("battleresult_randombox_diamond");
            case Content.Gold:
                return GT_Etc("battleresult_randombox_gold");
            // An unknown type is logged and gives an empty message, and the popup still opens.
            default:
                Log.Error("Error!");
                return "";
        }
    }

    /// <summary>
    /// The name stands in its own colour on the first line, with the localized text below it.
    /// </summary>
    static string Named(string name, string key) => $"[ffEE2CFF]{name}[-]\n{GT_Etc(key)}";
}
