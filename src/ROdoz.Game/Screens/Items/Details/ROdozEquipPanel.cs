/*
 * Draws one piece of equipment inside a screen that embeds the panel and hands its button and
 * guide clicks back through delegates. The embedder sets the serial or the record, the notice,
 * button and frame types and the depth, then calls InitData, which looks up the stat rows once and
 * runs Init. Init settles which record is on show and redraws everything from it, so later
 * property changes appear only after another Init. The button type is also an output: drawing can
 * turn it to Normal. The drawing of notices, buttons and frames sits in static helpers that get
 * the lists and types as arguments.
 */
namespace ROdoz.Game.Screens;

/// <summary>The details of one piece with a notice and one action, for other screens to embed. It only reports the action.</summary>
public sealed partial class ROdozEquipPanel : ROdozUI
{
    /// <summary>The enabled face that the refine and upgrade buttons take.</summary>
    public const string InnerButtonSprite = "btnInner";

    /// <summary>
    /// The notices that carry text share the third object of the notice list, whatever their type,
    /// so that list needs at least three entries once NoticeKey gives a key.
    /// </summary>
    const int NoticeIndex = 2;
    public const int IconSize = 105;
    public static readonly Vector3 IconPlace = new(IconPlaceX, 93f, 0f);

    public delegate void delegateBtnClick(long equipSeq);

    public delegate void delegateGuideClick();

    /// <summary>
    /// Receives EquipSeq as it is at the moment of the click, which is 0 when the panel shows a
    /// bare record.
    /// </summary>
    public delegateBtnClick? onBtnClick;
    public delegateGuideClick? onClickGuide;

    Label _labelName = null!, _labelAtkType = null!, _labelAtkValue = null!, _labelAtkSpeed = null!;
    SceneObject _parentAtkSpeed = null!;
    Label _labelForceText = null!, _labelForceValue = null!;
    SceneObject _equipCustomSkill = null!;
    readonly List<EquipSkillChip> _equipSkill = [];
    /// <summary>
    /// The position in this list is the numeric value of BTN_TYPE, and _goFrame follows FRAME_TYPE
    /// in the same way, so objects and enum members must be added or moved together.
    /// </summary>
    readonly List<SceneObject> _goBtn = [];
    readonly List<SceneObject> _goFrame = [];
    readonly List<SceneObject> _goNotice = [];
    SceneObject? goGuide;
    long _equipSeq;
    NOTICE_TYPE _noticeType = NOTICE_TYPE.Normal;
    BTN_TYPE _btnType = BTN_TYPE.Normal;
    FRAME_TYPE _frameType = FRAME_TYPE.Normal;
    int _panelDepth;
    /// <summary>
    /// Init overwrites this with the player's record when EquipSeq is not 0, so a record set by the
    /// caller lasts only with a serial of 0.
    /// </summary>
    UdEquip _udEquip;
    bool _isGuideBtn = true;
    InventoryItemSlot? _iconSlot;
    List<StatusWidgetGroup> _statusGroups = [];
    bool _firstInit;

    public enum NOTICE_TYPE
    {
        /// <summary>
        /// Unlike the button and frame types, these values never index a list: NoticeKey maps them
        /// to a text, and Notice and WearEquip get none, just as Normal does.
        /// </summary>
        Normal = -1,
        Notice,
        WearEquip,
        TemperNormal,
        TemperRandom,
        EquipUpGrade,
        End,
    }

    public enum FRAME_TYPE
    {
        Normal = -1,
        EquipList,
        EquipUpgrade,
        End,
    }

    public enum BTN_TYPE
    {
        /// <summary>
        /// At -1 it matches no list position, so ShowOnly hides all the buttons. The others count
        /// from 0: RefinementTop is 0 and EquipUpgrade is 4, the fifth button.
        /// </summary>
        Normal = -1,
        RefinementTop,
        RefinementBot,
        TemperTop,
        TemperBot,
        EquipUpgrade,
        EquipRelease,
    }

    /// <summary>An attribute row, its value without thousands separators.</summary>
    public sealed record StatusWidgetGroup(Label nameLabel, Label valueLabel) : EquipStatRow(nameLabel, valueLabel)
    {
        /// <summary>
        /// At most two decimals, with trailing zeros dropped: 1234.5 keeps one decimal and 12 shows
        /// none.
        /// </summary>
        protected override string RateFormat => "0.##";
        protected override string WholeFormat => "0.##";
    }

    /// <summary>The player's piece on show; 0 shows <see cref="UdEquipValue"/> as it stands.</summary>
    public long EquipSeq { get => _equipSeq; set => _equipSeq = value; }

    public NOTICE_TYPE NoticeType { get => _noticeType; set => _noticeType = value; }
    public BTN_TYPE BtnType { get => _btnType; set => _btnType = value; }
    public FRAME_TYPE FrameType { get => _frameType; set => _frameType = value; }

    /// <summary>The draw order that the embedding screen asks for; 0 keeps the panel in its parent's.</summary>
    public int PanelDepth { get => _panelDepth; set => _panelDepth = value; }

