namespace ROdoz.Game.Screens;

/// <summary>The centre panel's page for one piece of equipment, from which it can be sold or strengthened.</summary>
public sealed partial class ROdozPanelHeroEquipInfo : ROdozUI
{
    const float CompareOffset = 230f, PanelY = -30f;

    /// <summary>The room kept between the piece's details and its price, and under the buttons when there are none.</summary>
    const float FootGap = 20f;

    /// <summary>Selling a piece above this grade is confirmed once more.</summary>
    const int PlainSaleGrade = 3;

    /// <summary>The special skills begin above this design grade.</summary>
    const int LastPlainGrade = 4;

    int equipID;
    long equipSeq, unitSeq;
    bool showsBackground, _isCompare, _isMyEquip;
    int equipCompareId;
    long equipComparerSeq;
    bool _isUserItem;

    /// <summary>The record on show. For a piece that the player does not own, the caller writes it before the fill.</summary>
    public UdEquip udEquip;

    BTN_TYPE _nowBtnType;
    bool _isRefreshPosPass;
    SceneObject _goBtn_01 = null!, _goBtn_02 = null!;
    SceneObject? _goBtn_03, _goBtn_04, _goBtn_05;
    Label _equipName = null!;
    Label? _powerNameLabel, _powerLabel;
    Label _labelAtkSpeed = null!;
    SceneObject _atkSpeedRow = null!;
    Label _labelForceText = null!, _labelForceCnt = null!;
    Label? _priceLabel, _itemId;
    SceneObject _equipCustomSkill = null!;
    readonly List<EquipSkillChip> _equipSkill = [];
    SceneObject? _backSprite;
    List<StatusWidgetGroup> _statusGroups = [];
    DialogFold? _fold;
    bool _isInit, _foundWidgets;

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

    /// <summary>An attribute row, its value with thousands separators.</summary>
    public sealed record StatusWidgetGroup(Label nameLabel, Label valueLabel) : EquipStatRow(nameLabel, valueLabel)
    {
        protected override string RateFormat => "#,##0.##";
        protected override string WholeFormat => "#,##0.##";
    }

    public BTN_TYPE NowBtnType { get => _nowBtnType; set => _nowBtnType = value; }

    /// <summary>The next fill leaves the panel where it stands.</summary>
    public bool IsRefreshPosPass { get => _isRefreshPosPass; set => _isRefreshPosPass = value; }

    /// <summary>Where the panel stands: to the left for the player's own piece in a comparison, to the right for the other.</summary>
    public static Vector3 PanelPosition(bool isCompare, bool isMyEquip) =>
        new(!isCompare ? 0f : isMyEquip ? -CompareOffset : CompareOffset, PanelY, 0f);

    /// <summary>
    /// Says what the next fill shows. A serial of 0 stands for <see cref="udEquip"/> as the caller writes it. The title key is
    /// not used.
    /// </summary>
    public void InitVariables(int equipID, long equipSeq, long unitSeq, bool showsBackground, bool isCompare, bool isMyEquip,
        int equipCompareId, long equipComparerSeq, bool isUserItem, string? titleEtcId = null)
    {
        (this.equipID, this.equipSeq, this.unitSeq, this.showsBackground) = (equipID, equipSeq, unitSeq, showsBackground);
        (_isCompare, _isMyEquip, this.equipCompareId, this.equipComparerSeq) = (isCompare, isMyEquip, equipCompareId, equipComparerSeq);
        (_isUserItem, udEquip) = (isUserItem, default);
    }

    public override void InitData()
    {
        base.InitData();
        // A piece that is only offered, as a raid reward is, shows its design rather than whatever the panel showed before.
        SetUserItem();
        if (!_isInit)
        {
            _isInit = true;
            InitAddEvent();
        }

        _backSprite?.Active = showsBackground;
    }

    public override void Show() => base.Show();

    public void InitEquipExplain(GdEquip gdEquip, UdEquip udEquip)
    {
        _priceLabel?.Text = $"{DataManager.instance.GdEquipGradeInfo[gdEquip.equipGrade].sellCost:#,##0}";
        _itemId?.Text = ROdozConfiguration.isTestBuild ? $"id : {gdEquip.id}" : "";
    }

    /// <summary>The comparison arrows of a stat row: up where the own value is higher, down where it is lower.</summary>
    public void ActiveArrow(SceneObject? parent, float ori, float compare)
    {
        if (parent == null)
        {
            Log.Error("Error!!");
            return;
        }

        var isCompared = ori != 0f && compare != 0f;
        parent.Find("Sprite_DartUP")?.Active = isCompared && ori > compare;
        parent.Find("Sprite_DartDown")?.Active = isCompared && ori < compare;
    }

