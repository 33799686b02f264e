using static ROdoz.Game.App.ROdozUserPointManager;

namespace ROdoz.Game.UI;

/// <summary>The bar along the top of the screen: the player's resources, and the ways to the shop, mail, chat and menu.</summary>
public partial class ROdozCommonTopUI : ROdozUI
{
    const int ArenaPointItemId = 30070;
    const int ArenaSettingsId = 1;
    const float CountSeconds = 0.5f;

    readonly List<SceneObject> goArenaPoint = [];

    SceneObject stamina = null!, explore = null!, gold = null!, zarnPoint = null!, friendPoint = null!;
    SceneObject Obj_Arena_Ticket = null!, Obj_Fight_Point = null!;
    SceneObject newChat = null!, newMail = null!, goChat = null!, goChatLock = null!;
    Label staminaLabel = null!, staminaSlashLabel = null!, staminaMaxLabel = null!, staminaTimer = null!;
    Label exploreLabel = null!, exploreSlashLabel = null!, exploreMaxLabel = null!;
    Label goldLabel = null!, zarnLabel = null!, friendshipPointLabel = null!;
    Label arenaLabel = null!, arenaLabelMax = null!, arenaTimeLabel = null!, arenaLabelPoint = null!;
    Label labelChatLockMsg = null!;

    bool _showsExplore;
    TownMgr? _townMgr;
    Tween? _tweenStamina, _tweenGold, _tweenZarnpoint, _tweenExplorePoint, _tweenFriendShipPoint, _tweenArenaPoint;

    public enum MenuType
    {
        Normal,
        Arena,
        End,
    }

    /// <summary>The scene's bar, of either kind; null before one has been shown.</summary>
    public static ROdozCommonTopUI? Current =>
        ROdozUIManager.Inst.GetUI<ROdozCommonTopUI>(ROdozUIManager.Kind.Common_CommonTop)
        ?? ROdozUIManager.Inst.GetUI<ROdozCommonTopUI>(ROdozUIManager.Kind.CommonTopAdventure);

    public override Layer layer => Layer.Common;
    public MenuType currentMenuType { get; private set; }

    /// <summary>Shows explore points in place of stamina, which is possible only before sign-in.</summary>
    public bool showsExplore
    {
        get => _showsExplore;
        set
        {
            if (value == _showsExplore)
                return;

            if (value && IsSignedIn)
            {
                Log.Error("The game doesn't support explore point.");
                return;
            }

            _showsExplore = value;
            stamina.Active = !value;
            explore.Active = value;
            if (value)
                RefreshExplorePoint(false);
            else
                RefreshStamina(false);
        }
    }

    /// <summary>The town scene's manager, looked up once it is first needed; none outside the town.</summary>
    public TownMgr? TownMgr
    {
        get => _townMgr ??= Scenes.Find(nameof(TownMgr))?.Get<TownMgr>();
        set => _townMgr = value;
    }

    static bool IsSignedIn => !string.IsNullOrEmpty(DataManager.instance.UdUserInfo.sNo);
    static UdUser User => IsSignedIn ? DataManager.instance.UdUserInfo : default;
    static UdStamina Points => IsSignedIn ? DataManager.instance.UdStaminaInfo : default;
    static int MaxTickets => DataManager.instance.GdArenaInfo.Rows.FirstOrDefault().baseBattleStamina;
    static bool CanChat => User.userRank >= Global.MIN_CHAT_RANK;

    /// <summary>Brings the scene's bar, if there is one, up to date after a reply.</summary>
    public static void RefreshShown(bool tween = true) => Current?.Refresh(tween);

    public override void InitData()
    {
        base.InitData();
        SetType(MenuType.Normal);
        Object.LocalPosition = Object.LocalPosition with { Z = -Depth };
        stamina.Active = !_showsExplore;
        explore.Active = _showsExplore;
        Refresh(false);
        goChatLock.Active = !CanChat;
        labelChatLockMsg.Text = LocalizationManager.GT_RankLock(Global.MIN_CHAT_RANK);
    }

