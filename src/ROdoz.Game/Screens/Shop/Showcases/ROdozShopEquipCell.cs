namespace ROdoz.Game.Screens;

/// <summary>The showcase of one equipment sale: each featured piece in turn, with its stats and the classes that wield it.</summary>
public sealed class ROdozShopEquipCell : ShowcaseCell
{
    public const string TemplatePath = "UI/Shop/Obj_EquipCell";

    const int StepUpGrade = 5;

    ROdozEquipSlot equipSlot = null!;
    ROdozShopEquipStat equipStat = null!;
    ROdozShopClassIcon classIcon = null!;
    Label _notice = null!;
    GdStoreEquipData[] _equipList = [];
    bool _isFriendSale;

    protected override int Count => _equipList.Length;

    protected override string GoodsKey => _isFriendSale ? "shop_tab_friend" : "unit_equip";

    static DataManager Data => DataManager.instance;

    /// <summary>Takes the rows of one sale: the single draw, then the bundle.</summary>
    public void SetData(GdEquipStore[] rows)
    {
        var single = rows[0];
        _isFriendSale = single.storeCost.costType == StoreCostType.FriendShipPoint;
        purchaseButton00.SetData(single);
        purchaseButton01.SetData(rows.ElementAtOrDefault(1));
        _equipList = [.. Data.GdEquipGroupInfo.FindAll(row => row.groupId == single.equipGroupId && row.showType == 1)
            .Select(row => Data.GdStoreEquipDataInfo[row.id])];
        _notice.Text = Shell.Say("shop_equip_rates", single.commonRate, single.highRate, single.heroRate, single.legendRate);
        Step(0);
        saleType = (ROdozShop.SaleType)rows[^1].saleType;
        Object.Active = rows.All(row => IsOnSale(row.startTime, row.endTime));
        RefreshStepUp();
    }

    public override void RefreshStepUp()
    {
        purchaseButton01.Refresh();
        var isOnSale = saleType == ROdozShop.SaleType.Normal && !_isFriendSale && Data.GetEquipStepUpStoreData().id > 0;
        SetStepUp(Data.GetEquipStepUpEventData().buyCount, isOnSale, "shop_gacha_equip_stepup_notice", StepUpGrade);
    }

    protected override void Change(int index)
    {
        var equipment = Data.GdEquipInfo[_equipList[index].equipId];
        equipSlot.Set(equipment);
        equipStat.SetData(_equipList[index]);
        classIcon.Set(equipment.equipType);
    }

    [Template(TemplatePath)]
    static Node Layout(ROdozShopEquipCell ui) => ui.Build("Obj_EquipCell",
        Image("Obj_Stage", "shop_stage", StageWidth, ROdozShop.PageHeight).Holding(
            Kit.Rays("Sprite_Rays", 520, Theme.Amber.WithAlpha(0.35f)),
            Image("Sprite_Dais", "shop_dais", 420, 112).At(0, -170),
            ROdozEquipSlot.Layout("Obj_Slot", 260).At(0, 70).As(out ui.equipSlot)),
        Column(12,
            Kit.Section("shop_equip_stats", SideWidth - 40),
            ROdozShopEquipStat.OfferLayout(SideWidth - 40, out ui.equipStat),
            Kit.Section("shop_equip_classes", SideWidth - 40),
            ROdozShopClassIcon.Layout("Grid_Class", 52).As(out ui.classIcon)),
        Kit.Body("Label_Notice").FontSize(18).Wrap(SideWidth - 40).As(out ui._notice));
}
