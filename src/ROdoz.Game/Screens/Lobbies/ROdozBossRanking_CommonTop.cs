using static ROdoz.Game.App.ROdozUserPointManager;

namespace ROdoz.Game.Screens;

/// <summary>
/// The counters and buttons along the top of a full screen that covers the town's own bar: stamina with its countdown, gold,
/// diamonds, special-dungeon tickets and friendship points, the mail mark, and the ways to the shop, chat, menu and mailbox.
/// </summary>
public sealed partial class ROdozBossRanking_CommonTop : ROdozUI
{
    const int ChatRank = Global.MIN_CHAT_RANK;

    Label staminaLabel = null!, staminaSlashLabel = null!, staminaMaxLabel = null!, labelTicket = null!, zarnLabel = null!;
    Label? staminaTimer, labelGold, labelChatLockMsg, friendPointLabel;
    SceneObject? goChatLock;
    SceneObject friendPointObj = null!, newMail = null!;
    TownMgr? _townMgr;
    Tween? _tweenStamina, _tweenZarnpoint, _tweenTicket, _tweenGold, _tweenFriendPoint;

    // Held for a template that shows explore points; nothing in the game sets it.
    readonly bool _showsExplore = false;

    static DataManager Data => DataManager.instance;

    static bool IsSignedIn => !string.IsNullOrEmpty(Data.UdUserInfo.sNo);

    /// <summary>The town scene's manager, looked up once it is first needed; none outside the town.</summary>
    public TownMgr? TownMgr
    {
        get
        {
            if (_townMgr != null)
                return _townMgr;

            var holder = Scenes.Find("TownMgr");
            if (holder == null)
                return null;

            var found = holder.Get<TownMgr>();
            if (found != null)
                _townMgr = found;
            return found;
        }
        set => _townMgr = value;
    }

    public void Refresh(bool tween)
    {
        RefreshStamina(tween);
        RefreshStaminaTimer();
        RefreshGold(tween);
        RefreshZarnPoint(tween);
        RefreshTicket(tween);
        RefreshFriendShipPoint(tween);
        OnNewMail(Global.NewMail);
        if (goChatLock != null)
            goChatLock.Active = Data.UdUserInfo.userRank < ChatRank;
        if (labelChatLockMsg != null)
            labelChatLockMsg.Text = LocalizationManager.GT_RankLock(ChatRank);
    }

    public void RefreshStamina(bool tween)
    {
        if (_showsExplore)
            return;

        var target = 0;
        staminaMaxLabel.Text = "";
        if (IsSignedIn)
        {
            target = Data.UdStaminaInfo.staminaPoint;
            var max = Data.GetStaminaMax(0);
            staminaMaxLabel.Text = max >= 1 ? $"{max:N0}" : "";
        }

        LayOutStamina();
        _RefreshLabel(staminaLabel, target, ref _tweenStamina, tween);
    }

    public void RefreshStaminaTimer()
    {
        if (_showsExplore || staminaTimer == null)
            return;

        if (IsSignedIn && Data.UdStaminaInfo.staminaPoint >= Data.GetStaminaMax(0))
        {
            staminaTimer.Text = "";
            return;
        }

        staminaTimer.Text = StaminaCountdown(currentStaminaTime);
    }

    public void RefreshGold(bool tween)
    {
        if (labelGold != null)
            _RefreshLabel(labelGold, IsSignedIn ? Data.UdUserInfo.userGold : 0, ref _tweenGold, tween);
    }

    public void RefreshZarnPoint(bool tween) =>
        _RefreshLabel(zarnLabel, IsSignedIn ? Data.UdUserInfo.userDia : 0, ref _tweenZarnpoint, tween);

    public void RefreshTicket(bool tween) =>
        _RefreshLabel(labelTicket, IsSignedIn ? UdItem.GetSpecialDungeonTicket().itemCount : 0, ref _tweenTicket, tween);

    public void RefreshFriendShipPoint(bool tween)
    {
        if (friendPointLabel == null || _showsExplore)
            return;

        _RefreshLabel(friendPointLabel, IsSignedIn ? Data.UdUserInfo.friendshipPoint : 0, ref _tweenFriendPoint, tween);
    }

    public void OnNewMail(bool flag) => newMail.Active = flag;

    public void AddTicket() => WhenTownIdle(() => OpenShop(Shop.MainTabType.CONSUMADLES));

    public void AddStamina() => WhenTownIdle(() => OpenShop(Shop.MainTabType.CONSUMADLES));

    public void AddDia() => WhenTownIdle(() => OpenShop(Shop.MainTabType.DIAANDGOLD));

    public void OpenChat() => WhenTownIdle(() =>
    {
        if (Data.UdUserInfo.userRank > ChatRank - 1)
            ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Chat);
        else
            ROdozUIManager.Inst.ShowPopup(string.Format(LocalizationManager.GT_Etc("1040"), ChatRank));
    });

    public void OpenMenu() => WhenTownIdle(() =>
    {
        ROdozUIManager.Inst.ShowLoadingIndicator();
        ROdozUIManager.Inst.ShowAsync(ROdozUIManager.Kind.Menu, _ => ROdozUIManager.Inst.HideLoadingIndicator());
    });

    public void OpenMail(SceneObject? go) => WhenTownIdle(() => ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Post));

    /// <summary>The time to the next stamina point, from the seconds that passed since the last one.</summary>
    public static string StaminaCountdown(float elapsed)
    {
        // Never below nought, which the seconds since the last point could reach only while the clock waits for the server.
        var seconds = Math.Max(0, (int)(CHARGE_TIME_STAMINA - elapsed));
        return string.Format("{0:00}:{1:00}", seconds / 60, seconds % 60);
    }

    protected override void OnStarted() => Global.onNewMail += OnNewMail;

    protected override void OnDestroyed() => Global.onNewMail -= OnNewMail;

    static void OpenShop(Shop.MainTabType category) =>
        ROdozUIManager.Inst.Show<Shop.ROdozShop>(ROdozUIManager.Kind.Shop_Item)?.StertMainCategory(category);

    /// <summary>Sets a counter, or runs it from the new amount back to the one it showed, as the common top bar does, in real time.</summary>
    void _RefreshLabel(Label label, long newPoint, ref Tween? tweener, bool tween)
    {
        ROdozCommonTopUI._RefreshLabel(label, newPoint, ref tweener, tween);
        tweener?.InRealTime().OwnedBy(this);
    }

    /// <summary>Lines the stamina, its separator and its maximum up to the right, where the template put the maximum.</summary>
    void LayOutStamina() =>
        (staminaSlashLabel.Object.LocalPosition, staminaLabel.Object.LocalPosition) =
            StaminaPlaces(staminaMaxLabel.Object.LocalPosition, staminaMaxLabel.Width, staminaSlashLabel.Width);

    /// <summary>Where the separator and the stamina go, leftwards from the maximum at <paramref name="anchor"/>, on its line.</summary>
    public static (Vector3 Slash, Vector3 Stamina) StaminaPlaces(Vector3 anchor, float maxWidth, float slashWidth) =>
        (anchor with { X = anchor.X - maxWidth }, anchor with { X = anchor.X - maxWidth - slashWidth });

    // A press while the town's camera is still moving to a building would leave it half way.
    void WhenTownIdle(Action open)
    {
        var town = TownMgr;
        if (town != null && !town.playTween)
            return;

        Sound.Play("Click");
        open();
    }
}
