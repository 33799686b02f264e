/*
 * Runs the raid boss panel from the moment it is enabled until it hides. OnEnabled shows the
 * current boss, requests the raid data, starts the button intro and wires the buttons once. The
 * intro holds the button groups outside their resting places for a delay, then slides them in
 * together with the boss's story. Hide takes down the boss and the side panels and stops an intro
 * that is still waiting. Entering the raid sets the global mode and stage and passes control to
 * the party screen.
 */
namespace ROdoz.Game.Screens;

/// <summary>The raid boss on its stage. After a moment the buttons and its story slide in; its skills and drops are a click away.</summary>
public sealed partial class ROdozRaidNew_BossInfo : ROdozUI
{
    /// <summary>
    /// Together with LevelId this is the stage that OnClickEnter sets, whatever the rotation
    /// schedule id is.
    /// </summary>
    const int RaidId = 9011;
    const int LevelId = 1;

    static readonly Vector3 BottomStart = new(0f, -200f, 0f);
    static readonly Vector3 TopStart = new(0f, 200f, 0f);
    /// <summary>
    /// The level label rests at 390 rather than at zero, but travels the same 200 units as the
    /// button groups.
    /// </summary>
    static readonly Vector3 LevelStart = new(0f, 590f, 0f);
    static readonly Vector3 LevelEnd = new(0f, 390f, 0f);

    ROdozUI _uiSkillInfo = null!, _uiEquipInfo = null!, _uiBossExplanation = null!, _uiInfoBG = null!;
    /// <summary>
    /// Indexed by ROTATION_ID; Layout fills one slot for each boss.
    /// </summary>
    ROdozUI[] _goBossObj = new ROdozUI[(int)ROTATION_ID.END];
    SceneObject _goEquipBtn = null!, _goSkillBtn = null!;
    Sprite _spriteEquipEff = null!, _spriteSkillEff = null!;
    /// <summary>Highlight flags of the two buttons, for the layout.</summary>
    internal bool _isEquipEff, _isSkillEff;
    int _rotationScheduleID;
    ROTATION_ID _nowId = ROTATION_ID.Agnios;
    bool _isInit;
    /// <summary>
    /// True only during the intro's opening wait, which is the part that Hide has to cancel.
    /// </summary>
    bool _isCoroutine;
    float duration = 0.5f;
    float delay = 2f;
    Color _colorActive = new(1f, 0f, 1f, 1f);
    Color _colordeActive = new(1f, 0f, 1f, 0f);
    internal int _nowActiveToggleCount;
    Routine? _intro;

    public enum ROTATION_ID
    {
        Agnios,
        DeathTool,
        END,
    }

    public int RotationScheduleID
    {
        get => _rotationScheduleID;
        set => _rotationScheduleID = value;
    }

    public override void InitData() => base.InitData();

    public override void Show() => base.Show();

    public override void Hide()
    {
        base.Hide();
        _goBossObj[(int)_nowId].Hide();
        // Without this, an intro still waiting would go on to show the story after the panel has
        // hidden.
        if (_isCoroutine)
            Stop(_intro);
        _spriteEquipEff.Color = _colordeActive;
        _spriteSkillEff.Color = _colordeActive;
        _uiSkillInfo.Hide();
        _uiEquipInfo.Hide();
        _uiBossExplanation.Hide();
    }

    public void InitAddEvent()
    {
        // Enabling happens each time the panel reappears, so without the guard every click handler
        // would be added again and run several times.
        if (_isInit)
            return;

        _isInit = true;
        Object.Require<Button>("Obj_Buttons/Top/Obj_ButtonBack").Clicked += OnClickClose;
        _goEquipBtn.Require<Button>().Clicked += OnClickBtn;
        _goSkillBtn.Require<Button>().Clicked += OnClickBtn;
        Object.Require<Button>("Obj_Buttons/Bottom/Obj_Button_Enter").Clicked += OnClickEnter;
    }

    public void _ContentRaidResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.ContentRaidResult>();
        // A code of "0" means success and needs no action here; other codes go to the common error
        // handler.
        if (reply.Code != "0")
            NetworkManager.APIError(reply.Code, "");
    }

    /// <summary>
    /// Leaves through the lobby's Back, so that the party screen, camera and music are handled
    /// there too.
    /// </summary>
    public void OnClickClose() => Shell.Manager.GetUI(Kind.Raid)?.Back();

    public void OnClickEnter()
    {
        // The mode and stage are set before the party screen is shown and initialised, so it can
        // rely on them.
        Global.SetGameMode(GameMode.Raid);
        Global.SetCurrentModeStageID(RaidId, LevelId);
        // A null result means there is no party screen to initialise, and the click ends here.
        if (Shell.Manager.Show<PartyManager>(Kind.PartyManager, false) is { } party)
            party.InitData();
    }

    public void OnClickBtn() { }

    public void OnClickChageValue(Toggle toggle) { }

    public void Init() { }

    /// <summary>Brings the boss's presentation into view, or parks it far out of view.</summary>
    public void SetActiveRotationUI(bool isActive) =>
        _goBossObj[(int)_nowId].Object.LocalPosition = isActive ? Vector3.Zero : new Vector3(5000f, 5000f, 5000f);

    public void SetOffStageBG() => _uiInfoBG.Hide();

    protected override void OnEnabled()
    {
        // The layout brings back the presentation that hiding the panel hid.
        _goBossObj[(int)_nowId].Show();
        // The request is sent each time the panel is enabled, not just the first time.
        NetworkManager.ContentRaid(DataManager.instance.UdUserInfo.sNo, _ContentRaidResponse);
        _intro = Run(ButtonIntro());
        InitAddEvent();
    }

    IEnumerator<Wait> ButtonIntro()
    {
        _isCoroutine = true;
        // The groups are moved to their start places before the wait, otherwise they would stand
        // in view for the 2 seconds and then jump.
        var (bottom, top, level) = (Object.Child("Obj_Buttons/Bottom"), Object.Child("Obj_Buttons/Top"), Object.Child("Obj_Level"));
        (bottom.LocalPosition, top.LocalPosition, level.LocalPosition) = (BottomStart, TopStart, LevelStart);
        yield return Wait.Seconds(delay);

        // Cleared before the slides begin, so a Hide from here on no longer stops the routine.
        _isCoroutine = false;
        GlobalFunc.GetInstance().AtoZ(bottom, BottomStart, Vector3.Zero, duration, null, Ease.BackInOut);
        GlobalFunc.GetInstance().AtoZ(top, TopStart, Vector3.Zero, duration, null, Ease.BackInOut);
        GlobalFunc.GetInstance().AtoZ(level, LevelStart, LevelEnd, duration, null, Ease.BackInOut);
        var explanation = (ROdozRaidNew_BossExplanation)_uiBossExplanation;
        // The story panel starts hidden and needs its id, InitData and Show before the slide. It
        // uses the same 0.5 seconds as the buttons, so they arrive together.
        explanation.RotationScheduleID = _rotationScheduleID;
        explanation.InitData();
        explanation.Show();
        explanation.ShowEffect(duration);
    }
}
