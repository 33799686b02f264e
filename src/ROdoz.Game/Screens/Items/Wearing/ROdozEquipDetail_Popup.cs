/*
 * Shows one equipment piece in a popup: name, main value, force level, needed hero grade, stats
 * and icon, with a nested list of its special skills. Layout builds the node tree and fills the
 * widget fields as it goes, so it must run before the instance is used. A caller then sets
 * EquipSeq, or sets it to 0 and gives UdEquipValue, and calls InitData, which settles the record
 * in _udEquip, shows the popup and fills the widgets from it. The methods for buttons, notices and
 * frames pass their hidden nodes to ROdozEquipPanel, and InitData itself calls none of them.
 */
namespace ROdoz.Game.Screens;

/// <summary>The details of a piece, with the hero grade that it needs and a button to its special skills.</summary>
public sealed class ROdozEquipDetail_Popup : ROdozUI
{
    const float Width = 464f;
    const int IconSize = 105;

    /// <summary>The room left for the icon, whose centre stands at <see cref="IconPlace"/>.</summary>
    const float IconRoomWidth = 160f;

    /// <summary>
    /// The icon is a direct child of the popup, not part of the row, so this position is set by
    /// hand to fall on the empty stack that Layout reserves. A change to the dialog's widths or
    /// rows needs a matching change here.
    /// </summary>
    static readonly Vector3 IconPlace = new(-125f, 93f, 0f);

    public ROdozEquipPanel.delegateBtnClick? onBtnClick;
    public ROdozEquipPanel.delegateGuideClick? onClickGuide;

    Label _labelName = null!, _labelAtkType = null!, _labelAtkValue = null!, _labelForceValue = null!, _labelNeedUnitGrade = null!;
    SceneObject _goEquipSkillBtn = null!;
    readonly List<SceneObject> _goBtn = [], _goFrame = [], _goNotice = [];
    SceneObject? goGuide;
    ROdozEquipSkill_PopUp _equipSkillPopup = null!;
    long _equipSeq;
    ROdozEquipPanel.NOTICE_TYPE _noticeType = ROdozEquipPanel.NOTICE_TYPE.Normal;
    ROdozEquipPanel.BTN_TYPE _btnType = ROdozEquipPanel.BTN_TYPE.Normal;
    ROdozEquipPanel.FRAME_TYPE _frameType = ROdozEquipPanel.FRAME_TYPE.Normal;
    int _panelDepth;
    UdEquip _udEquip;
    bool _isGuideBtn = true;
    InventoryItemSlot? _iconSlot;
    List<ROdozEquipPanel.StatusWidgetGroup> _statusGroups = [];
    bool _firstInit;

    /// <summary>The player's piece on show; 0 shows <see cref="UdEquipValue"/> as it stands.</summary>
    public long EquipSeq { get => _equipSeq; set => _equipSeq = value; }

    public ROdozEquipPanel.NOTICE_TYPE NoticeType { get => _noticeType; set => _noticeType = value; }
    public ROdozEquipPanel.BTN_TYPE BtnType { get => _btnType; set => _btnType = value; }
    public ROdozEquipPanel.FRAME_TYPE FrameType { get => _frameType; set => _frameType = value; }
    public int PanelDepth { get => _panelDepth; set => _panelDepth = value; }

    /// <summary>A copy of the record on show; setting it replaces the record.</summary>
    public UdEquip UdEquipValue { get => _udEquip; set => _udEquip = value; }

    public bool IsGuideBtn { get => _isGuideBtn; set => _isGuideBtn = value; }

    /// <summary>The hero grade whose highest usable equipment grade is the piece's design grade; 0 for none.</summary>
    public static int NeededHeroGrade(GdEquip gdEquip) => GdHeroControl.GetGdHeroControlByEquipGrade(gdEquip.equipGrade).id;

