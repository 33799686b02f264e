/*
 * Builds the card for one structure and keeps its parts in fields, so that they can be set without
 * searching the tree. Layout creates the component first, and its out arguments store the parts
 * there while the nodes are put together, so the fields are null until it has run. Set then fills
 * in the texts and pictures, but leaves the buttons, the lock, the limit box and the storage
 * number as they were.
 */
namespace ROdoz.Game.Town;

/// <summary>One structure in the build shop: for sale, locked, or in storage.</summary>
public sealed class ROdozBuildShopCell : Component
{
    internal Label lblName = null!, lblConstructionTime = null!;
    internal SceneObject goNew = null!;
    internal Sprite spriteBuildImg = null!;
    /// <summary>
    /// Both are docked at the same spot at the bottom of the card, so they cover each other if both
    /// are active.
    /// </summary>
    internal Button goButton1 = null!, goButton2 = null!;
    internal Label lblBuildNumber = null!;

    /// <summary>The currency icon as the cell fills itself; the shop reaches the same picture as <see cref="spriteGold"/>.</summary>
    internal Sprite spriteCost = null!;

    internal Label lblCost = null!;
    internal SceneObject objConstructionTime = null!;
    internal Button objSpriteInfo = null!;
    internal SceneObject objLock = null!, objBuildNumber = null!, objLimit = null!;
    internal Sprite spriteGold = null!;
    internal Label labelLockComplateInfo = null!;
    /// <summary>
    /// Lies in the same place as objBuildNumber, so the two should not show together. Its label has
    /// no field and shares the name Label_Number with the other, so a search for it must start from
    /// this object.
    /// </summary>
    internal SceneObject StorageNumber = null!;

    public static Node Layout()
    {
        var cell = new ROdozBuildShopCell();
        // The two buttons and Sprite_Info must stay direct children of the card, because the
        // shop's click handlers read the structure's id from the parent's name.
        return Kit.Card("Cell", 216, 404).With(cell).Holding(
            Kit.Pill("Sprite_NameFrame", 196, 40).Dock(Pivot.Top, 0, 10)
                .Holding(Kit.Body("Label_BuildName").Bold().Width(176).As(out cell.lblName)),
            Image("Sprite_BuildImageBG", "town_lawn", 208, 208).At(0, 48)
                .Holding(Kit.Icon("Sprite_BuildImage", "", 184).As(out cell.spriteBuildImg)),
            Fact("Obj_ConstructionTime", "kit_clock", "Label_ComplateInfo", out cell.lblConstructionTime).At(0, -66)
                .As(out cell.objConstructionTime),
            Fact("Obj_BuildNumber", "kit_home", "Label_Number", out cell.lblBuildNumber).At(0, -102).As(out cell.objBuildNumber),
            Fact("Obj_StorageNumber", "kit_home", "Label_Number", out _).At(0, -102).As(out cell.StorageNumber),
            Image("Obj_ButtonConstruction1", "kit_button_primary", 188, 56).OnClick((Action?)null).Dock(Pivot.Bottom, 0, 14).As(out cell.goButton1)
                .Holding(Row(6, Kit.Icon("Sprite_Gold", "", 32).As(out cell.spriteGold).As(out cell.spriteCost),
                    Kit.Number("Label_Cost").Width(90).As(out cell.lblCost)).At(0, 2)),
            Kit.Good("town_place", null, 188, handlerSounds: true).Named("Obj_ButtonConstruction2").Dock(Pivot.Bottom, 0, 14).As(out cell.goButton2),
            Kit.Lock("Obj_Lock").As(out cell.objLock),
            Kit.Inset("Obj_Limit", 196, 60).Blocking().Dock(Pivot.Bottom, 0, 12).As(out cell.objLimit)
                .Holding(Kit.Body("Label_Limit").Tint(Theme.Amber).Width(180).As(out cell.labelLockComplateInfo)),
            Area("Sprite_Info", 200, 190).At(0, 50).OnClick((Action?)null).As(out cell.objSpriteInfo)
                .Holding(Image("Sprite_Ring", "kit_ring", 26, 26).Tint(Theme.Muted).Dock(Pivot.TopRight, 4, 4)
                    .Holding(Kit.Icon("Sprite_Mark", "kit_info", 18).Tint(Theme.Muted))),
            Kit.Badge("Obj_New").As(out cell.goNew));
    }

    /// <summary>Fills the cell by itself from the design rows of a structure.</summary>
    public void Set(int structureId)
    {
        var data = DataManager.instance;
        var (market, structure) = (data.GdTownMarketInfo[structureId], data.GdTownStructureInfo[structureId]);
        lblName.Text = market.structureName;
        lblConstructionTime.Text = TownTexts.Clock(structure.buildUpTime);
        spriteBuildImg.Frame = TownTexts.PictureOf(structure);
        goNew.Active = Global.dicTownMarketNewObj.ContainsKey(structureId);

        // Gold wins whenever it is not zero: a goldCost of 1500 shows that sum with the gold icon,
        // while a goldCost of 0 and a diaCost of 30 show 30 with the diamond. With both at 0 the
        // cell shows 0 and the diamond.
        var (cost, icon) = market.goldCost != 0 ? (market.goldCost, "Icon_gold") : (market.diaCost, "Icon_diamond");
        spriteCost.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(icon);
        lblCost.Text = $"{cost:N0}";
        var inForce = GdTownStructureLimit.GetLimit(structureId, data.UdUserInfo.userRank);
        // Uses the same count and limit as IsMake, so a cell that reads 5/5 is one that IsMake
        // refuses with MaxValue, provided the rank is high enough.
        lblBuildNumber.Text = $"{ROdozTownMgr.GetBuidlingCount(structureId)}/{inForce.maxBuyCount}";
    }

    static Node Fact(string name, string glyph, string labelName, out Label label) => Kit.Inset(name, 188, 32).Holding(
        Kit.Icon("Sprite_Icon", glyph, 20).Tint(Theme.Muted).Dock(Pivot.Left, 10),
        Kit.Body(labelName).Width(130).At(10, 0).As(out label));
}
