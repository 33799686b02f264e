namespace ROdoz.Game.Screens;

/// <summary>The details of one piece with a notice and one action, for other screens to embed. It only reports the action.</summary>
public sealed class ROdozEquipPanel : ROdozUI
{
    public const float Width = 480f, Height = 368f, PairWidth = 2 * Width + 72f;

    /// <summary>The height of a panel with neither a notice nor an action.</summary>
    public const float PlainHeight = 292f;

    const float InnerWidth = Width - 32f;

    public delegate void delegateBtnClick(long equipSeq);

    public delegate void delegateGuideClick();

    public delegateBtnClick? onBtnClick;
    public delegateGuideClick? onClickGuide;

    readonly List<SceneObject> _goBtn = [];
    readonly List<Label> _refinePrices = [];
    EquipSheet _sheet = null!;
    Label _notice = null!;
    Sprite _frame = null!;
    SceneObject goGuide = null!;

    public enum NOTICE_TYPE
    {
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
        Normal = -1,
        RefinementTop,
        RefinementBot,
        TemperTop,
        TemperBot,
        EquipUpgrade,
        EquipRelease,
    }

    /// <summary>The player's piece on show; 0 shows <see cref="UdEquipValue"/> as it stands.</summary>
    public long EquipSeq { get; set; }
    public UdEquip UdEquipValue { get; set; }
    public NOTICE_TYPE NoticeType { get; set; } = NOTICE_TYPE.Normal;
    public BTN_TYPE BtnType { get; set; } = BTN_TYPE.Normal;
    public FRAME_TYPE FrameType { get; set; } = FRAME_TYPE.Normal;

    /// <summary>The draw order that the embedding screen asks for; 0 keeps the panel in its parent's.</summary>
    public int PanelDepth { get; set; }

    public bool IsGuideBtn { get; set; } = true;

    /// <summary>A panel as a part of another layout.</summary>
    public static Node Layout(string name, float height = Height)
    {
        var ui = new ROdozEquipPanel();
        return Body(ui, height).Named(name).With(ui);
    }

    /// <summary>Two panels under their captions, with an arrow from the first to the second.</summary>
    public static Node Pair(string leftKey, out ROdozEquipPanel left, string rightKey, out ROdozEquipPanel right) => Row(12,
        Column(8, Kit.Body("Label_Before", leftKey).Tint(Theme.Muted), Layout("Obj_Before", PlainHeight).As(out left)),
        Kit.Icon("Sprite_Arrow", "kit_right", 48).Tint(Theme.Amber),
        Column(8, Kit.Body("Label_After", rightKey).Bold().Tint(Theme.Amber), Layout("Obj_After", PlainHeight).As(out right)));

    public override void InitData()
    {
        base.InitData();
        goGuide.Active = IsGuideBtn;
        Init();
        SetActiveGuide(false);
    }

    public void Init()
    {
        if (EquipSeq != 0)
        {
            if (!Equips.TryFind(EquipSeq, out var piece))
            {
                Hide();
                return;
            }

            UdEquipValue = piece;
        }

        SetActive(true);
        _sheet.Show(UdEquipValue, valueFormat: "0.##", errorNamesSpecialId: true);
        InitNoticeType();
        InitBtnType();
        InitFrameType();
        InitPanelDepth();
    }

    public void SetActiveGuide(bool isActive) => goGuide.Active = isActive;

    public void OnClickGuide() => onClickGuide?.Invoke();

    public void OnUnmountEquip() => ROdozEquipItem.Current?.OnUnmountEquip(EquipSeq, null);

    void InitNoticeType() => _notice.Text = NoticeType switch
    {
        NOTICE_TYPE.TemperNormal => Shell.Say("awake_equip_upgrade_get_random_stat"),
        NOTICE_TYPE.TemperRandom => Shell.Say("awake_equip_upgrade_get_random"),
        NOTICE_TYPE.EquipUpGrade => Shell.Say("temper_equip_get_upgrade"),
        _ => "",
    };

    void InitBtnType()
    {
        if (BtnType is BTN_TYPE.RefinementTop or BTN_TYPE.RefinementBot)
            InitTemperBtn(UdEquipValue);
        for (var i = 0; i < _goBtn.Count; i++)
            _goBtn[i].Active = i == (int)BtnType;
    }

    void InitTemperBtn(UdEquip piece)
    {
        var cost = GdEquipTemperCost.GetEquipTemperCost(piece.grade);
        if (piece.grade >= Equips.TemperGrade)
        {
            BtnType = BTN_TYPE.Normal;
            return;
        }

        _refinePrices[(int)BtnType].Text = $"{cost.costGold1:N0}";
        _goBtn[(int)BtnType].Require<Button>().Usable = piece.equipForce <= Equips.OwnGrade(piece).maxForceLv;
    }

    // The list frame and the upgrade frame are drawn alike: a plain panel in place of the card.
    void InitFrameType() => _frame.SpriteName = FrameType == FRAME_TYPE.Normal ? "kit_card" : "kit_panel";

    void InitPanelDepth()
    {
        if (PanelDepth != 0)
            Object.GetOrAdd<Panel>().Depth = PanelDepth;
    }

    void OnClickBtn()
    {
        Sound.Play("Snd_UI_Button_Click");
        onBtnClick?.Invoke(EquipSeq);
    }

    Node RefineButton()
    {
        var button = ItemScreens.PricedButton("awake_equip_upgrade_temper", "Ui_Icon_Gold", OnClickBtn, out var price, 280, handlerSounds: true);
        _refinePrices.Add(price);
        return button;
    }

    [Template("UI/Common/Obj_EquipPanel")]
    static Node Layout(ROdozEquipPanel ui) => Body(ui, Height);

    static Node Body(ROdozEquipPanel ui, float height)
    {
        Node[] buttons =
        [
            ui.RefineButton(),
            ui.RefineButton(),
            Kit.Primary("awake_equip_upgrade", ui.OnClickBtn, handlerSounds: true),
            Kit.Primary("awake_equip_upgrade", ui.OnClickBtn, handlerSounds: true),
            Kit.Primary("86", ui.OnClickBtn, handlerSounds: true),
            Kit.Secondary("equip_release", ui.OnClickBtn, handlerSounds: true),
        ];
        return Group("Obj_EquipPanel", [
            Kit.Card("Sprite_Frame", Width, height).As(out ui._frame),
            EquipSheet.Layout(InnerWidth).Dock(Pivot.Top, 0, 16).As(out ui._sheet),
            Kit.Body("Label_Notice").Tint(Theme.Amber).Wrap(InnerWidth).At(0, 48f - height / 2f).As(out ui._notice),
            Kit.Round("Obj_Guide", "kit_help", ui.OnClickGuide, 44).Dock(Pivot.BottomLeft, 16, 22).As(out ui.goGuide),
            .. buttons.Select((button, index) => button.Named($"Obj_Button_{(BTN_TYPE)index}").Dock(Pivot.BottomRight, 16, 14)
                .Into(ui._goBtn)),
        ]).Size(Width, height);
    }
}
