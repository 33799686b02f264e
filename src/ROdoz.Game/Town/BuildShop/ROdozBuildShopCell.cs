namespace ROdoz.Game.Town;

/// <summary>One structure in the build shop: for sale, locked, or in storage.</summary>
public sealed class ROdozBuildShopCell : Component
{
    static readonly Color CountColor = new(1f, 0.96f, 0.698f);

    Label lblName = null!, lblConstructionTime = null!, lblBuildNumber = null!;
    Label lblCost = null!, labelLockComplateInfo = null!, lblStored = null!;
    Sprite spriteBuildImg = null!, spriteGold = null!;
    SceneObject goNew = null!, objConstructionTime = null!, objBuildNumber = null!;
    SceneObject objLock = null!, objLimit = null!, StorageNumber = null!;

    public Button goButton1 = null!, goButton2 = null!, objSpriteInfo = null!;

    public static Node Layout()
    {
        var cell = new ROdozBuildShopCell();
        return Kit.Card("Cell", 216, 404).With(cell).Holding(
            Kit.Pill("Sprite_NameFrame", 196, 40).Dock(Pivot.Top, 0, 10)
                .Holding(Kit.Body("Label_BuildName").Bold().Width(176).As(out cell.lblName)),
            Image("Sprite_BuildImageBG", "town_lawn", 208, 208).At(0, 48)
                .Holding(Kit.Icon("Sprite_BuildImage", "", 184).As(out cell.spriteBuildImg)),
            Fact("Obj_ConstructionTime", "kit_clock", "Label_ComplateInfo", out cell.lblConstructionTime).At(0, -66)
                .As(out cell.objConstructionTime),
            Fact("Obj_BuildNumber", "kit_home", "Label_Number", out cell.lblBuildNumber).At(0, -102).As(out cell.objBuildNumber),
            Fact("Obj_StorageNumber", "kit_home", "Label_Number", out cell.lblStored).At(0, -102).As(out cell.StorageNumber),
            Image("Obj_ButtonConstruction1", "kit_button_primary", 188, 56).Clicks(null).Dock(Pivot.Bottom, 0, 14).As(out cell.goButton1)
                .Holding(Row(6, Kit.Icon("Sprite_Gold", "", 32).As(out cell.spriteGold),
                    Kit.Number("Label_Cost").Width(90).As(out cell.lblCost)).At(0, 2)),
            Kit.Good("town_place", null, 188).Named("Obj_ButtonConstruction2").Dock(Pivot.Bottom, 0, 14).As(out cell.goButton2),
            Kit.Lock("Obj_Lock").As(out cell.objLock),
            Kit.Inset("Obj_Limit", 196, 60).Blocking().Dock(Pivot.Bottom, 0, 12).As(out cell.objLimit)
                .Holding(Kit.Body("Label_Limit").Tint(Theme.Amber).Width(180).As(out cell.labelLockComplateInfo)),
            Area("Sprite_Info", 200, 190).At(0, 50).Clicks(null).As(out cell.objSpriteInfo)
                .Holding(Image("Sprite_Ring", "kit_ring", 26, 26).Tint(Theme.Muted).Dock(Pivot.TopRight, 4, 4)
                    .Holding(Kit.Icon("Sprite_Mark", "kit_info", 18).Tint(Theme.Muted))),
            Kit.Badge("Obj_New").As(out cell.goNew));
    }

    /// <summary>Shows a structure for sale, with its price and the player's limit.</summary>
    public void Set(int structureId)
    {
        var (market, rank) = (DataManager.instance.GdTownMarketInfo[structureId], DataManager.instance.UdUserInfo.userRank);
        var limits = GdTownStructureLimit.GetStructureInfo(structureId);
        var (owned, allowed) =
            (ROdozTownMgr.GetBuidlingCount(structureId), GdTownStructureLimit.GetLimit(structureId, rank, limits).maxBuyCount);
        var isOpen = rank >= limits[0].playerLimitRank;

        ShowStructure(structureId, isStored: false);
        ShowPrice(market.storeCost);
        lblName.Text = market.structureName;
        goNew.Active = Global.dicTownMarketNewObj.ContainsKey(structureId);
        objBuildNumber.Active = isOpen;
        (lblBuildNumber.Text, lblBuildNumber.Color) = ($"{owned}/{allowed}", owned >= allowed ? Theme.Red : CountColor);

        if (!isOpen)
            ShowLock($"{Shell.Say("30104")}: {limits[0].playerLimitRank:N0}");
        else if (owned >= allowed && GdTownStructureLimit.GetLimitNext(structureId, rank, limits).playerLimitRank is var nextRank)
            ShowLock(Shell.Say(nextRank != 0 ? "town_open_rank" : "town_build_limit", nextRank));
    }

    public void SetStored(int structureId, int count)
    {
        ShowStructure(structureId, isStored: true);
        lblStored.Text = $"{count}";
    }

    static Node Fact(string name, string glyph, string labelName, out Label label) => Kit.Inset(name, 188, 32).Holding(
        Kit.Icon("Sprite_Icon", glyph, 20).Tint(Theme.Muted).Dock(Pivot.Left, 10),
        Kit.Body(labelName).Width(130).At(10, 0).As(out label));

    void ShowStructure(int structureId, bool isStored)
    {
        var structure = DataManager.instance.GdTownStructureInfo[structureId];
        (lblName.Text, spriteBuildImg.Frame) = (structure.structureName, TownTexts.PictureOf(structure));
        lblConstructionTime.Text = TownTexts.Clock(structure.buildUpTime);
        objConstructionTime.Active = objBuildNumber.Active = goButton1.Object.Active = !isStored;
        StorageNumber.Active = goButton2.Object.Active = isStored;
        goNew.Active = objLock.Active = objLimit.Active = false;
    }

    void ShowPrice(StoreCost price)
    {
        (lblCost.Text, lblCost.Color) = ($"{price.cost:N0}", ROdozShop.GetMyMoney(price) < price.cost ? Theme.Red : Color.White);
        spriteGold.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(
            price.costType switch { StoreCostType.Gold => "Ui_Icon_Gold", StoreCostType.Diamond => "Ui_Icon_Gem", _ => price.spriteName });
    }

    void ShowLock(string reason)
    {
        objLock.Active = objLimit.Active = true;
        (goButton1.Object.Active, labelLockComplateInfo.Text) = (false, reason);
    }
}
