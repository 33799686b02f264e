/*
 * Fills the entries of the crafting list and carries a craft through from tap to result.
 * InitDesign dresses one cell for a design, held or not, and ties its handlers to the design's id.
 * OnClickMake takes the design in _productionId, checks it with IsMake, checks the room for
 * equipment and sends the request. OnCrafted then writes the reply into DataManager, selects the
 * design again and shows the new piece from the success popup's callback.
 */
namespace ROdoz.Game.Screens;

partial class ROdozMake
{
    public SceneObject InitDesign(SceneObject goParent, GdEquip equipment, GdEquipProduction production, GdItem item)
    {
        var cell = Create(goParent, _goDesignResource, _listDesign, _listDesignTemp);
        // Both marks start switched off; further down, only a held design that has not been
        // checked gets its new mark back.
        cell.Find("Sprite_Selected")!.Active = false;
        cell.Find("Sprite_New")!.Active = false;
        var name = cell.Require<Label>("Label_Name");
        name.Text = production.itemName;
        cell.Name = $"{production.id}";
        cell.Require<Sprite>("Sprite_IconFrame/Sprite_DesignGrade").SpriteName = GlobalFunc.GetInstance().GetItemStar(item);

        var scroll = DataManager.instance.GetUdScroll(production.id);
        // A scrollId of 0 means that the player lacks the design, which selects the disabled
        // frames, the muted name and the extra line of text.
        var isHeld = scroll.scrollId != 0;
        cell.Require<Sprite>("Sprite_Frame").SpriteName = isHeld ? "Bg_base_frame_list" : "Bg_shop_list_disable";
        cell.Require<Sprite>("Sprite_IconFrame").SpriteName = isHeld ? "Bg_shop_list_item_name" : "Bg_shop_list_item_name_disable";
        _SetSprite(cell.Require<Sprite>("Sprite_IconFrame/Sprite_DesignIcon"), item.iconName);
        if (isHeld)
        {
            name.Color = SceneManager.EquipGradeLabelColor($"{equipment.equipGrade}");
            // The first drawing of a held design shows the new mark, clears the marks on its tabs
            // and stores check as true, so the next drawing shows no mark. The changed copy must
            // be written back to the table for that to work.
            if (!scroll.check)
            {
                cell.Find("Sprite_New")!.Active = true;
                var mainTab = MainTabObject(scroll.mainTab);
                if (mainTab != null)
                    mainTab.Find("Sprite_ImgNew")!.Active = false;
                if (scroll.subTab != null)
                    scroll.subTab.Find("Sprite_ImgNew")!.Active = false;
                DataManager.instance.UdScrollInfo[production.id] = scroll with { check = true };
            }
        }
        else
        {
            name.Color = Theme.Muted;
            name.Text = $"{production.itemName}\n{LocalizationManager.GT_Etc("production_nothavedesign")}";
        }

        var productionId = production.id;
        // Holding a cell down explains a design the player lacks, and letting go hides the popup.
        // The table is read at each press, so a design gained after the cell was built no longer
        // brings the popup up.
        cell.OnPress((_, isDown) =>
        {
            if (!isDown)
                Shell.Manager.HidePressPopup();
            else if (!DataManager.instance.UdScrollInfo.ContainsKey(productionId))
                Shell.Manager.ShowPressPopup(cell, production.itemName, LocalizationManager.GT_Item(productionId, 2),
                    ROdozConfiguration.isTestBuild ? $"id : {productionId}" : "");
        });
        cell.Require<Button>().Clicked = () => OnClickDesign(cell, productionId, true);
        // Under the MyDesign sorting a design that is not held still gets its cell, only hidden,
        // and the caller receives it as usual.
        if (_sortTab == ROdozSortButton.SortOption.MyDesign)
            cell.Active = DataManager.instance.UdScrollInfo.ContainsKey(productionId);
        return cell;
    }

