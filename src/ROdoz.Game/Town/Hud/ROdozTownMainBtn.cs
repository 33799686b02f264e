namespace ROdoz.Game.Town;

/// <summary>What lies over the town: the menu with its badges, the notice ticker, the quest board and the workers.</summary>
public sealed partial class ROdozTownMainBtn : ROdozUI
{
    const float TableNoticeSeconds = 10f;
    const float NoticeFadeSeconds = 0.5f;
    const int GainFontSize = 35;

    public Label _labelWorkman = null!;
    public ROdozTownMain _uiButton = null!;
    SceneObject _goBot = null!, _goLeft = null!;
    SceneObject? newHeroUnit, newEquipItem, newMission, newFriend;
    SceneObject _goTownShopNew = null!;
    Widget? notice;
    Label? labelNotice;
    public SceneObject banner = null!;
    public ROdozTownQuest? townQuest;
    bool _isGdMessaging;
    int _gdMessageCount;
    DateTime _startMessageTime = DateTime.MinValue;
    DateTime _saveMessageTime;
    readonly float _posY = 30f;
    readonly float _duration = 2f;
    Tween? _noticeTween;
    readonly Dictionary<string, Tween[]> _gainTweens = [];

    /// <summary>Null outside the town.</summary>
    public static ROdozTownMainBtn? Current => ROdozUIManager.Inst.GetUI<ROdozTownMainBtn>(ROdozUIManager.Kind.TownMainBtn);

    public override Layer layer => Layer.Common;

    public override void InitData()
    {
        base.InitData();
        _uiButton.InitData();
        Object.Descendants().First(child => child.Name == "ButtonTownInfo").Require<Button>().Clicked = () =>
        {
            Sound.Play("Snd_UI_Button_Click");
            ROdozUIManager.Inst.Show(ROdozUIManager.Kind.TownInfo);
        };
        notice?.Alpha = 0f;
        SetActiveNew();
        CheckNewHeroUnit();
        CheckNewEquipItem();
        CheckNewMission();
        CheckNewFriend();
    }

    public void SetActiveNew() => _goTownShopNew.Active = Global.dicTownMarketNewObj.Count > 0;

    public void CheckNewHeroUnit() =>
        newHeroUnit?.Active = GlobalFunc.GetInstance().CheckNewUdUnitHero() || GlobalFunc.GetInstance().CheckNewCollectionInfo();

    public void CheckNewEquipItem() =>
        newEquipItem?.Active = GlobalFunc.GetInstance().CheckNewUdEquipItem() || GlobalFunc.GetInstance().CheckNewUdScroll();

    public void CheckNewMission() => newMission?.Active = Global.newGenerlaMission.Count > 0;

    public void CheckNewFriend() => newFriend?.Active = DataManager.instance.UdFriendRequestList.Count > 0;

    public void SetActiveUI(bool isActive) => _goBot.Active = _goLeft.Active = isActive;

    public void townQuestRenewal(ROdozTownQuest.TownMissionType missionType) => townQuest?.CheckMission(missionType);

    /// <summary>Puts a text on the ticker. One that arrives while another shows is dropped.</summary>
    public void ShowNotice(string text, float duration)
    {
        if (notice == null || _isGdMessaging)
            return;

        _noticeTween?.Remove();
        notice.Alpha = 1f;
        var ticker = notice;
        _noticeTween = Tween.Value(1f, 0f, NoticeFadeSeconds, alpha => ticker.Alpha = alpha)
            .Delay(duration - NoticeFadeSeconds)
            .Then(() =>
            {
                ticker.Alpha = 0f;
                if (_noticeTween is null)
                    return;

                _noticeTween.Remove();
                _noticeTween = null;
                _isGdMessaging = false;
            })
            .OwnedBy(this);

        if (labelNotice == null)
            return;

        labelNotice.Text = text;
        _isGdMessaging = true;
    }

    /// <summary>Lets "+N" rise over a building; each building keeps one such text and starts it again.</summary>
    public void HudText(TownBuildingInfo target, Color color, int gainCount)
    {
        var (root, name) = (UiRoot.First!.Object, $"Hud_{target.Object.Name}");
        var hud = root.Find(name);
        if (hud == null)
        {
            hud = root.AddChild(Templates.Get(GainTemplate));
            hud.Name = name;
        }

        // A building's own point is the corner of its footprint, so the text stands over the footprint's middle on the ground.
        var anchor = hud.Require<WorldAnchor>();
        (anchor.Target, anchor.WorldOffset) = (target.Object, target.RoofOffset with { Y = 0f });
        var label = hud.Require<Label>("Label");
        (label.FontSize, label.Color, label.Text) = (GainFontSize, color.WithAlpha(1f), $"+{gainCount:N0}");
        label.Object.LocalPosition = Vector3.Zero;

        foreach (var running in _gainTweens.GetValueOrDefault(name) ?? [])
            running.Remove();
        _gainTweens[name] =
        [
            Tween.Value(1f, 0f, _duration * 0.5f, alpha => label.Alpha = alpha).Delay(_duration * 0.5f).OwnedBy(hud),
            Tween.Move(label.Object, Vector3.UnitY * _posY, _duration).OwnedBy(hud),
        ];
    }

    protected override void OnUpdate()
    {
        if (!_isGdMessaging && TakeDueNotice(DataManager.instance.GdMessageInfo.Rows, TownTime.Now) is { } row)
            ShowNotice(row.systemMessage, TableNoticeSeconds);
    }

    /// <summary>The first row of the table that is due, counted as shown; one repeat clock serves all rows.</summary>
    /// <remarks>The town asks every frame, so the rows are walked in place rather than through an enumerator made each time.</remarks>
    internal GdMessage? TakeDueNotice(ReadOnlySpan<GdMessage> rows, DateTime now)
    {
        foreach (var row in rows)
        {
            // A row without a period shows whenever the ticker is free, and leaves the clock alone.
            if (row.startDate == row.endDate)
                return Counted(row);

            var isInPeriod = row.startDate <= now && now <= row.endDate;
            if (_gdMessageCount < 1)
            {
                _startMessageTime = now;
                if (isInPeriod)
                    return Counted(row);
                continue;
            }

            _saveMessageTime = _startMessageTime.AddMinutes(row.repeatCycle);
            if (isInPeriod && _saveMessageTime <= now)
            {
                _startMessageTime = now;
                return Counted(row);
            }
        }

        return null;
    }

    GdMessage Counted(GdMessage row)
    {
        _gdMessageCount++;
        return row;
    }
}