    /// <summary>A copy of the record on show; setting it replaces the record.</summary>
    public UdEquip UdEquipValue { get => _udEquip; set => _udEquip = value; }

    public bool IsGuideBtn { get => _isGuideBtn; set => _isGuideBtn = value; }

    /// <summary>The text key of a notice line; none for the types that show no notice.</summary>
    public static string? NoticeKey(NOTICE_TYPE type) => type switch
    {
        NOTICE_TYPE.TemperNormal => "awake_equip_upgrade_get_random_stat",
        NOTICE_TYPE.TemperRandom => "awake_equip_upgrade_get_random",
        NOTICE_TYPE.EquipUpGrade => "temper_equip_get_upgrade",
        _ => null,
    };

    public override void InitData()
    {
        base.InitData();
        // The rows are searched for once and kept. An Init before the first InitData would find
        // the list empty and fill no stat rows.
        if (!_firstInit)
        {
            _firstInit = true;
            _statusGroups = EquipStatRow.Find(Object, (name, value) => new StatusWidgetGroup(name, value));
        }

        goGuide?.Active = IsGuideBtn;
        Init();
        SetActiveGuide(false);
    }

    /// <summary>
    /// Redraws the panel from the current properties and may be called again on its own. With a
    /// serial of 0 the caller must have set a record whose equipId is in GdEquipInfo, as the design
    /// is looked up without a test.
    /// </summary>
    public void Init()
    {
        if (EquipSeq != 0)
        {
            // A piece that has left the player's equipment, for instance by being sold, hides the
            // panel and leaves the previous record in place.
            if (!DataManager.instance.UdEquipInfo.TryGetValue(EquipSeq, out var own))
            {
                Hide();
                return;
            }

            _udEquip = own;
        }

        // Comes after the lookup, so a panel hidden for a missing piece reappears once a valid one
        // is set.
        SetActive(true);
        var gdEquip = DataManager.instance.GdEquipInfo[_udEquip.equipId];
        InitMain(gdEquip);
        InitEquipView(gdEquip);
        InitEquipIcon();
        InitEquipStatus(gdEquip);
        InitNoticeType();
        InitBtnType();
        InitFrameType();
        InitPanelDepth();
        AddEvent();
    }

    public void SetActiveGuide(bool isActive) => goGuide?.Active = isActive;

    public void OnClickBtn(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        onBtnClick?.Invoke(EquipSeq);
    }

    public void OnClickGuide() => onClickGuide?.Invoke();

    public void OnUnmountEquip() => ROdozEquipItem.Current?.OnUnmountEquip(EquipSeq, null);

    public void InitEquipView(GdEquip gdEquip) => ShowEquipView(Object, _labelName, _udEquip, gdEquip);

    public void InitNoticeType() => ShowNotice(_goNotice, NoticeType);

    /// <summary>
    /// The result is written back: once refining has ended for a piece, BtnType stays Normal for
    /// later pieces too, until the embedder sets it again.
    /// </summary>
    public void InitBtnType() => BtnType = ShowButton(_goBtn, BtnType, EquipSeq);

    /// <summary>Prices the refine button; from the grade where refining ends, there is no button.</summary>
    public void InitTemperBtn() => BtnType = PriceRefineButton(_goBtn, BtnType, EquipSeq);

    public void InitEquipUpgradeBtn() => ShowInnerFace(_goBtn, BtnType);

    public void InitFrameType() => ShowOnly(_goFrame, (int)FrameType);

    public void InitPanelDepth() => SetDepth(Object, PanelDepth);

    public void AddEvent() => Bind(_goBtn, OnClickBtn);

    /// <summary>The name with its strengthening in the grade's colour, and the classes that may wear the piece.</summary>
    internal static void ShowEquipView(SceneObject panel, Label labelName, UdEquip udEquip, GdEquip gdEquip)
    {
        (labelName.Text, labelName.Color) = (EquipDetails.DisplayName(udEquip, gdEquip), Equips.GradeColor(udEquip.grade));
        EquipClasses.Show(EquipDetails.Named(panel, "Obj_Atrri"), gdEquip.equipType, again: true);
    }

    internal static void ShowNotice(List<SceneObject> notices, NOTICE_TYPE type)
    {
        // Clearing all of them first means that a type without a key ends with no notice, even if
        // the previous fill showed one.
        foreach (var notice in notices)
            notice.Active = false;
        if (NoticeKey(type) is not { } key)
            return;

        notices[NoticeIndex].Active = true;
        notices[NoticeIndex].Require<Label>().Text = LocalizationManager.GT_Etc(key);
    }

    /// <summary>Sets up the button of a type and shows it alone; the type that is shown, which refining may take to none.</summary>
    internal static BTN_TYPE ShowButton(List<SceneObject> buttons, BTN_TYPE type, long equipSeq)
    {
        // Pricing runs before ShowOnly because it can change the type to Normal, and ShowOnly must
        // see that to hide the button.
        if (type is BTN_TYPE.RefinementTop or BTN_TYPE.RefinementBot)
            type = PriceRefineButton(buttons, type, equipSeq);
        else if (type == BTN_TYPE.EquipUpgrade)
            ShowInnerFace(buttons, type);
        ShowOnly(buttons, (int)type);
        return type;
    }

