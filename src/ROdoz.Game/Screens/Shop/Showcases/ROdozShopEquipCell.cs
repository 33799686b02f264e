namespace ROdoz.Game.Screens;

/// <summary>The showcase of one equipment sale: each featured piece in turn, with its stats and the classes that wield it.</summary>
public sealed class ROdozShopEquipCell : ShowcaseCell
{
    public const string TemplatePath = "UI/Shop/Obj_EquipCell";

    const float EQUIPMENT_CHANGE_TIME = 5f;
    const int StepUpGrade = 5;

    ROdozEquipSlot equipSlot = null!;
    ROdozShopEquipStat equipStat = null!;
    ROdozShopClassIcon classIcon = null!;
    List<int> _equipList = [];
    int _buttonCount;

    protected override int Count => _equipList.Count;

    protected override float ChangeSeconds => EQUIPMENT_CHANGE_TIME;

    protected override string GoodsKey => "unit_equip";

    static DataManager Data => DataManager.instance;

    /// <summary>Takes the next row of its sale: the first goes to the single draw and builds the showcase, the second to the bundle.</summary>
    public void SetData(GdEquipStore data)
    {
        var n = _buttonCount++;
        if (n == 1)
            purchaseButton01.SetData(data);
        if (n == 0)
        {
            purchaseButton00.SetData(data);
            _equipList = [.. Data.GdEquipGroupInfo.FindAll(row => row.groupId == data.equipGroupId && row.showType == 1).Select(row => row.id)];
            Step(0);
        }

        saleType = (ROdozShop.SaleType)data.saleType;
        if (!IsOnSale(data.startTime, data.endTime))
            Object.Active = false;
        RefreshStepUp();
    }

    public override void RefreshStepUp() => SetStepUp(Data.GetEquipStepUpEventData().buyCount);

    /// <summary>Shows the step-up display for a purchase count, while a regular sale runs beside a current step-up row.</summary>
    public void SetStepUp(int step)
    {
        var isOnSale = saleType == ROdozShop.SaleType.Normal && Data.GetEquipStepUpStoreData().id > 0;
        SetStepUp(step, isOnSale, "shop_gacha_equip_stepup_notice", StepUpGrade);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetStepUp(-1);
    }

    protected override void Change(int index) => _ChangeEquipment(index);

    void _ChangeEquipment(int index)
    {
        var storeEquip = Data.GdStoreEquipDataInfo[_equipList[index]];
        var equipment = Data.GdEquipInfo[storeEquip.equipId];
        equipSlot.Set(equipment);
        equipStat.SetData(storeEquip);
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
        null);
}
