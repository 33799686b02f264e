/*
 * Draws an opponent's row in the arena's battle list and turns a press on its button into the next
 * match. UpdateData resets the row, stores the opponent and calls Refresh, which switches on what
 * the opponent's status asks for. OnAttackPartyEnter passes the stored opponent to MatchWith, puts
 * the result in DataManager's arenaMatchInfo and then shows the party screen. MatchWith is static
 * and touches no row, so it can build a match from an opponent alone.
 */
using static ROdoz.Game.Screens.ROdozArenaLobby_RightSide;

namespace ROdoz.Game.Screens;

/// <summary>An opponent. One that was beaten is dimmed and cannot be attacked again.</summary>
public sealed class ROdozArenaLobbyCell_BattleList : UIReuseScrollViewCell
{
    const int PartySlots = 5;

    Sprite spritePortrait = null!, _tier = null!;
    Label lblUserName = null!, lblScore = null!;
    SceneObject winTextObj = null!, loseTextObj = null!, disableCell = null!;
    Button goBtn = null!;
    ArenaEnemyInfo? _cellData;

    /// <summary>The row's opponent; none for a row without data.</summary>
    public ArenaEnemyInfo? cellData => _cellData;

    public override int Index => _cellData?.Index ?? 0;

    /// <summary>Whether the attack button takes presses.</summary>
    public bool IsAttackEnabled => goBtn.Usable;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozArenaLobbyCell_BattleList();
        return Kit.Card("Opponent", RowWidth, RowHeight).With(ui).Holding(
            Row(14,
                LobbyLooks.Portrait(out ui.spritePortrait, 64),
                Kit.Body("Label_Name").FontSize(22).Bold().Left(232).As(out ui.lblUserName),
                Kit.Icon("Sprite_Tier", "", 48).As(out ui._tier),
                Kit.Body("Label_Score").Tint(Theme.Amber).Left(128).As(out ui.lblScore),
                Stack(
                    Kit.Number("Label_Win", 22, "arena_win").Tint(Theme.Green).Width(104).As(out ui.winTextObj),
                    Kit.Number("Label_Lose", 22, "arena_lose").Tint(Theme.Red).Width(104).As(out ui.loseTextObj)).Size(104, 40),
                Kit.Danger("arena_attack", ui.OnAttackPartyEnter, 144, 52, handlerSounds: true).As(out ui.goBtn)),
            Image("Sprite_Disable", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.5f)).As(out ui.disableCell));
    }

    public override void UpdateData(IReuseCellData CellData)
    {
        // Has to come before Refresh, which only switches marks on: without it a row reused after
        // a beaten opponent would keep the win text, the dimming and the blocked button. It also
        // leaves a row without data blank in its texts.
        initData();
        _cellData = CellData as ArenaEnemyInfo;
        Refresh();
    }

    public void initData()
    {
        (lblUserName.Text, lblScore.Text) = ("", "");
        winTextObj.Active = loseTextObj.Active = disableCell.Active = false;
        goBtn.Usable = true;
    }

    public void Refresh()
    {
        if (_cellData is not { } enemy)
            return;

        spritePortrait.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(Data.GdUnitInfo[(int)enemy.delegateUnitId].iconName);
        _tier.SpriteName = GdArenaMatch.FindTierInfo(enemy.tier).tierImage;
        lblUserName.Text = enemy.nickname;
        // A defeat leaves the button usable, so the opponent can be tried again; a status that is
        // neither victory nor defeat keeps the state set by initData.
        if (enemy.status == ArenaCombatStatus.VICTORY)
        {
            winTextObj.Active = disableCell.Active = true;
            goBtn.Usable = false;
        }
        else if (enemy.status == ArenaCombatStatus.DEFEAT)
        {
            loseTextObj.Active = true;
        }

        lblScore.Text = enemy.score + " " + LocalizationManager.GT_Count("arena_score_text", enemy.score);
    }

    /// <summary>Records this opponent as the next match and opens the arena's party screen.</summary>
    public void OnAttackPartyEnter()
    {
        // Sounds before the data check, so a press on a row without an opponent is heard but opens
        // nothing.
        Sound.Play("Snd_UI_Button_Click");
        if (_cellData is not { } enemy)
            return;

        // Stored before the screen is shown, so the match is in place when the screen opens.
        Data.arenaMatchInfo = MatchWith(enemy);
        Shell.Manager.Show(Kind.Arena_PartyEdit);
    }

    /// <summary>The match against an opponent: its defence heroes by slot, their equipment, and its town's bonuses.</summary>
    public static DataManager.ArenaMatchInfo MatchWith(ArenaEnemyInfo enemy)
    {
        var match = new DataManager.ArenaMatchInfo
        {
            sNo = enemy.sNo,
            nickname = enemy.nickname,
            arenaTier = enemy.tier,
            arenaRanking = unchecked((int)enemy.ranking),
            arenaScore = enemy.score,
            leaderUnitId = unchecked((int)enemy.leaderUnitId),
            delegateUnitId = unchecked((int)enemy.delegateUnitId),
            formationId = enemy.formationId,
        };

        if (enemy.units is { } units)
        {
            // Keeps the opponent's indices: a null unit leaves its element at the default value,
            // and later units do not move up.
            match.unitList = new UdUnit[units.Count];
            List<UdEquip> equips = [];
            for (var i = 0; i < units.Count; i++)
            {
                if (units[i] is not { } entry)
                    continue;

                match.unitList[i].copyProperties(entry);
                // Slots count from 1, so index 0 fills slot 1 and index 4 fills slot 5; units past
                // that stay in unitList only. The id is read from the copy, which is why
                // copyProperties runs first.
                if (i < PartySlots)
                    match.party.SetUnitId(match.unitList[i].unitSeq, i + 1);
                equips.AddRange(entry.udEquips ?? []);
            }

            match.equipList = [.. equips];
        }

        if (enemy.towns is { } towns)
            match.townList = [.. towns];
        if (enemy.townStructures is { } structures)
            match.structureList = [.. structures];

        // These lookups use the ids set above, and the town bonuses need both town lists, so this
        // block stays last.
        match.leaderUnit = Data.GdUnitInfo[match.leaderUnitId];
        match.delegateUnit = Data.GdUnitInfo[match.delegateUnitId];
        match.townStat = new ROdozFormulaTownStat(match.townList, match.structureList);
        return match;
    }
}
