namespace ROdoz.Game.Town;

/// <summary>What appears beside a tapped structure: one of two panels and one of two button bars.</summary>
public sealed class ROdozStructureInfo : ROdozUI
{
    const float Duration = 0.2f;
    const float OffStageScale = 0.1f;

    static readonly Vector3 OnStage = new(340f, 0f, 0f);
    static readonly Vector3 OffStage = new(-300f, 0f, 0f);

    ROdozBuildInfo _info = null!;
    ROdozTownUpGradeInfo _upgrade = null!;
    ROdozTownNormalOption _options = null!;
    ROdozBuildUpGradeOption _payBar = null!;
    Tween? _tweenPanel, _tweenBtn;

    public enum PanelState
    {
        Info,
        Upgrade,
    }

    public enum BtnState
    {
        /// <summary>The option row, offering the upgrade.</summary>
        Info_Upgrade,

        /// <summary>The pay-to-finish bar.</summary>
        Upgrade,

        /// <summary>The option row, offering the information.</summary>
        Info_Normal,
    }

    public PanelState NowPanelState { get; set; }
    public BtnState NowBtnState { get; set; }
    public int StructureID { get; set; }
    public long StructureSeq { get; set; }

    public static Node Layout()
    {
        var ui = new ROdozStructureInfo();
        return Group("StructureInfo",
            Area("Sprite_Background", Display.Width, Display.Height).OnTap(Close),
            ROdozBuildInfo.PanelLayout().As(out ui._info).Hidden(),
            ROdozTownUpGradeInfo.Layout().As(out ui._upgrade).Hidden(),
            ROdozTownNormalOption.Layout().As(out ui._options).At(-300, -272).Hidden(),
            ROdozBuildUpGradeOption.Layout().As(out ui._payBar).At(-300, -272).Hidden()).With(ui);
    }

    public override void InitData()
    {
        AllHide();
        ShowBtn(NowBtnState);
        ShowPanel(NowPanelState);
    }

    public override void Hide()
    {
        base.Hide();
        AllHide();
    }

    public void ShowBtn(BtnState state)
    {
        _tweenBtn?.Remove();
        if (state == BtnState.Upgrade)
            ShowBar(_payBar);
        else if (_options.isShowing)
            _tweenBtn = ScaleBar(_options, 0f).Then(() => ShowBtnEff(state == BtnState.Info_Normal));
        else
            ShowBar(_options);
    }

    /// <summary>The panel on stage, if any, shrinks away to the left before the other grows in.</summary>
    public void ShowPanel(PanelState panelstate)
    {
        (ROdozUI wanted, ROdozUI other) = panelstate == PanelState.Info ? ((ROdozUI)_info, (ROdozUI)_upgrade) : (_upgrade, _info);
        _tweenPanel?.Remove();
        if (other.isShowing)
            _tweenPanel = MovePanel(other, OffStage, OffStageScale).Then(() => BringIn(wanted, other));
        else
            BringIn(wanted, other);
    }

    static void Close() => ROdozTownMgr.Current?.Back();

    Tween MovePanel(ROdozUI panel, Vector3 position, float scale) => Tween.Flow(
        Tween.Move(panel.Object, position, Duration).Ease(Ease.CircInOut),
        Tween.Scale(panel.Object, new(scale), Duration).Ease(Ease.CircInOut)).OwnedBy(this);

    Tween ScaleBar(ROdozUI bar, float scale) => Tween.Scale(bar.Object, new(scale), Duration).Ease(Ease.CircInOut).OwnedBy(this);

    void BringIn(ROdozUI panel, ROdozUI other)
    {
        other.Hide();
        (_info.StructureID, _info.StructureSeq) = (StructureID, StructureSeq);
        panel.InitData();
        panel.Show();
        (panel.Object.LocalPosition, panel.Object.LocalScale) = (OffStage, new(OffStageScale));
        _tweenPanel = MovePanel(panel, OnStage, 1f);
    }

    void ShowBar(ROdozUI bar)
    {
        bar.InitData();
        bar.Show();
        bar.Object.LocalScale = Vector3.Zero;
        _tweenBtn = ScaleBar(bar, 1f);
    }

    void ShowBtnEff(bool isInfo)
    {
        _options.ChangeBtn(isInfo);
        _tweenBtn = ScaleBar(_options, 1f);
    }

    void AllHide()
    {
        _tweenPanel?.Remove();
        _tweenBtn?.Remove();
        foreach (var part in (ROdozUI[])[_info, _upgrade, _options, _payBar])
            part.Hide();
    }
}
