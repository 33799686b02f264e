/*
 * Stages what surrounds a tapped structure: an information or upgrade panel that slides in from
 * the left, and a button bar that changes by scaling. The caller sets the structure and the two
 * states first, then calls InitData, which hides everything and hands the states to ShowBtn and
 * ShowPanel. Both can also be called later to change what is shown, and they do not write the
 * stored states. Panel and bar each have their own tween, so they move independently.
 */
namespace ROdoz.Game.Town;

/// <summary>What appears beside a tapped structure: one of two panels and one of two button bars.</summary>
public sealed class ROdozStructureInfo : ROdozUI
{
    const float OnStageX = 340f;
    const float OffStageScale = 0.1f;

    /// <summary>The building information panel, then the upgrade information panel.</summary>
    ROdozUI[] _uiInfo = [];

    /// <summary>The option row, then the pay-to-finish bar.</summary>
    ROdozUI[] _uiBtn = [];

    /// <summary>
    /// End asks for nothing: with it ShowPanel returns at once, while ShowBtn logs an error.
    /// </summary>
    PanelState _nowPanelState = PanelState.End;
    BtnState _nowBtnState = BtnState.End;
    int _structureID;
    long _structureSeq;
    bool _isInit;
    Tween? _tweenPanel, _tweenBtn;
    float duration = 0.2f;
    Ease easeType = Ease.CircInOut;
    float outPos = -300f;

    public enum PanelState
    {
        /// <summary>
        /// The values index _uiInfo, so they must follow the order in which Layout fills it.
        /// </summary>
        Info,
        Upgrade,
        End,
    }

    public enum BtnState
    {
        /// <summary>The option row, offering the upgrade.</summary>
        Info_Upgrade,

        /// <summary>The pay-to-finish bar.</summary>
        Upgrade,

        /// <summary>The option row, offering the information.</summary>
        Info_Normal,

        End,
    }

    public PanelState NowPanelState
    {
        get => _nowPanelState;
        set => _nowPanelState = value;
    }

    public BtnState NowBtnState
    {
        get => _nowBtnState;
        set => _nowBtnState = value;
    }

    public int StructureID
    {
        get => _structureID;
        set => _structureID = value;
    }

    public long StructureSeq
    {
        get => _structureSeq;
        set => _structureSeq = value;
    }

    ROdozBuildInfo BuildInfo => (ROdozBuildInfo)_uiInfo[(int)PanelState.Info];
    /// <summary>
    /// BtnState is no index here: two of its states share the option row at 0, and the pay bar is
    /// at 1.
    /// </summary>
    ROdozTownNormalOption Options => (ROdozTownNormalOption)_uiBtn[0];
    ROdozUI PayBar => _uiBtn[1];

    public static Node Layout()
    {
        var ui = new ROdozStructureInfo();
        var layout = Group("StructureInfo",
            Area("Sprite_Background", Display.Width, Display.Height),
            ROdozBuildInfo.PanelLayout().As(out ROdozBuildInfo info).Hidden(),
            ROdozTownUpGradeInfo.Layout().As(out ROdozTownUpGradeInfo upgrade).Hidden(),
            ROdozTownNormalOption.Layout().As(out ROdozTownNormalOption options).At(-300, -272).Hidden(),
            ROdozBuildUpGradeOption.Layout().As(out ROdozBuildUpGradeOption payBar).At(-300, -272).Hidden()).With(ui);
        (ui._uiInfo, ui._uiBtn) = ([info, upgrade], [options, payBar]);
        return layout;
    }

    public override void InitData()
    {
        base.InitData();
        AllHide();
        Init();
        InitAddEvnet();
    }

    /// <summary>A tap beside the panels closes them, bound once.</summary>
    public void InitAddEvnet()
    {
        if (_isInit)
            return;

        PanelParts.Bind(Object, Close, "Sprite_Background");
        _isInit = true;
    }

    public void Init()
    {
        AllHide();
        ShowBtn(_nowBtnState);
        ShowPanel(_nowPanelState);
    }

    public override void Hide()
    {
        base.Hide();
        AllHide();
    }

