namespace ROdoz.Game.Screens;

/// <summary>The attendance board: four weeks of daily rewards, beside a turning hero who changes now and then.</summary>
public sealed partial class ROdozAttention : ROdozUI
{
    const int Depth = 1500;
    const int LastDay = 28;
    const float CHARACTER_CHANGE_TIME = 7.2f;
    const float DegreesPerSecond = -100f;
    const int LastShowcasedHeroId = 99;

    readonly List<ROdozAttentionTab> tabs = [];
    readonly List<Toggle> tabButtons = [];
    readonly Dictionary<int, SceneObject> _unitList = [];

    Label labelRemainDate = null!, labelExplain = null!, labelNotice = null!;
    SceneObject objParent = null!;
    GdUnit[]? units;
    int _index;
    float _time = CHARACTER_CHANGE_TIME;

    public Action WebViewShowAction { get; private set; } = () => { };

    public override void Show()
    {
        base.Show();
        Global.showAttention = false;
        this.SetZ(-Depth);
        FillDays(DataManager.instance.UdAttentionInfo.attentionId);
        if (units is not null)
            return;

        units = DataManager.instance.GdUnitInfo.FindAll(hero => hero is { unitGrade: >= 1, id: <= LastShowcasedHeroId });
        _ChangeHero(0);
    }

    public override void Hide()
    {
        base.Hide();
        var next = Global.actionCloseAttendanceCheck;
        Global.actionCloseAttendanceCheck = null;
        if (!Shell.Manager.isDestroying)
            next?.Invoke();
    }

    public override void Back() => Hide();

    public void SetPage(int index) => tabButtons[index].IsOn = true;

    public void SetWebViewShowAction(Action action) => WebViewShowAction = action;

    protected override void OnUpdate()
    {
        objParent.Rotate(new Vector3(0f, DegreesPerSecond * Time.Delta, 0f));
        _time -= Time.Delta;
        if (_time >= 0f)
            return;

        _time = CHARACTER_CHANGE_TIME;
        _ChangeHero(_index + 1);
    }

    void FillDays(int today)
    {
        var table = DataManager.instance.GdAttentionInfo;
        labelRemainDate.Text = Shell.Say("attention_remain_date", LastDay - today);
        labelExplain.Text = Shell.Say("attention_notice_reward", ROdozAttentionCell.RewardText(table[LastDay], "\nx"));
        labelNotice.Text = Shell.Say("attention_notice_mail", today);

        for (var week = 0; week < tabs.Count; week++)
        {
            var firstDay = week * ROdozAttentionTab.Days + 1;
            for (var day = 0; day < ROdozAttentionTab.Days; day++)
                tabs[week].Set(day, table[firstDay + day], today);

            var button = tabButtons[week].Object;
            button.Require<Sprite>("Sprite_Icon").Frame = ROdozAttentionCell.IconOf(table[firstDay + ROdozAttentionTab.Days - 1].itemType);
            button.Require<Label>("Label_Text").Text = Shell.Say("attention_week", week + 1);
        }

        SetPage(Maths.Clamp((today - 1) / ROdozAttentionTab.Days, 0, tabs.Count - 1));
    }

    void _ChangeHero(int idx)
    {
        if (units is not [_, ..])
            return;

        var index = _index = idx % units.Length;
        if (_unitList.ContainsKey(index))
            ShowHero();
        else
            ROdozObjectMaker.MakeHeroAsync(units[index], model => _SetHero(model, index));
    }

    void _SetHero(SceneObject? model, int idx)
    {
        if (model == null)
            return;

        SceneManager.nParentTrans(model, objParent);
        (model.Tag, model.LocalPosition, model.LocalRotation, model.LocalScale) =
            ("NPC", new(0f, 0.1f, 0f), Quaternion.Identity, new(1.1f));
        model.Add(new ParticleScale { particleScale = objParent.LocalScale.X });
        _unitList[idx] = model;
        ShowHero();
    }

    void ShowHero()
    {
        foreach (var (index, model) in _unitList)
            model.Active = index == _index;
        _unitList.GetValueOrDefault(_index)?.Get<ClipPlayer>()?.Play("idle_01");
    }
}
