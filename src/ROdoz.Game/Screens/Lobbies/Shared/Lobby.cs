namespace ROdoz.Game.Screens;

/// <summary>A full screen from which a kind of battle is entered.</summary>
public abstract class Lobby : ROdozUI
{
    /// <summary>Just behind the scene's top bar, which stays in view over the header.</summary>
    public const int Depth = ScreenDepth.TopBar - 50;

    /// <summary>For popups inside a lobby, which cover the top bar too.</summary>
    public const int PopupDepth = ScreenDepth.TopBar + 100;

    bool _hidUserPanel;

    protected static DataManager Data => DataManager.instance;

    protected static string OwnSNo => Data.UdUserInfo.sNo;

    /// <summary>The sound of closing; none for a lobby whose closing is silent.</summary>
    protected virtual string? CloseSound => "WindowClose";

    public override void Back() => Hide();

    // The user panel lies where the back button is.
    public override void Show()
    {
        base.Show();
        _hidUserPanel |= Shell.Manager.GetActiveUI(Kind.Common_UserInfo);
        Shell.HideOpen(Kind.Common_UserInfo);
    }

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        if (CloseSound is { } sound)
            Sound.Play(sound);
        if (_hidUserPanel)
            Shell.Manager.Show(Kind.Common_UserInfo);
        _hidUserPanel = false;
    }

    /// <summary>
    /// Describes the battle that <see cref="Global"/> names, over the party screen; a lobby may name it once the popup is there.
    /// </summary>
    public static void OpenStageInfo(int? stageId = null, Action? whenShown = null)
    {
        if (Shell.Manager.Show<ROdozSubStageInfo>(Kind.SubStageInfo) is not { } popup)
            return;

        whenShown?.Invoke();
        if (stageId is not null)
            popup.SubStageIdx = $"{stageId}";
        popup.ShowSubPanel(ROdozSubStageInfo.STATE.SPECIAL_STAGE, true);
    }

    /// <summary>Opens the party screen for the battle that <see cref="Global"/> names.</summary>
    public static PartyManager? OpenPartyScreen(int needStamina = 0, int stageId = 0)
    {
        if (Shell.Manager.Show<PartyManager>(Kind.PartyManager, false) is not { } party)
            return null;

        (party.NeedStamina, party.stageID) = (needStamina, stageId);
        party.InitData();
        return party;
    }

    /// <summary>Shows the overlay of an automatic run, which takes every press but that of its stop button.</summary>
    protected static void GuardAutomaticRun()
    {
        Shell.Manager.Show<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem)?.touchGuard.Active = true;
        Shell.Manager.RequestHideBlurEffect(true);
    }

    protected static void EndAutomaticRun() => Shell.Loaded<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem)?.AutoBattleSystemEnd();
}