    /// <summary>
    /// Works on the player's piece with this serial, not on the panel's record. Below TemperGrade
    /// it writes the gold cost, sets the face and returns the type unchanged; from TemperGrade on
    /// it returns Normal and touches no button. The button is usable up to and including the
    /// grade's maxForceLv: with a maximum of 9, a piece at 9 can be clicked and one at 10 cannot.
    /// </summary>
    internal static BTN_TYPE PriceRefineButton(List<SceneObject> buttons, BTN_TYPE type, long equipSeq)
    {
        var piece = DataManager.instance.GetUdEquip(equipSeq);
        var cost = GdEquipTemperCost.GetEquipTemperCost(piece.grade);
        if (piece.grade >= Equips.TemperGrade)
            return BTN_TYPE.Normal;

        var button = buttons[(int)type];
        button.Find("Sprite_ItemPrice/Label_ItemPrice")?.Require<Label>().Text = $"{cost.costGold1:N0}";
        button.Require<Sprite>().SpriteName = InnerButtonSprite;
        // The kit's button is its own collider: an unusable one takes no click and looks so.
        button.Require<Button>().Usable = piece.equipForce <= DataManager.instance.GdEquipGradeInfo[piece.grade].maxForceLv;
        return type;
    }

    internal static void ShowInnerFace(List<SceneObject> buttons, BTN_TYPE type) =>
        buttons[(int)type].Require<Sprite>().SpriteName = InnerButtonSprite;

    /// <summary>
    /// An index outside the list, such as the -1 of the Normal types, is allowed and hides all the
    /// objects.
    /// </summary>
    internal static void ShowOnly(List<SceneObject> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++)
            objects[i].Active = i == index;
    }

    /// <summary>The depth orders the panel among what its screen draws, in front of the screen's own widgets; 0 leaves it.</summary>
    internal static void SetDepth(SceneObject panel, int depth)
    {
        if (depth == 0)
            return;

        // The layer is reused on later calls, so repeated fills only rewrite its depth.
        var layer = panel.GetOrAdd<Panel>();
        (layer.Inline, layer.Depth) = (true, depth);
    }

    internal static void Bind(List<SceneObject> buttons, Action<SceneObject> onClick)
    {
        // Assigning the handler instead of adding to it keeps one call per click, although each
        // Init binds again.
        foreach (var button in buttons)
            button.Require<Button>().Clicked = () => onClick(button);
    }

    void InitMain(GdEquip gdEquip)
    {
        (_labelForceText.Text, _labelForceValue.Text) = EquipDetails.ForceTexts(_udEquip, gdEquip);
        _labelAtkType?.Text = Equips.PowerName(_udEquip.valueType);
        _labelAtkValue?.Text = Equips.MainValueText(_udEquip);
        EquipDetails.ShowAttackSpeed(_parentAtkSpeed, _labelAtkSpeed, gdEquip);
    }

    void InitEquipIcon()
    {
        // The slot is made on the first fill and kept; later fills only give it another record, so
        // icons do not pile up.
        if (_iconSlot == null)
        {
            var icon = Object.AddChild(Templates.Get(InventoryItemSlot.TemplatePath));
            icon.LocalPosition = IconPlace;
            _iconSlot = icon.Require<InventoryItemSlot>();
            _iconSlot.SetSize(IconSize);
        }

        _iconSlot.SetItem(_udEquip, false, true, false);
    }

    void InitEquipStatus(GdEquip gdEquip)
    {
        EquipStatRow.Fill(_statusGroups, _udEquip);
        // The design's grade decides here, not the grade of the record. The stat rows are filled
        // before this test, so plainer pieces still get theirs.
        _equipCustomSkill.Active = gdEquip.equipGrade >= Equips.SkillGrade;
        if (!_equipCustomSkill.Active)
            return;

        // Chips and ids pair by position, the first chip with special01Id. An id of 0 hides its
        // chip, so a piece with one skill shows one.
        foreach (var (chip, specialId) in _equipSkill.Zip([_udEquip.special01Id, _udEquip.special02Id]))
        {
            chip.Object.Active = specialId > 0;
            // Until the skill data is loaded, a chip with an id is visible but gets neither name
            // nor press handler from this fill.
            if (!chip.Object.Active || !Equips.SkillsLoaded)
                continue;

            if (Equips.SpecialSkill(specialId) is not { } skill)
            {
                Log.Error($"table idx Error! {specialId}");
                continue;
            }

            chip.Name(skill);
            chip.Object.OnPress((target, isDown) =>
            {
                // The explanation lasts only while the chip is held: releasing it hides the popup.
                if (!isDown)
                {
                    Shell.Manager.HidePressPopup();
                    return;
                }

                Global.DebugLog($"special skill {skill.GetName()} pressed");
                Shell.Manager.ShowPressPopup(target, skill.GetName(), skill.GetSkillExplanation(1, false), "");
            });
        }
    }
}
