/*
 * Counts potions into a pending total for each hero, then asks for confirmation before that total
 * is sent. SetDestExp runs once for each potion, after the hero's gauge is in _dicExpInfo, and
 * schedules the next one itself while the card stays pressed. RequestItemConsume later turns the
 * same gauges into the request. Layout builds the popup and fills the fields the rest of the class
 * draws into.
 */
namespace ROdoz.Game.Screens;

partial class Inventory_Consumable
{
    /// <summary>Counts one potion for a hero: its gauge's target rises by the potion's experience, up to the hero's level cap.</summary>
    void SetDestExp(long unitSeq, int itemIdx)
    {
        // SetNowExpInfo has to make the gauge first; a hero with unitId 0 gets none and ends here.
        if (!_dicExpInfo.TryGetValue(unitSeq, out var gauge))
        {
            Log.Error("KeyValue Error!");
            return;
        }

        var levels = DataManager.instance.GdUnitLevelExpInfo;
        long end = levels.Find(gauge.destLevel).needExpSum;
        var cap = HeroLooks.LevelCap(DataManager.instance.GetUdUnit(unitSeq));
        // A refusal changes no count and schedules nothing, so a held press stops repeating here.
        if (gauge.destExp >= end || gauge.destLevel >= cap || gauge._isMaxLevel)
        {
            gauge._isMaxLevel = true;
            Shell.Tell(LocalizationManager.GT_Etc("inven_expitem_error"));
            return;
        }

        gauge.destExp += pi_potion_value;
        // One potion can cross several levels. With destLevel 3, end 300, destExp 250 and a potion
        // worth 200, destExp becomes 450; level 4 (needExp 100) moves end to 400, level 5 (needExp
        // 150) moves it to 550, and the loop stops.
        while (end <= gauge.destExp)
        {
            gauge.destLevel++;
            end += levels.Find(gauge.destLevel).needExp;
            if (gauge.destLevel <= cap)
                continue;

            // A potion that goes past the cap is still used up and counted below, but it ends the
            // press.
            _isPress = false;
            (gauge.destLevel, gauge.destExp) = (cap, end);
            break;
        }

        if (gauge.tween is { IsRunning: true })
            gauge.tween.Remove();
        gauge.itemcnt++;
        _itemAmount--;
        ShowAmount();
        if (!_isPress)
            return;

        Schedule(_fDelay);
        _fDelay = RepeatSeconds;
    }

    void RequestItemConsume()
    {
        // The lists match by position: 3 potions for hero 11 and 2 for hero 12 give "11,12" and
        // "3,2", total 5.
        string serials = "", counts = "";
        var total = 0;
        foreach (var (unitSeq, gauge) in _dicExpInfo)
        {
            // A hero refused at the first potion has a gauge with itemcnt 0.
            if (gauge.itemcnt == 0 || unitSeq == 0)
                continue;

            serials += $"{unitSeq},";
            counts += $"{gauge.itemcnt},";
            total += gauge.itemcnt;
        }

        // With nothing counted there is no question to ask, and cutting the last comma below would
        // throw on an empty string.
        if (serials.Length == 0 || counts.Length == 0)
        {
            Hide();
            return;
        }

        (serials, counts) = (serials[..^1], counts[..^1]);
        var question = $"{Potion.name}  {string.Format(LocalizationManager.GT_Etc("1062"), total)}\n" + LocalizationManager.GT_Etc("unit_use_item_confirm");
        Shell.Manager.ShowPopup(question, LocalizationManager.GT_Etc("use"), _ =>
        {
            UseUnitPotionItem(ConsumeIdx, serials, counts);
            Hide();
        }, LocalizationManager.GT_Etc("cancel"), _ => Hide());
    }

    /// <summary>
    /// InitIcon and ShowAmount find the icon and labels by the names given here, so a rename must
    /// be made in both places.
    /// </summary>
    [Template("UI/Inventory/Obj_ConsumPopUp")]
    static Node Layout(Inventory_Consumable ui)
    {
        const int Columns = 6;
        const float Width = 880f, Height = 364f;
        return Sheet("Obj_ConsumPopUp", ItemScreens.PopupDepth,
            Kit.Dimmer(),
            // Wide and low enough that the sort button, which the popup adds at its own place, stands in the title band between
            // the title and the close button.
            Kit.Dialog("inven_potion_title", 1040, ui.RequestItemConsume,
                Row(16,
                    Group("Obj_ConsumeIcon",
                        Kit.Slot("Obj_Frame", 72).Dock(Pivot.Left),
                        Kit.Icon("Sprite_Icon", "", 56).Dock(Pivot.Left, 8),
                        Column(2,
                            Kit.Body("Label_ItemName").Bold().Width(260).Align(Pivot.Left),
                            Kit.Number("Label_Many", Theme.HeadingSize).Width(260).Align(Pivot.Left)).Dock(Pivot.Left, 88))
                        .Size(360, 72).As(out ui._goConsumeIcon),
                    Spacer()).Width(Width),
                Kit.Inset("Obj_List", Width, Height).Holding(
                    Scroll("ScrollView", Width - 8f, Height - 8f,
                        Grid("Grid", (ROdozHeroSlot.MediumWidth + 12f, ROdozHeroSlot.MediumHeight + 12f), Columns).SortedByName()
                            .As(out ui._parentGrid)).As(out ScrollView view),
                    Kit.ScrollBar(view, Height - 24f).Dock(Pivot.Right, 4)),
                Row(
                    Kit.Caption("Label_Hint", "inven_potion_hint").Width(640).Align(Pivot.Left),
                    Spacer(),
                    Kit.Primary("ok", ui.RequestItemConsume).Named("Obj_CloseBtn")).Width(Width)).At(0, -22));
    }
}