    public override void Hide()
    {
        base.Hide();
        Global.onNewChat -= OnNewChat;
    }

    public void SetType(MenuType type)
    {
        currentMenuType = type;
        var isShop = type is MenuType.Normal or MenuType.Arena;
        stamina.Active = type == MenuType.Normal && !_showsExplore;
        explore.Active = type == MenuType.Normal && _showsExplore;
        goChat.Active = gold.Active = zarnPoint.Active = isShop;
        friendPoint.Active = type == MenuType.Normal;
        Obj_Arena_Ticket.Active = Obj_Fight_Point.Active = type == MenuType.Arena;
    }

    public virtual void Refresh(bool tween = false)
    {
        RefreshStamina(tween);
        RefreshStaminaTimer();
        RefreshExplorePoint(tween);
        RefreshGold(tween);
        RefreshZarnPoint(tween);
        RefreshFriendShipPoint(tween);
        RefreshArenaPoint(tween);
        RefreshArenaTimer();
    }

    public void RefreshStamina(bool tween)
    {
        if (_showsExplore)
            return;

        var max = IsSignedIn ? DataManager.instance.GetStaminaMax(0) : 0;
        staminaMaxLabel.Text = max < 1 ? "" : $"{max:N0}";
        AlignFromMax(staminaLabel, staminaSlashLabel, staminaMaxLabel);
        _RefreshLabel(staminaLabel, Points.staminaPoint, ref _tweenStamina, tween);
    }

    public void RefreshStaminaTimer()
    {
        if (_showsExplore || staminaTimer == null)
            return;

        var isFull = IsSignedIn && Points.staminaPoint >= DataManager.instance.GetStaminaMax(0);
        staminaTimer.Text = isFull ? "" : StaminaCountdown(currentStaminaTime);
    }

    /// <summary>Explore points exist only before sign-in, and there are none of them then.</summary>
    public void RefreshExplorePoint(bool tween)
    {
        if (!_showsExplore || IsSignedIn)
            return;

        exploreMaxLabel.Text = "";
        AlignFromMax(exploreLabel, exploreSlashLabel, exploreMaxLabel);
        _RefreshLabel(exploreLabel, 0, ref _tweenExplorePoint, tween);
    }

    public void RefreshGold(bool tween) => _RefreshLabel(goldLabel, User.userGold, ref _tweenGold, tween);

    public void RefreshZarnPoint(bool tween) => _RefreshLabel(zarnLabel, User.userDia, ref _tweenZarnpoint, tween);

    public void RefreshFriendShipPoint(bool tween)
    {
        if (friendshipPointLabel == null || _showsExplore)
            return;

        _RefreshLabel(friendshipPointLabel, User.friendshipPoint, ref _tweenFriendShipPoint, tween);
    }

    /// <summary>Counting runs only on the arena point item: each label's count takes the place of the one before in the shared slot.</summary>
    public void RefreshArenaPoint(bool tween)
    {
        if (arenaLabel == null || _showsExplore)
            return;

        var (tickets, max) = (Points.arenaPoint, MaxTickets);
        foreach (var (index, ticket) in goArenaPoint.Index())
            ticket.Active = index < tickets;
        (arenaLabel.Text, arenaLabelMax.Text) = ($"{tickets}", $"{max}");
        _RefreshLabel(arenaLabel, tickets, ref _tweenArenaPoint, tween);
        _RefreshLabel(arenaLabelMax, max, ref _tweenArenaPoint, tween);
        _RefreshLabel(arenaLabelPoint, UdItem.GetItemCount(ArenaPointItemId), ref _tweenArenaPoint, tween);
    }

    public void RefreshArenaTimer()
    {
        if (_showsExplore || arenaTimeLabel == null)
            return;

        var isFull = IsSignedIn && Points.arenaPoint >= MaxTickets;
        arenaTimeLabel.Text = isFull
            ? ""
            : ArenaCountdown(DataManager.instance.GdArenaInfo.Find(ArenaSettingsId).chargeBattleStaminaTime, currentArenaTime);
    }

