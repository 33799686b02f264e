namespace ROdoz.Game.Screens;

/// <summary>The attendance board: four weeks of daily rewards, beside a turning hero who changes now and then.</summary>
public sealed partial class ROdozAttention : ROdozUI
{
    public const float CHARACTER_CHANGE_TIME = 7.2f;

    const int Depth = 1500;
    const int LastDay = 28;
    const float DegreesPerSecond = -100f;
    const int LastShowcasedHeroId = 99;
    const float HeroScale = 1.1f;
    const string Idle = "idle_01";
    const float CrossFadeSeconds = 0.3f;

    public static readonly Vector3 DEFAULT_CHARACTER_ROTATION = Vector3.Zero;

    static readonly Vector3 HeroPlace = new(0f, 0.1f, 0f);

    readonly List<ROdozAttentionTab> tabs = [];
    readonly List<Toggle> tabButtons = [];
    readonly Dictionary<int, SceneObject> _unitList = [];

    Label? labelRemainDate, labelExplain, labelNotice;
    SceneObject objParent = null!, spinObject = null!;
    SceneObject? _goHero;
    List<GdUnit> units = [];
    int _index;
    float _time = CHARACTER_CHANGE_TIME;
    bool _init;

    public Action WebViewShowAction { get; private set; } = () => { };

    static DataManager Data => DataManager.instance;

    /// <summary>The page that shows a day; the first week for day 0.</summary>
    public static int PageOf(int day) => (day - 1) / ROdozAttentionTab.Days;

    /// <summary>A reward's name, and on a line below its count when it is more than one.</summary>
    public static string RewardText(GdAttention day, string separator) =>
        LocalizationManager.GT_Item($"attention_{day.itemType}") + (day.count >= 2 ? separator + day.count.ToString("N0") : "");

    /// <summary>
    /// The seconds left to the next hero and the position of the hero on show after a frame, and whether that frame changes hero:
    /// the count restarts in full once it falls below zero. With no heroes nothing changes.
    /// </summary>
    internal static (float Time, int Index, bool Changes) Countdown(float time, int index, int heroes, float delta)
    {
        time -= delta;
        return time < 0f && heroes > 0 ? (CHARACTER_CHANGE_TIME, (index + 1) % heroes, true) : (time, index, false);
    }

    public override void Show()
    {
        base.Show();
        Global.showAttention = false;
        Object.LocalPosition = new Vector3(0f, 0f, -Depth);

        var today = Data.UdAttentionInfo.attentionId;
        var week = Shell.Say("attention_week");
        var table = Data.GdAttentionInfo;
        labelRemainDate?.Text = Shell.SayCount("attention_remain_date", LastDay - today, LastDay - today);
        labelExplain?.Text = Shell.Say("attention_notice_reward", RewardText(table[LastDay], "\nx"));
        labelNotice?.Text = Shell.Say("attention_notice_mail", today);

        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i + 1];
            var page = i / ROdozAttentionTab.Days;

            // Rows past the last week have no page to go on.
            if (page >= tabs.Count)
                break;

            tabs[page].Set(i % ROdozAttentionTab.Days, row, today);
            if (i % ROdozAttentionTab.Days != ROdozAttentionTab.Days - 1)
                continue;

            var button = tabButtons[page].Object;
            button.Require<Sprite>("Sprite_Icon").Frame = ROdozAttentionCell.IconOf(row.itemType);
            button.Require<Label>("Label_Text").Text = string.Format(week, page + 1);
        }

        // A day past the board's last one would name a page that it does not have.
        SetPage(Math.Min(PageOf(today), tabs.Count - 1));
        _SetUnitList();
        _index = 0;
        _init = true;
    }

    public override void Hide()
    {
        base.Hide();
        var next = Global.actionCloseAttendanceCheck;
        Global.actionCloseAttendanceCheck = null;

        // A board hidden because its scene is going has no town left for the action to continue.
        if (!Shell.Manager.isDestroying)
            next?.Invoke();
    }

    public override void Back()
    {
        base.Back();
        Hide();
    }

    public void OnTabButton1() => SetPage(0);

    public void OnTabButton2() => SetPage(1);

    public void OnTabButton3() => SetPage(2);

    public void OnTabButton4() => SetPage(3);

    public void SetPage(int index)
    {
        foreach (var (page, tab) in tabs.Index())
            tab.Object.Active = page == index;
        tabButtons[index].Set(true, notify: true);
    }

    public void SetWebViewShowAction(Action action) => WebViewShowAction = action;

    protected override void OnUpdate()
    {
        if (!_init)
            return;

        (_time, _index, var changes) = Countdown(_time, _index, units.Count, Time.Delta);
        if (changes)
            _ChangeHero(_index);

        var turn = new Vector3(0f, DegreesPerSecond * Time.Delta, 0f);
        if (_goHero != null)
            _goHero.Rotate(turn);
        spinObject.Rotate(turn);
    }

    void _SetUnitList()
    {
        if (_init)
            return;

        units = [.. Data.GdUnitInfo.Rows.Where(hero => hero is { unitGrade: >= 1, id: <= LastShowcasedHeroId })];
        _ChangeHero(0);
    }

    void _ChangeHero(int idx)
    {
        _goHero?.Active = false;
        _goHero = null;
        if (_unitList.TryGetValue(idx, out var model))
        {
            _goHero = model;
            ShowIdling(model);
        }
        else if (idx < units.Count)
        {
            _SetHero(units[idx], idx);
        }
    }

    void _SetHero(GdUnit gdUnit, int idx) => ROdozObjectMaker.MakeHeroAsync(gdUnit, model =>
    {
        Shell.Manager.HideLoadingIndicator();
        if (model == null)
            return;

        model.Tag = "NPC";
        if (model.Parent == null)
            SceneManager.nParentTrans(model, objParent);
        if (model.Get<ParticleScale>() is null)
            model.Add(new ParticleScale { isDestroy = false, particleScale = objParent.LocalScale.X }).Start();

        (model.LocalPosition, model.LocalAngles, model.LocalScale) = (HeroPlace, DEFAULT_CHARACTER_ROTATION, new Vector3(HeroScale));
        model.Active = false;
        _unitList[idx] = model;
        _goHero = model;
        ShowIdling(model);
    }, tierLevel: 1);

    static void ShowIdling(SceneObject model)
    {
        model.Active = true;
        if (model.Get<ClipPlayer>() is not { } player || player[Idle] is not { } idle)
            return;

        idle.Wrap = Wrap.Loop;
        player.Queue(Idle, CrossFadeSeconds);
    }
}
