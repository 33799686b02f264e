namespace ROdoz.Game.Screens;

/// <summary>The centre panel's page for one piece of equipment, from which it can be sold or strengthened.</summary>
public sealed class ROdozPanelHeroEquipInfo : ROdozUI
{
    const float CompareOffset = 230f;

    /// <summary>The record on show. For a piece that the player does not own, the caller writes it before the fill.</summary>
    public UdEquip udEquip;

    readonly List<SceneObject> _goBtn = [];
    EquipSheet _sheet = null!;
    SceneObject _backSprite = null!;
    Label _labelInfo = null!, _priceLabel = null!, _itemId = null!;
    int equipID;
    long equipSeq;
    bool showsBackground, _isCompare, _isMyEquip;

    /// <summary>The rows of buttons: three ways to act, to unmount or strengthen, to sell or strengthen, to close, to strengthen.</summary>
    public enum BTN_TYPE
    {
        BTN_01,
        BTN_02,
        BTN_03,
        BTN_04,
        BTN_05,
        END,
    }

    public BTN_TYPE NowBtnType { get; set; }

    /// <summary>The next fill leaves the panel where it stands.</summary>
    public bool IsRefreshPosPass { get; set; }

    public static Node Layout(string name)
    {
        const float Width = ROdozPanelCenter.InnerWidth;
        var ui = new ROdozPanelHeroEquipInfo();
        Node Sell(string name, float width = 220f) => Kit.Secondary("inven_sell", ui.OnClickSell, width).Named(name);
        Node Strengthen(float width = 220f) => Kit.Primary("86", ui.OnClickStrengthen, width).Named("Obj_Button_St");
        Node[] rows =
        [
            Row(10,
                Kit.Secondary("unit_wear", OnClickEventEquip, 148).Named("Obj_Button_Y"), Sell("Obj_Button_Sell", 148), Strengthen(148)),
            Row(24, Kit.Secondary("equip_release", null, 220).Named("Obj_Button_N"), Strengthen()),
            Row(24, Sell("Obj_Button_N"), Strengthen()),
            Row(Kit.Secondary("close", ROdozPanelCenter.Close, 220).Named("Obj_Button_N")),
            Row(Strengthen()),
        ];
        return ROdozPanelCenter.Frame(name, ui, out ui._backSprite,
            Column(14,
                Kit.Heading("Label_Title", "601").Tint(Theme.Gold),
                EquipSheet.Layout(Width, 112, 14, isCentre: true).As(out ui._sheet),
                Kit.Paragraph("Label_Info", Width).FontSize(Theme.SmallSize).Tint(Theme.Muted).As(out ui._labelInfo)).Dock(Pivot.Top),
            Kit.Caption("Label_Id").Width(160).Align(Pivot.Left).Dock(Pivot.BottomLeft, 0, 76).As(out ui._itemId),
            ROdozPanelItemInfo.PriceRow(out ui._priceLabel),
            Group("Button", [.. rows.Select((row, index) => row.Named($"Obj_ButtonType_{index + 1:00}").Into(ui._goBtn))])
                .Dock(Pivot.Bottom));
    }

    /// <summary>Says what the next fill shows. A serial of 0 stands for <see cref="udEquip"/>, or else for the design alone.</summary>
    public void InitVariables(int equipID, long equipSeq, long unitSeq, bool showsBackground, bool isCompare, bool isMyEquip,
        int equipCompareId, long equipComparerSeq, bool isUserItem, string? titleEtcId = null)
    {
        (this.equipID, this.equipSeq, udEquip) = (equipID, equipSeq, default);
        (this.showsBackground, _isCompare, _isMyEquip) = (showsBackground, isCompare, isMyEquip);
    }

    public override void InitData()
    {
        if (equipSeq != 0 && !Equips.TryFind(equipSeq, out udEquip))
        {
            Log.Error("KeyValue Error!!!");
            Hide();
            return;
        }

        var design = DataManager.instance.GdEquipInfo[equipID];
        if (udEquip.equipId == 0)
            udEquip = Equips.Sample(design);

        for (var i = 0; i < _goBtn.Count; i++)
            _goBtn[i].Active = i == (int)NowBtnType;
        _sheet.Show(udEquip);
        _labelInfo.Text = design.equipInfoKey;
        _priceLabel.Text = $"{Equips.DesignGrade(udEquip).sellCost:#,##0}";
        _itemId.Text = ItemScreens.IdText(equipID);
        _backSprite.Active = showsBackground;
        InitPosition();
    }

    void InitPosition()
    {
        if (!IsRefreshPosPass)
            Object.LocalPosition = new Vector3(!_isCompare ? 0f : _isMyEquip ? -CompareOffset : CompareOffset, -30f, 0f);
        IsRefreshPosPass = false;
    }

    void OnClickSell()
    {
        var sold = equipSeq;
        ItemScreens.ConfirmSale([sold], () => NetworkManager.SellEquip(ItemScreens.sNo, sold, (_, response) => OnSold(sold, response)));
    }

    static void OnSold(long sold, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.SellEquipResult reply))
            return;

        ItemScreens.SettleGold(reply.userGold);
        DataManager.instance.RemoveUdEquip(sold);
        ItemScreens.OpenInventory?.ClearSellListIcon([sold], false);
        Shell.Loaded<ROdozStrength>(Kind.Obj_ItemUpgrade)?.RefreshAfterSale();
        ROdozPanelCenter.Close();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }

    // Wearing goes through the equipment screen; here the button only answers.
    static void OnClickEventEquip() => Sound.Play("Click");

    void OnClickStrengthen()
    {
        if (!Equips.TryFind(equipSeq, out _))
        {
            Log.Error("KeyValue Error!");
            return;
        }

        ROdozPanelCenter.Close();
        ItemScreens.OpenStrengthening(equipSeq);
    }
}