    public void AllHideArrow()
    {
        foreach (var row in Object.Find("Obj_EquipView/Obj_EquipInfo/Grid_Status")?.Children ?? [])
            ActiveArrow(row, 0f, 0f);
    }

    void SetUserItem()
    {
        var gdEquip = DataManager.instance.GdEquipInfo[equipID];
        if (equipSeq != 0)
        {
            if (!DataManager.instance.UdEquipInfo.TryGetValue(equipSeq, out udEquip))
            {
                Log.Error("KeyValue Error!!!");
                Hide();
                return;
            }
        }
        else if (!_isUserItem || udEquip.equipId == 0)
        {
            // Without a record the panel shows the least that the design gives, so that its icon and values are those of the piece.
            udEquip = Equips.Sample(gdEquip);
        }

        if (!_foundWidgets)
        {
            _foundWidgets = true;
            _statusGroups = EquipStatRow.Find(Object, (name, value) => new StatusWidgetGroup(name, value));
        }

        InitBtn();
        InitEquipIcon(gdEquip);
        InitEquipStatus(gdEquip);
        InitEquipView(gdEquip);
        InitEquipExplain(gdEquip, udEquip);
        InitPosition();
        FitToPiece();
    }

    /// <summary>The window closes up under the piece's details, its price and buttons following them.</summary>
    void FitToPiece()
    {
        var sheet = Object.Find("Obj_EquipView")!;
        _fold ??= DialogFold.At(Object, sheet.LocalPosition.Y - 1f, "Sprite_Window");
        _fold.Fold(0f);
        var foot = new[] { "Obj_Price", "Label_Id", "Button" }.Select(name => Object.Find(name)).OfType<SceneObject>();
        _fold.Fold(DialogFold.SpareRoom(sheet, foot, FootGap - ROdozPanelCenter.PanelHeight / 2f, FootGap));
    }

    /// <summary>Opens the window to its laid-out height, for a screen whose column it fills.</summary>
    public void OpenToFullHeight() => _fold?.Fold(0f);

    void InitBtn()
    {
        SceneObject?[] rows = [_goBtn_01, _goBtn_02, _goBtn_03, _goBtn_04, _goBtn_05];
        if (NowBtnType is < BTN_TYPE.BTN_01 or >= BTN_TYPE.END)
        {
            Log.Error("Error!!!!");
            return;
        }

        foreach (var (index, row) in rows.Index())
            row?.Active = index == (int)NowBtnType;
    }

    void InitEquipIcon(GdEquip gdEquip)
    {
        if (EquipDetails.Named(Object, "Obj_ItemIcon") is not { } icon)
        {
            Log.Error("Find Error!!!");
            return;
        }

        icon.Require<Sprite>("Sprite_Icon").Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(gdEquip.objName);
        icon.Require<Sprite>("Sprite_Back").Frame =
            ROdozResourceManager.LoadSpriteFromAtlasEquip($"EpuitBack_{udEquip.CallItemEquipData.equipGrade:00}");
        icon.Require<Sprite>("Sprite_Star").SpriteName = GlobalFunc.GetInstance().GetEquipStar(gdEquip, udEquip);
        icon.Require<Label>("Obj_Grade/Label_Grade").Text = udEquip.equipForce > 0 ? $"+{udEquip.equipForce}" : "";
    }

    void InitEquipStatus(GdEquip gdEquip)
    {
        (_labelForceText.Text, _labelForceCnt.Text) = EquipDetails.ForceTexts(udEquip, gdEquip);
        _powerNameLabel?.Text = Equips.PowerName(udEquip.valueType);
        _powerLabel?.Text = Equips.MainValueText(udEquip);
        EquipDetails.ShowAttackSpeed(_atkSpeedRow, _labelAtkSpeed, gdEquip);

        EquipStatRow.Fill(_statusGroups, udEquip);
        _equipCustomSkill.Active = gdEquip.equipGrade > LastPlainGrade;
        if (!_equipCustomSkill.Active)
            return;

        foreach (var (chip, specialId) in _equipSkill.Zip([udEquip.special01Id, udEquip.special02Id]))
        {
            chip.Object.Active = specialId > 0;
            if (!chip.Object.Active)
                continue;

            var skillId = DataManager.instance.GdEquipSpecialAttrListInfo.Find(specialId).skillId;
            if (!Equips.SkillsLoaded)
                continue;

            if (Global.skillTriggerData.GetValueOrDefault(skillId) is not { } skill)
            {
                Log.Error($"table idx Error! {skillId}");
                continue;
            }

            chip.Name(skill);
            chip.Object.Get<ROdozUISkillExplainPopUpHandler>()?.Set(skillId, 1);
        }
    }

