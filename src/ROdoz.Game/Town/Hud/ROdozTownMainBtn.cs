namespace ROdoz.Game.Town;

/// <summary>What lies over the town: the menu with its badges, the notice ticker, the quest board and the workers.</summary>
public sealed partial class ROdozTownMainBtn : ROdozUI
{
    const float TableNoticeSeconds = 10f;
    const float NoticeFadeSeconds = 0.5f;
    const float GainRise = 30f;
    const float GainSeconds = 2f;

    readonly List<SceneObject> _buttonGroups = [];
    SceneObject newHeroUnit = null!, newEquipItem = null!, newMission = null!, newFriend = null!, _goTownShopNew = null!;
    Widget notice = null!;
    Label labelNotice = null!;
    bool _isGdMessaging;

    /// <summary>When the last notice of the table was shown; one clock serves all its rows.</summary>
    DateTime? _startMessageTime;

    public Label _labelWorkman = null!;
    public ROdozTownMain _uiButton = null!;
    public SceneObject banner = null!;
    public ROdozTownQuest townQuest = null!;

    /// <summary>Null outside the town.</summary>
    public static ROdozTownMainBtn? Current => ROdozUIManager.Inst.GetUI<ROdozTownMainBtn>(ROdozUIManager.Kind.TownMainBtn);

    public override Layer layer => Layer.Common;

    public override void InitData()
    {
        _uiButton.InitData();
        notice.Alpha = 0f;
        SetActiveNew();
        CheckNewHeroUnit();
        CheckNewEquipItem();
        CheckNewMission();
        CheckNewFriend();
    }

    public void SetActiveNew() => _goTownShopNew.Active = Global.dicTownMarketNewObj.Count > 0;

    public void CheckNewHeroUnit() =>
        newHeroUnit.Active = GlobalFunc.GetInstance().CheckNewUdUnitHero() || GlobalFunc.GetInstance().CheckNewCollectionInfo();

    public void CheckNewEquipItem() =>
        newEquipItem.Active = GlobalFunc.GetInstance().CheckNewUdEquipItem() || GlobalFunc.GetInstance().CheckNewUdScroll();

    public void CheckNewMission() => newMission.Active = Global.newGenerlaMission.Count > 0;

    public void CheckNewFriend() => newFriend.Active = DataManager.instance.UdFriendRequestList.Count > 0;

    public void SetActiveUI(bool isActive) => _buttonGroups.ForEach(group => group.Active = isActive);

    public void townQuestRenewal(ROdozTownQuest.TownMissionType missionType) => townQuest.CheckMission(missionType);

    /// <summary>Puts a text on the ticker. One that arrives while another shows is dropped.</summary>
    public void ShowNotice(string text, float duration)
    {
        if (_isGdMessaging)
            return;

        (_isGdMessaging, labelNotice.Text, notice.Alpha) = (true, text, 1f);
        Tween.Value(1f, 0f, NoticeFadeSeconds, alpha => notice.Alpha = alpha)
            .Delay(duration - NoticeFadeSeconds)
            .Then(() => _isGdMessaging = false)
            .OwnedBy(this);
    }

    /// <summary>Lets "+N" rise over a building.</summary>
    public void HudText(TownBuildingInfo target, Color color, int gainCount)
    {
        var (root, name) = (UiRoot.First!.Object, $"Hud_{target.Object.Name}");
        root.Find(name)?.Destroy();
        var hud = root.AddChild(Templates.Get(GainTemplate));
        hud.Name = name;
        var (anchor, label) = (hud.Require<WorldAnchor>(), hud.Require<Label>("Label"));
        (anchor.Target, anchor.WorldOffset) = (target.Object, target.RoofOffset);
        (label.Text, label.Color) = ($"+{gainCount:N0}", color);

        Tween.Value(1f, 0f, GainSeconds / 2f, alpha => label.Alpha = alpha).Delay(GainSeconds / 2f).OwnedBy(hud);
        Tween.Move(label.Object, new(0f, GainRise, 0f), GainSeconds).Then(hud.Destroy);
    }

    protected override void OnUpdate()
    {
        if (_isGdMessaging || DataManager.instance.GdMessageInfo.Find(IsDue) is not { id: not 0 } message)
            return;

        if (message.startDate != message.endDate)
            _startMessageTime = TownTime.Now;
        ShowNotice(message.systemMessage, TableNoticeSeconds);
    }

    static void OnClickTownInfo() => ROdozUIManager.Inst.Show(ROdozUIManager.Kind.TownInfo);

    // A row without a period shows whenever the ticker is free.
    bool IsDue(GdMessage message)
    {
        var now = TownTime.Now;
        var hasWaited = _startMessageTime is not { } last || last.AddMinutes(message.repeatCycle) <= now;
        return message.startDate == message.endDate || (message.startDate <= now && now <= message.endDate && hasWaited);
    }
}
