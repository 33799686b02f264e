using static ROdoz.Game.App.ROdozUserPointManager;

namespace ROdoz.Game.UI;

/// <summary>The bar along the top of the screen: the player's resources, and the ways to the shop, mail, chat and menu.</summary>
public partial class ROdozCommonTopUI : ROdozUI
{
    const int ArenaPointItemId = 30070;
    const int ArenaSettingsId = 1;

    readonly List<SceneObject> goArenaPoint = [];

    SceneObject stamina = null!, explore = null!, friendPoint = null!, Obj_Arena_Ticket = null!, Obj_Fight_Point = null!;
    SceneObject newChat = null!, newMail = null!, goChatLock = null!;
    CountingLabel staminaLabel = null!, exploreLabel = null!, goldLabel = null!, zarnLabel = null!, friendshipPointLabel = null!, arenaLabelPoint = null!;
    Label staminaMaxLabel = null!, staminaTimer = null!, exploreMaxLabel = null!, arenaLabel = null!, arenaTimeLabel = null!;
    Label labelChatLockMsg = null!;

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
        get;
        set
        {
            if (value && IsSignedIn)
            {
                Log.Error("The game doesn't support explore point.");
                return;
            }

            field = value;
            SetType(currentMenuType);
            Refresh(false);
        }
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
        SetType(MenuType.Normal);
        Object.LocalPosition = Object.LocalPosition with { Z = -Depth };
        Refresh(false);
    }

    public void SetType(MenuType type)
    {
        currentMenuType = type;
        stamina.Active = type == MenuType.Normal && !showsExplore;
        explore.Active = type == MenuType.Normal && showsExplore;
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
        goChatLock.Active = !CanChat;
        labelChatLockMsg.Text = $"{LocalizationManager.GT_Etc("rank")}{Global.MIN_CHAT_RANK}";
    }

    public void RefreshStamina(bool tween)
    {
        staminaMaxLabel.Text = IsSignedIn ? $"/{DataManager.instance.GetStaminaMax():N0}" : "";
        staminaLabel.Set(Points.staminaPoint, tween);
    }

    public void RefreshStaminaTimer()
    {
        var isFull = IsSignedIn && Points.staminaPoint >= DataManager.instance.GetStaminaMax();
        staminaTimer.Text = isFull ? "" : Countdown(CHARGE_TIME_STAMINA - currentStaminaTime).ToString(@"mm\:ss");
    }

    /// <summary>Explore points exist only before sign-in, and there are none of them then.</summary>
    public void RefreshExplorePoint(bool tween)
    {
        if (!showsExplore || IsSignedIn)
            return;

        exploreMaxLabel.Text = "";
        exploreLabel.Set(0, tween);
    }

    public void RefreshGold(bool tween) => goldLabel.Set(User.userGold, tween);

    public void RefreshZarnPoint(bool tween) => zarnLabel.Set(User.userDia, tween);

    public void RefreshFriendShipPoint(bool tween) => friendshipPointLabel.Set(User.friendshipPoint, tween);

    public void RefreshArenaPoint(bool tween)
    {
        foreach (var (index, ticket) in goArenaPoint.Index())
            ticket.Active = index < Points.arenaPoint;
        arenaLabel.Text = $"{Points.arenaPoint}/{MaxTickets}";
        arenaLabelPoint.Set(UdItem.GetItemCount(ArenaPointItemId), tween);
    }

    public void RefreshArenaTimer()
    {
        var period = DataManager.instance.GdArenaInfo.Find(ArenaSettingsId).chargeBattleStaminaTime;
        var isFull = IsSignedIn && Points.arenaPoint >= MaxTickets;
        arenaTimeLabel.Text = isFull ? "" : Countdown(period - currentArenaTime).ToString(@"hh\:mm\:ss");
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

    public void OpenMail() => WhenTownRests(() => ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Post));

    public void OpenChat() => WhenTownRests(() =>
    {
        if (CanChat)
            ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Chat);
        else
            ROdozUIManager.Inst.ShowPopup(string.Format(LocalizationManager.GT_Etc("1040"), Global.MIN_CHAT_RANK));
    });

    protected override void OnUpdate()
    {
        newMail.Active = Global.NewMail;
        newChat.Active = Global.NewChat && CanChat;
    }

    static TimeSpan Countdown(float seconds) => TimeSpan.FromSeconds(Math.Max(0, (int)seconds));

    static void OpenShop(Shop.MainTabType tab) =>
        WhenTownRests(() => ROdozUIManager.Inst.Show<Shop.ROdozShop>(ROdozUIManager.Kind.Shop_Item)?.StertMainCategory(tab));

    // The town's camera must not be left in the middle of a focus animation.
    static void WhenTownRests(Action action)
    {
        if (Scenes.Find<TownMgr>() is not { playTween: false })
            action();
    }
}
