/*
 * Settles what was chosen in the popup when it closes, and lays the popup out. Closing runs
 * UseUnitMultiPotionItem, which hides the popup at once when nothing was chosen and otherwise asks
 * first. Yes goes on to Send, whose reply updates the local items and hero and then redraws the
 * screens behind, while no just hides the popup. The choice is shared through _dicUserItem, which
 * the potion slots fill and this code reads.
 */
using System.Text;

namespace ROdoz.Game.Screens;

partial class ROdozUnitInfo_ConsumePopup
{
    /// <summary>Asks whether to use the chosen potions, and sends them all in one call on yes.</summary>
    void UseUnitMultiPotionItem()
    {
        // Ends a hold that is still repeating, which would otherwise go on adding potions behind
        // the question.
        StopPress();
        // While the game shuts down no question can be answered, so the popup just goes.
        if (_dicUserItem.Count == 0 || Shell.Manager.isDestroying)
        {
            // It has to be the base method, as this class's own Hide calls this one and the two
            // would recurse without end.
            base.Hide();
            return;
        }

        var (ids, counts, list) = (new StringBuilder(), new StringBuilder(), new StringBuilder());
        foreach (var (itemId, count) in _dicUserItem)
        {
            // Ids and counts travel as two comma lists matched by position: two of item 11 and one
            // of item 12 give "11,12" and "2,1".
            ids.Append(ids.Length > 0 ? "," : "").Append(itemId);
            counts.Append(counts.Length > 0 ? "," : "").Append(count);
            list.AppendFormat("{0}  {1}\n", Data.GdItemInfo.Find(itemId).name, string.Format(LocalizationManager.GT_Etc("1062"), count));
        }

        // Drops the last line break; the early return has ruled out an empty choice, for which the
        // length would go below zero.
        list.Length--;
        Shell.Manager.ShowPopup(
            string.Format("{0}\n{1}", list, LocalizationManager.GT_Etc("unit_use_item_confirm")),
            LocalizationManager.GT_Etc("use"), _ => Send($"{ids}", $"{counts}"),
            LocalizationManager.GT_Etc("cancel"), _ => base.Hide());
    }

    void Send(string itemId, string itemCount) =>
        NetworkManager.UseUnitMultiPotionItem(Data.UdUserInfo.sNo, _unitSeq, itemId, itemCount, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.UseUnitMultiPotionItemResult>();
            if (!reply.IsSuccess)
            {
                // A refused request leaves the local items and hero as they were and only discards
                // the choice.
                _dicUserItem.Clear();
                base.Hide();
                NetworkManager.APIError(reply.Code);
                return;
            }

            // The records are replaced before the refreshes below, because the hero tab takes its
            // hero from Data.UdUnitInfo when it fills itself.
            foreach (var item in reply.UdItem)
                Data.UdItemInfo[item.itemId] = item;
            Data.UdUnitInfo[_unitSeq] = reply.UdUnit with { check = true };
            if (HeroScreens.Info is not { } info)
            {
                Log.Error("Error!");
                return;
            }

            info.RefreshUnit(reply.UdUnit.unitSeq, 0);
            HeroScreens.List?.InitData();
            if (Shell.Loaded<ROdozPartyManagementUI>(Kind.Arena_PartyEdit) is { } editor)
            {
                editor.partyManageView.Refresh(false);
                editor.heroListView.Refresh();
            }

            _dicUserItem.Clear();
            base.Hide();
        });

    /// <summary>
    /// The dimmer and the button both go through Hide, so they lead to the question as well.
    /// Obj_Potion stays hidden, as it is only the pattern from which TakeSlot makes slots.
    /// </summary>
    [Template("UI/HeroInfo/ConsumPopUp")]
    static Node Layout(ROdozUnitInfo_ConsumePopup ui) => Sheet("ConsumPopUp", ROdozUnitInfo.Depth + 40,
        Kit.Dimmer().OnTap(ui.Hide),
        Kit.Dialog("hero_use_potion", 860, ui.OnClose,
            Row(24,
                Area("Obj_UnitGrid", ROdozHeroSlot.MediumWidth, ROdozHeroSlot.MediumHeight).As(out ui._parentUnitGrid),
                Kit.Inset("Sprite_Potions", 584, 204).Holding(
                    ScrollSideways("ScrollView", 560, 164, Grid("Grid", (PotionWidth, PotionHeight)).As(out ui._parentItemGrid)))),
            Kit.Caption("Label_Hint", "hero_potion_hint").Width(760),
            Kit.Primary("ok", ui.Hide).Named("Button_Done")),
        Area("Obj_Potion", PotionWidth, PotionHeight).Hidden().As(out ui._goItemResource).Holding(
            Kit.Caption("Label_Name").Wrap(PotionWidth - 6f).Height(44).Align(Pivot.Top).Dock(Pivot.Bottom)));

    const float PotionWidth = 112f;
    const float PotionHeight = 156f;

    /// <summary>The icon stands at the top of its slot, above the name.</summary>
    const float PotionIconY = (PotionHeight - InventoryItemSlot.DesignSize) / 2f;
}