    public void AddGold() => OpenShop(Shop.MainTabType.DIAANDGOLD);

    public void AddZarnPoint() => OpenShop(Shop.MainTabType.DIAANDGOLD);

    public void AddStamina() => OpenShop(Shop.MainTabType.CONSUMADLES);

    public void AddArenaPoint() => OpenShop(Shop.MainTabType.ARENA);

    public void OpenMenu() => WhenTownRests(() =>
    {
        ROdozUIManager.Inst.ShowLoadingIndicator();
        ROdozUIManager.Inst.ShowAsync(ROdozUIManager.Kind.Menu, _ => ROdozUIManager.Inst.HideLoadingIndicator());
    });

    public void OpenMail(SceneObject? go = null) => WhenTownRests(() => ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Post));

    public void OpenChat() => WhenTownRests(() =>
    {
        if (CanChat)
            ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Chat);
        else
            ROdozUIManager.Inst.ShowPopup(string.Format(LocalizationManager.GT_Etc("1040"), Global.MIN_CHAT_RANK));
    });

    public void OnNewMail(bool flag) => newMail.Active = flag;

    public void OnNewChat(bool NewChat) => newChat.Active = NewChat && CanChat;

    /// <summary>The mail mark follows the new-mail flag every frame, so the template's call to this changes nothing.</summary>
    public void ActiveMail(bool isActive) { }

    protected override void OnStarted()
    {
        Global.onNewMail += OnNewMail;
        Global.onNewChat += OnNewChat;
    }

    protected override void OnDestroyed()
    {
        Global.onNewMail -= OnNewMail;
        Global.onNewChat -= OnNewChat;
    }

    protected override void OnUpdate()
    {
        newMail.Active = Global.NewMail;
        newChat.Active = Global.NewChat && CanChat;
    }


    /// <summary>
    /// Sets a counter, or runs its digits from the new amount back to the one it showed and then shows the new amount; the lobby
    /// bars count the same way. Gold can pass the 32-bit range, which a count cannot hold, so such an amount is written at once
    /// in full rather than cut to 32 bits.
    /// </summary>
    internal static void _RefreshLabel(Label label, long newPoint, ref Tween? tweener, bool tween)
    {
        tweener?.Remove();
        tweener = null;
        if (!tween || newPoint is < int.MinValue or > int.MaxValue)
        {
            label.Text = $"{newPoint:N0}";
            return;
        }

        tweener = label.stringIntProp((int)newPoint, CountSeconds, isFrom: true).Then(() => label.Text = $"{newPoint:N0}");
    }

    /// <summary>The value, the slash and the maximum stand right to left from the maximum's place.</summary>
    static void AlignFromMax(Label value, Label slash, Label max)
    {
        var place = max.Object.LocalPosition;
        slash.Object.LocalPosition = place with { X = place.X - max.Width };
        value.Object.LocalPosition = place with { X = slash.Object.LocalPosition.X - slash.Width };
    }

    /// <summary>The whole seconds left of the stamina period, as minutes and seconds.</summary>
    internal static string StaminaCountdown(float elapsed)
    {
        var left = Countdown((int)(CHARGE_TIME_STAMINA - elapsed));
        return $"{(int)left.TotalMinutes:00}:{left.Seconds:00}";
    }

    /// <summary>The whole seconds left of the ticket period, as hours, minutes and seconds.</summary>
    internal static string ArenaCountdown(float period, float elapsed)
    {
        var left = Countdown((int)(period - elapsed));
        return $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    // A period that has already run out, or one that the arena table lacks, shows no time left rather than a negative one.
    static TimeSpan Countdown(int seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds));

    void OpenShop(Shop.MainTabType tab) =>
        WhenTownRests(() => ROdozUIManager.Inst.Show<Shop.ROdozShop>(ROdozUIManager.Kind.Shop_Item)?.StertMainCategory(tab));

    // The town's camera must not be left in the middle of a focus animation, so a press then is not even heard.
    void WhenTownRests(Action action)
    {
        if (TownMgr is { playTween: false })
            return;

        Sound.Play("Click");
        action();
    }
}
