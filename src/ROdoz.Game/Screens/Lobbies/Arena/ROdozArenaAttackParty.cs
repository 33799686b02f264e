/*
 * Prepares an arena battle by showing the matched opponent above the player's own party. InitData
 * sets up the party manager first and then fills the opponent's name, score, tier and icons from
 * the shared match data. The party editor hands control back through Refresh with the chosen party
 * number.
 */
namespace ROdoz.Game.Screens;

/// <summary>The chosen opponent's defence party over the player's attack party, from which the battle starts.</summary>
public sealed class ROdozArenaAttackParty : ROdozUI
{
    const int TicketCost = 1;

    /// <summary>
    /// Public because the lobby's automatic run starts the battle through it.
    /// </summary>
    public PartyManager _partyManager = null!;

    ROdozArenaOpponent _arenaOpponent = null!;
    Label _name = null!, _score = null!;
    Sprite _tier = null!;

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        _partyManager.SetActive(true);
        // The cost is set before the manager's InitData, so it is already known during setup.
        _partyManager.NeedStamina = TicketCost;
        _partyManager.InitData();
        // Without a match the opponent's part is left as it is, while the party manager is already
        // set up.
        if (Data.arenaMatchInfo is not { } match)
            return;

        (_name.Text, _score.Text) = (match.nickname, $"{match.arenaScore} {LocalizationManager.GT_Count("arena_score_text", match.arenaScore)}");
        _tier.SpriteName = GdArenaMatch.FindTierInfo(match.arenaTier).tierImage;
        _arenaOpponent.ShowHeroIcons();
    }

    /// <summary>Leaving ends the automatic run.</summary>
    public override void Back()
    {
        // The lobby's automatic steps test this flag again after each wait, so a step already
        // waiting ends without attacking.
        Global.arenaAuto = false;
        Hide();
    }

    /// <summary>Takes over from the party editor.</summary>
    public void Refresh(int partyNumber)
    {
        // The editor is closed before the party number is set and the manager redrawn.
        if (Shell.Manager.GetActiveUI(Kind.PartyManager_PartyManagerEdit))
            Shell.Manager.GetUI(Kind.PartyManager_PartyManagerEdit)?.SetActive(false);
        _partyManager.SetPartyNumber(partyNumber);
        _partyManager.Refresh();
    }

    [Template("UI/Arena/Arena_PartyEdit")]
    static Node Layout(ROdozArenaAttackParty ui) => Sheet("Arena_PartyEdit", Lobby.Depth,
        Kit.Screen("arena_attack_title", ui.Back, Kit.Panel("Sprite_Opponent", Kit.BodyWidth, 424).Dock(Pivot.Top).Holding(
            LobbyLooks.Scenery("Arena", Kit.BodyWidth - 12f, 412, 0.55f),
            Column(24,
                Kit.Pill("Sprite_Name", 560, 88).Holding(Row(16,
                    Kit.Icon("Sprite_Tier", "", 72).As(out ui._tier),
                    Kit.Title("Label_Name").Left(280).As(out ui._name),
                    Kit.Heading("Label_Score").Tint(Theme.Amber).Width(132).As(out ui._score))),
                ROdozArenaOpponent.Layout().As(out ui._arenaOpponent)))),
        PartyManager.Layout("PartyManager").As(out ui._partyManager));
}