    public static Node Layout(out ROdozEquipDetail_Popup popup, int depth = ItemScreens.PopupDepth)
    {
        // The 20 is the gap of the row below: 464 - 160 - 20 leaves 284, which the type and value
        // labels share as 55 and 45 percent, about 156 and 128.
        const float ColumnWidth = Width - IconRoomWidth - 20f;
        var ui = popup = new ROdozEquipDetail_Popup();
        return ItemScreens.Popup("Obj_EquipDetail", ui, Stack([
            Kit.Dialog(Kit.Heading("Label_Name").As(out ui._labelName), Width + 64f, ui.Close,
                Row(20,
                    Stack().Size(IconRoomWidth, IconSize),
                    Column(6,
                        Row(Kit.Caption("Label_AtkType").Width(ColumnWidth * 0.55f).Align(Pivot.Left).As(out ui._labelAtkType),
                            Kit.Body("Label_AtkValue").Bold().Width(ColumnWidth * 0.45f).Align(Pivot.Right).As(out ui._labelAtkValue)),
                        Kit.Stat("equip_force_level", ColumnWidth, out ui._labelForceValue),
                        Kit.Stat("equip_need_grade", ColumnWidth, out ui._labelNeedUnitGrade))),
                Kit.Inset("Sprite_Values", Width, 100).Holding(EquipSheet.StatGrid(Width - 32f)),
                Gap(31),
                Row(24,
                    Kit.Secondary("equip_skills", ui.openEquipSkillPopup, 220).As(out ui._goEquipSkillBtn),
                    Kit.Primary("close", ui.Close, 220))),
            .. Switches(ui),
            ROdozEquipSkill_PopUp.Layout().As(out ui._equipSkillPopup),
        ]), depth);
    }

    // The panel's action buttons, frames, notices and guide, hidden: the popup's own fill sets none of them up.
    static IEnumerable<Node> Switches(ROdozEquipDetail_Popup ui)
    {
        // This body runs only while Layout spreads the result, and a run appends to the lists, so
        // it must be enumerated just once. GetValues gives the non-negative values in ascending
        // order; a button's index in _goBtn equals its enum number only while those values run
        // from 0 without gaps.
        foreach (var type in Enum.GetValues<ROdozEquipPanel.BTN_TYPE>().Where(type => type >= 0))
            yield return Kit.Primary("86", null, handlerSounds: true).Named($"Obj_Button_{type}").Hidden().Into(ui._goBtn);
        yield return Kit.Panel("Obj_Frame_EquipList", Width, 100).Hidden().Into(ui._goFrame);
        yield return Kit.Panel("Obj_Frame_EquipUpgrade", Width, 100).Hidden().Into(ui._goFrame);
        yield return Group("Obj_Notice_0").Hidden().Into(ui._goNotice);
        yield return Group("Obj_Notice_1").Hidden().Into(ui._goNotice);
        yield return Kit.Body("Obj_Notice_2").Tint(Theme.Amber).Wrap(Width).Hidden().Into(ui._goNotice);
        yield return Kit.Round("Obj_Guide", "kit_help", ui.OnClickGuide, 44).Hidden().As(out ui.goGuide);
    }

    public override void InitData()
    {
        base.InitData();
        if (!_firstInit)
        {
            _firstInit = true;
            _statusGroups = EquipStatRow.Find(Object, (name, value) => new ROdozEquipPanel.StatusWidgetGroup(name, value));
        }

        // EquipSeq keeps its value between openings, so a record given through UdEquipValue is
        // overwritten here unless EquipSeq is set to 0 as well.
        if (EquipSeq != 0)
        {
            // A piece can leave the dictionary while its number is still held here, as when a
            // mount calls RemoveUdEquip. The popup then hides instead of showing the record left
            // from last time.
            if (!DataManager.instance.UdEquipInfo.TryGetValue(EquipSeq, out var own))
            {
                Hide();
                return;
            }

            _udEquip = own;
        }

        Show();
        var gdEquip = DataManager.instance.GdEquipInfo[_udEquip.equipId];
        InitMain(gdEquip);
        InitEquipIcon();
        InitEquipStatus();
        // A skill list left open when the owning screen closed would otherwise stand over the next piece's details.
        _equipSkillPopup.Hide();
    }