    void InitEquipView(GdEquip gdEquip)
    {
        (_equipName.Text, _equipName.Color) = (EquipDetails.DisplayName(udEquip, gdEquip), Equips.GradeColor(udEquip.grade));
        EquipClasses.Show(EquipDetails.Named(Object, "Obj_ItemStatus")?.Find("Obj_Atrri"), gdEquip.equipType, again: false);
    }

    void InitPosition()
    {
        if (IsRefreshPosPass)
        {
            IsRefreshPosPass = false;
            return;
        }

        Object.LocalPosition = PanelPosition(_isCompare, _isMyEquip);
    }

    void InitAddEvent()
    {
        void Bind(string path, Action handler)
        {
            if (Object.Find(path) is { } button)
                button.Require<Button>().Clicked = handler;
        }

        Bind("Obj_CloseBtn", OnBtnEventClose);
        _backSprite?.OnClick(OnBtnEventClose);
        Bind("Button/Obj_ButtonType_01/Obj_Button_Y", OnClickEventEquip);
        Bind("Button/Obj_ButtonType_01/Obj_Button_Sell", OnClickSell);
        Bind("Button/Obj_ButtonType_01/Obj_Button_Strenth", OnClickStrengthen);
        Bind("Button/Obj_ButtonType_01/Obj_Button_St", OnClickStrengthen);
        Bind("Button/Obj_ButtonType_02/Obj_Button_N", OnUnmountEquip);
        Bind("Button/Obj_ButtonType_02/Obj_Button_St", OnClickStrengthen);
        Bind("Button/Obj_ButtonType_03/Obj_Button_N", OnClickSell);
        Bind("Button/Obj_ButtonType_03/Obj_Button_St", OnClickStrengthen);
        Bind("Button/Obj_ButtonType_04/Obj_Button_N", OnBtnEventClose);
        Bind("Button/Obj_ButtonType_05/Obj_Button_St", OnClickStrengthen);
        Object.Find("Sprite_BackBG")?.OnClick(OnBtnEventClose);
    }

    void OnBtnEventClose()
    {
        if (Object.ActiveInHierarchy && ItemScreens.Centre is { } centre)
        {
            centre.HideUI(ROdozPanelCenter.KIND.HERO_COMPARE_EQUIP);
            centre.HideUI(ROdozPanelCenter.KIND.HERO_EQUIP_INFO);
        }

        ItemScreens.Centre?.Back();
    }

    // Wearing goes through the equipment screen; here the button only answers.
    static void OnClickEventEquip() => Sound.Play("Click");

    static void OnUnmountEquip() => Log.Error("장비 해제 사용안함");

    void OnClickSell()
    {
        Sound.Play("Click");
        var sold = equipSeq;
        ItemScreens.Confirm(Shell.SayCount("inven_sell_all", 1, 1), "yes", "no", () =>
        {
            if (DataManager.instance.GetUdEquip(sold).grade > PlainSaleGrade)
                ItemScreens.Confirm(LocalizationManager.GT_Etc("inven_sell_epic_notice"), "yes", "no", () => Sell(sold));
            else
                Sell(sold);
        });
    }

    void Sell(long sold) =>
        NetworkManager.SellEquip(DataManager.instance.UdUserInfo.sNo, sold, (_, response) => OnSold(sold, response));

    void OnSold(long sold, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.SellEquipResult reply))
            return;

        Sound.Play("Snd_SE_Get_Gold");
        DataManager.instance.UdUserInfo.userGold = reply.userGold;
        DataManager.instance.RemoveUdEquip(sold);
        if (Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop) is { isShowing: true } top)
            top.RefreshGold(true);
        // The sold piece's own icon leaves the inventory rather than the selected one, as a piece sold from the strengthening
        // materials is not the one that the inventory has selected; the tab is sorted again without a new selection.
        if (Shell.Loaded<Inventory>(Kind.Inventory) is { } inventory && inventory.Object.Active)
            inventory.ClearSellListIcon([sold], false);
        // A piece sold from the strengthening screen's material list leaves that list too.
        Shell.Loaded<ROdozStrength>(Kind.Obj_ItemUpgrade)?.RefreshAfterSale();
        OnBtnEventClose();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }

    void OnClickStrengthen()
    {
        Sound.Play("Click");
        if (!DataManager.instance.UdEquipInfo.ContainsKey(equipSeq))
        {
            Log.Error("KeyValue Error!");
            return;
        }

        OnBtnEventClose();
        ItemScreens.OpenStrengthening(equipSeq);
    }
}