    public void OnClickMake(SceneObject go)
    {
        // The recipe comes from _productionId, not from the tapped object.
        var recipe = DataManager.instance.GdEquipProductionInfo[_productionId];
        // IsMake has already told the player what is missing, so there is nothing more to say
        // here.
        if (!IsMake(recipe, true))
            return;

        // The count must be below the limit: with a limit of 50, a player with 49 pieces can craft
        // and one with 50 gets the message.
        if (GlobalFunc.GetInstance().GetEquipCount() < UdTownStructure.GetInvenCount())
            NetworkManager.ProductEquip(ItemScreens.sNo, recipe.equipId, _productionId, (_, response) => OnCrafted(response));
        else
            Shell.Manager.ShowPopup(string.Format(LocalizationManager.GT_Etc("error_code_1031"), UdTownStructure.GetInvenCount()));
    }

    /// <summary>Whether the player has all that a recipe takes; otherwise the first thing missing is told when asked.</summary>
    public bool IsMake(GdEquipProduction production, bool isShowPopup)
    {
        var data = DataManager.instance;
        // Holds the text key of the first lack found, in the order design, material equipment,
        // material items, gold. A material with id 0 is an unused place and is skipped; holding 3
        // of 5 needed counts as missing.
        string? missing = null;
        // Looks at _productionId, while the checks after it use the recipe passed in, so both must
        // belong to the same design.
        if (!data.UdScrollInfo.ContainsKey(_productionId))
            missing = "production_designempty";
        else if (production.materialEquipId != 0 &&
                 data.UdEquipInfo.Values.Count(piece => piece.equipId == production.materialEquipId) < production.materialEquipCount)
            missing = "1011";
        else if (production.GetMaterialIdx().Zip(production.GetMaterialCount())
                 .Any(need => need.First != 0 && data.GetUdItem(need.First).itemCount < need.Second))
            missing = "1011";
        else if (data.UdUserInfo.userGold < production.costGold)
            missing = "error_code_1006";

        if (missing == null)
            return true;

        if (isShowPopup)
            Shell.Manager.ShowPopup(LocalizationManager.GT_Etc(missing), null, null);
        return false;
    }

    void OnCrafted(NetworkManager.APIResponse response)
    {
        // A failed reply leaves the gold, items and equipment as they were.
        if (!response.Succeeded(out NetworkManager.ProductEquipResult reply))
            return;

        Sound.Play("Snd_SE_Get_Gold");
        DataManager.instance.UdUserInfo.userGold = reply.userGold;
        if (Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop) is { isShowing: true } top)
            top.RefreshGold(true);
        foreach (var item in reply.UdItem)
            DataManager.instance.UdItemInfo[item.itemId] = item;
        // The reply's equipment replaces the whole table, so pieces absent from it don't linger;
        // items are only overwritten one by one under their ids.
        DataManager.instance.UdEquipInfo.Clear();
        DataManager.instance.UpdateUdEquipInfo(reply.UdEquipList, true);

        Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("production_success"), null, _ => ShowCrafted(reply.UdEquip));
        // Follows the writes above, so the design is selected again with the new gold, items and
        // equipment already in place.
        OnClickDesign(_goNowDesign, _productionId, true);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        if (ItemScreens.TownButtons is { } town)
        {
            town.CheckNewEquipItem();
            town.townQuestRenewal(ROdozTownQuest.TownMissionType.EquipProduction);
        }
    }

    static void ShowCrafted(UdEquip crafted)
    {
        var centre = Shell.Manager.Show<ROdozPanelCenter>(Kind.Panel_Center, true)!;
        var panel = (ROdozPanelHeroEquipInfo)centre.ShowSubPanel(ROdozPanelCenter.KIND.HERO_EQUIP_INFO, true);
        // The button type and the variables are set before InitData, which fills the panel.
        panel.NowBtnType = ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_04;
        panel.InitVariables(crafted.CallItemEquipData.id, crafted.equipSeq, crafted.unitSeq, true, false, true, 0, 0, true, "601");
        panel.InitData();
        // Runs last, so the stored piece ends up with check false whatever the filling of the
        // panel did to its entry.
        DataManager.instance.UdEquipInfo[crafted.equipSeq] = crafted with { check = false };
    }
}