    /// <summary>
    /// Closes one layer at a time: with the skill list open the first call hides only that list,
    /// and the next closes the details.
    /// </summary>
    public override void Back()
    {
        if (_equipSkillPopup.Object.Active)
            _equipSkillPopup.Hide();
        else
            Close();
    }

    public void Close() => SetActive(false);

    public void OnUnmountEquip() => ROdozEquipItem.Current?.OnUnmountEquip(EquipSeq, null);

    public void OnClickGuide() => onClickGuide?.Invoke();

    /// <summary>
    /// Layout gives the action buttons no handler, so they reach this method only after AddEvent
    /// has bound them. They are made with handlerSounds, and the click sound is played here.
    /// </summary>
    public void OnClickBtn(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        onBtnClick?.Invoke(EquipSeq);
    }

    public void SetActiveGuide(bool isActive) => goGuide?.Active = isActive;

    public void AddEvent() => ROdozEquipPanel.Bind(_goBtn, OnClickBtn);

    public void InitEquipView(GdEquip gdEquip) => ROdozEquipPanel.ShowEquipView(Object, _labelName, _udEquip, gdEquip);

    public void InitNoticeType() => ROdozEquipPanel.ShowNotice(_goNotice, NoticeType);

    /// <summary>
    /// The type that ShowButton returns is stored back, so InitTemperBtn and InitEquipUpgradeBtn,
    /// when called afterwards, work from that result rather than from the type first set.
    /// </summary>
    public void InitBtnType() => BtnType = ROdozEquipPanel.ShowButton(_goBtn, BtnType, EquipSeq);

    public void InitTemperBtn() => BtnType = ROdozEquipPanel.PriceRefineButton(_goBtn, BtnType, EquipSeq);

    public void InitEquipUpgradeBtn() => ROdozEquipPanel.ShowInnerFace(_goBtn, BtnType);

    public void InitFrameType() => ROdozEquipPanel.ShowOnly(_goFrame, (int)FrameType);

    public void InitPanelDepth() => ROdozEquipPanel.SetDepth(Object, PanelDepth);

    public void openEquipSkillPopup()
    {
        _equipSkillPopup.Object.Active = true;
        _equipSkillPopup.Set(UdEquipValue);
    }

    void InitMain(GdEquip gdEquip)
    {
        // The cap comes from the design grade in gdEquip, not from the piece's own grade; force 3
        // under a cap of 10 reads "3 / 10".
        var maxForceLv = DataManager.instance.GdEquipGradeInfo[gdEquip.equipGrade].maxForceLv;
        _labelName.Text = _udEquip.GetName();
        _labelForceValue.Text = $"{_udEquip.equipForce} / {maxForceLv}";
        _labelNeedUnitGrade.Text = Shell.Say("temper_equip_sell_upgrade", NeededHeroGrade(gdEquip));
        _labelAtkType?.Text = Equips.PowerName(_udEquip.valueType);
        _labelAtkValue?.Text = Equips.MainValueText(_udEquip);
    }

    void InitEquipIcon()
    {
        if (_iconSlot == null)
        {
            var icon = Object.AddChild(Templates.Get(InventoryItemSlot.TemplatePath));
            // Under the special skills' list, which opens over the details.
            (icon.LocalPosition, icon.SiblingIndex) = (IconPlace, _equipSkillPopup.Object.SiblingIndex);
            _iconSlot = icon.Require<InventoryItemSlot>();
            _iconSlot.SetSize(IconSize);
        }

        _iconSlot.SetItem(_udEquip, false, true, false);
    }

    void InitEquipStatus()
    {
        EquipStatRow.Fill(_statusGroups, _udEquip);
        // Either skill is enough: ids 0 and 7 show the button, 0 and 0 hide it.
        _goEquipSkillBtn.Active = _udEquip.special01Id != 0 || _udEquip.special02Id != 0;
    }
}