    public void ShowBtn(BtnState state)
    {
        // A swap still under way is stopped first, so its second half cannot run over the new
        // state.
        _tweenBtn?.Remove();
        _tweenBtn = null;
        switch (state)
        {
            case BtnState.Info_Upgrade or BtnState.Info_Normal when Options.isShowing:
                // The buttons change while the bar is at scale 0, so the swap is not seen. The
                // growth is stored in _tweenBtn too, which lets a later call stop either half.
                _tweenBtn = ScaleBar(Options, 0f).Then(() =>
                {
                    Options.ChangeBtn(state == BtnState.Info_Normal);
                    _tweenBtn = ScaleBar(Options, 1f);
                });
                break;
            case BtnState.Info_Upgrade:
                // Has to run before ShowBtnEff, because it decides whether ChangeBtn may show the
                // upgrade button.
                Options.InitData();
                Options.Show();
                Options.Object.LocalScale = Vector3.Zero;
                ShowBtnEff(false);
                break;
            case BtnState.Info_Normal:
                ShowBtnEff(true);
                break;
            case BtnState.Upgrade:
                PayBar.InitData();
                PayBar.Show();
                PayBar.Object.LocalScale = Vector3.Zero;
                _tweenBtn = ScaleBar(PayBar, 1f);
                break;
            default:
                Log.Error($"{_nowPanelState}");
                break;
        }
    }

    public void ShowBtnEff(bool btnType)
    {
        Options.ChangeBtn(btnType);
        _tweenBtn = ScaleBar(Options, 1f);
    }

    /// <summary>The panel on stage, if any, shrinks away to the left before the other grows in.</summary>
    public void ShowPanel(PanelState panelstate)
    {
        if (panelstate is not (PanelState.Info or PanelState.Upgrade))
            return;

        var other = panelstate == PanelState.Info ? PanelState.Upgrade : PanelState.Info;
        var (offStage, onStage) = (new Vector3(outPos, 0f, 0f), new Vector3(OnStageX, 0f, 0f));
        // With the upgrade panel at x 340 and information wanted, the first call moves the upgrade
        // panel to -300 and shrinks it from 1 to 0.1; when that ends, the second brings
        // information from -300 to 340 at full size. With the other panel off stage only the
        // second leg runs, even if the wanted panel is already there.
        if (_uiInfo[(int)other].isShowing)
            ShowPanelEff(panelstate, other, _uiInfo[(int)other].Object.LocalPosition, offStage, 1f, OffStageScale,
                () => ShowPanelEff(other, panelstate, offStage, onStage, OffStageScale, 1f, null));
        else
            ShowPanelEff(other, panelstate, offStage, onStage, OffStageScale, 1f, null);
    }

    /// <summary>
    /// Plays one leg: hides one panel, then refills the other and moves it from start to end. For
    /// an exit the moving panel, passed as showPanel, is the one that leaves, and action starts the
    /// next leg.
    /// </summary>
    public void ShowPanelEff(
        PanelState hidePanel, PanelState showPanel, Vector3 startPos, Vector3 endPos, float startScale, float endScale, Action? action)
    {
        _tweenPanel?.Remove();
        _tweenPanel = null;
        _uiInfo[(int)hidePanel].Hide();
        // The information panel reads these in its InitData, so they are set before it; the
        // upgrade panel asks the manager for the selected structure instead.
        if (showPanel == PanelState.Info)
            (BuildInfo.StructureID, BuildInfo.StructureSeq) = (_structureID, _structureSeq);

        var panel = _uiInfo[(int)showPanel];
        panel.InitData();
        panel.Show();
        (panel.Object.LocalPosition, panel.Object.LocalScale) = (startPos, new(startScale));
        _tweenPanel = Tween.Flow(
            Tween.Move(panel.Object, endPos, duration).Ease(easeType),
            Tween.Scale(panel.Object, new(endScale), duration).Ease(easeType)).OwnedBy(this).Then(action);
    }

    static void Close() => ROdozTownMgr.Current?.Back();

    Tween ScaleBar(ROdozUI bar, float scale) => Tween.Scale(bar.Object, new(scale), duration).Ease(easeType).OwnedBy(this);

    // The running changes stop too, so that a closed panel is not brought back by the end of a change.
    void AllHide()
    {
        _tweenPanel?.Remove();
        _tweenBtn?.Remove();
        foreach (var part in _uiInfo.Concat(_uiBtn))
            part.Hide();
    }
}
