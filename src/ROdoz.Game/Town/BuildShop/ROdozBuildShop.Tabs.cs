/*
 * Fills the shop's grid, either with the structures on sale in one market tab or with those the
 * player has stored. Both methods take cells from Create, and a cell may have served the other tab
 * before, so each method sets the parts that the other one changes. Market cells use the first
 * construction button to buy, storage cells the second to place.
 */
namespace ROdoz.Game.Town;

// Filling the market tabs and the storage tab with their cells.
partial class ROdozBuildShop
{
    public void SetTab(int tabIdx)
    {
        var rank = Data.UdUserInfo.userRank;
        // One id keys both the market and the structure table, so it must be present in each.
        foreach (var id in _listType[tabIdx])
        {
            var (market, structure) = (Data.GdTownMarketInfo[id], Data.GdTownStructureInfo[id]);
            var limits = GdTownStructureLimit.GetStructureInfo(id);
            var go = Create();
            go.Name = $"{market.id}";
            if (go.Get<ROdozBuildShopCell>() is not { } cell)
                return;

            cell.lblName.Text = market.structureName;
            cell.lblConstructionTime.Text = TownTexts.Clock(structure.buildUpTime);
            cell.objConstructionTime.Active = true;
            cell.spriteBuildImg.Frame = TownTexts.PictureOf(structure);
            cell.goNew.Active = Global.dicTownMarketNewObj.ContainsKey(structure.id);
            cell.objSpriteInfo.Clicked = () => OnClickInfo(cell.objSpriteInfo.Object);
            cell.goButton2.Object.Active = false;

            // Takes the first limit as the lowest rank that opens the structure, which relies on
            // the limits being in rising order. With no limits the rank is 0.
            var firstRank = limits.Length > 0 ? limits[0].playerLimitRank : 0;
            // Too low a rank hides the buy button and the count and shows the needed rank instead.
            // With a first rank of 5, a player of rank 4 sees the lock and one of rank 5 does not.
            if (rank < firstRank)
            {
                cell.goButton1.Object.Active = false;
                cell.objLock.Active = true;
                cell.labelLockComplateInfo.Text = $"{Shell.Say("30104")}: {firstRank:N0}";
                cell.objBuildNumber.Active = false;
                cell.objLimit.Active = true;

                // A cell that last served the storage tab would otherwise still count stored structures on a locked one.
                cell.StorageNumber.Active = false;
                continue;
            }

            cell.objBuildNumber.Active = true;
            // A price beyond the player's money only turns red; the button keeps its handler,
            // which is taken away by the build limit alone.
            var price = market.storeCost;
            (cell.lblCost.Text, cell.lblCost.Color) = ($"{price.cost:N0}", ROdozShop.GetMyMoney(price) < price.cost ? Theme.Red : Color.White);
            cell.spriteGold.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(
                price.costType switch { StoreCostType.Gold => "Ui_Icon_Gold", StoreCostType.Diamond => "Ui_Icon_Gem", _ => price.spriteName });

            var owned = ROdozTownMgr.GetBuidlingCount(structure.id);
            // The limit depends on the player's rank, so the same count of buildings can be full
            // at one rank and open at a higher one.
            var inForce = GdTownStructureLimit.GetLimit(structure.id, rank, limits);
            cell.lblBuildNumber.Text = $"{owned}/{inForce.maxBuyCount}";
            cell.goButton1.Object.Active = true;
            cell.StorageNumber.Active = false;

            // With 2 owned of 2 allowed, the label reads 2/2 in red and the lock appears; with 1
            // of 2 the button builds.
            if (owned >= inForce.maxBuyCount)
            {
                cell.lblBuildNumber.Color = Theme.Red;
                var next = GdTownStructureLimit.GetLimitNext(structure.id, rank, limits);
                // A rank of 0 means that no later step raises the limit, so the text gives the
                // plain build limit instead of a rank to reach.
                cell.labelLockComplateInfo.Text = next.playerLimitRank != 0
                    ? Shell.Say("town_open_rank", next.playerLimitRank)
                    : Shell.Say("town_build_limit", 0);
                // Drops the handler that a reused cell may still carry, since the button itself
                // stays visible.
                cell.goButton1.Clicked = null;
                cell.objLimit.Active = cell.objLock.Active = true;
            }
            else
            {
                // The colour is put back because the cell may have shown a full count in red
                // before.
                cell.lblBuildNumber.Color = _colorLabel;
                cell.goButton1.Clicked = () => OnClickBuild(cell.goButton1.Object);
                cell.objLimit.Active = cell.objLock.Active = false;
                cell.labelLockComplateInfo.Text = "";
            }
        }
    }

    /// <summary>Stored structures of one design share a cell, which counts them and places the first of them.</summary>
    public void SetStorage()
    {
        // Without a current town the list is empty, which leads to the empty text below.
        var serials = ROdozTownMgr.Current?.ListStorage ?? [];
        // Maps a structure id to the cell already made for it in this call, so that later copies
        // find it.
        var cells = new Dictionary<int, SceneObject>();
        foreach (var seq in serials)
        {
            var record = Data.udTownStructureInfo.GetValueOrDefault(seq);
            var structure = Data.GdTownStructureInfo[record.structureId];
            if (cells.TryGetValue(record.structureId, out var shared))
            {
                var count = shared.Child("Obj_StorageNumber");
                count.Active = true;
                // The label's text is the counter itself: three stored copies take it from 1 to 2
                // to 3. It must therefore hold a bare whole number, or int.Parse throws.
                var label = count.Require<Label>("Label_Number");
                label.Text = $"{int.Parse(label.Text) + 1}";
                continue;
            }

            var cell = Create();
            // Joins the design and the serial of its first stored copy: design 12 with serial 340
            // gives 12_340. Later copies leave the name alone.
            cell.Name = $"{record.structureId}_{seq}";
            if (cell.Child("Obj_ConstructionTime") is { Active: true } time)
                time.Active = false;
            cell.Require<Label>("Sprite_NameFrame/Label_BuildName").Text = structure.structureName;
            cell.Require<Label>("Obj_ConstructionTime/Label_ComplateInfo").Text = "";
            cell.Require<Sprite>("Sprite_BuildImageBG/Sprite_BuildImage").Frame = TownTexts.PictureOf(structure);
            cell.Child("Obj_Lock").Active = false;
            cell.Child("Obj_BuildNumber").Active = false;
            // The reverse of a market cell, which hides this button and shows the first one when
            // the rank allows it.
            cell.Child("Obj_ButtonConstruction2").Active = true;
            cell.Child("Obj_ButtonConstruction1").Active = false;
            cell.Child("Obj_Limit").Active = false;
            cell.Child("Obj_New").Active = false;

            var info = cell.Child("Sprite_Info");
            // info is declared inside the loop, so each handler keeps its own cell's object.
            info.Require<Button>().Clicked = () => OnClickStorageInfo(info);
            var place = cell.Child("Obj_ButtonConstruction2");
            place.Require<Button>().Clicked = () => OnClickStorage(place);

            var number = cell.Child("Obj_StorageNumber");
            number.Active = true;
            // Reset to 1 for the first copy, as a reused cell could still show an old count and
            // the additions above start from this text.
            number.Require<Label>("Label_Number").Text = "1";
            cells[record.structureId] = cell;
        }

        // Set on both outcomes, so the text also disappears again once something is stored.
        noKeepText?.Active = serials.Count == 0;
    }
}
