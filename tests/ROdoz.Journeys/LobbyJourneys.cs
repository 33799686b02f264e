/*
 * Plays whole visits to the battle modes through a scripted player: a test starts a journey with
 * the rich account, reaches a lobby, mostly by way of OpenTheWorldMap, and taps on into a battle
 * or checks what the lobby shows. Fight is the gate into battle, since it returns once one is
 * running in the expected mode, and WinInTheArena builds on it to force a win. The tests read
 * results from the screens, from the client's static state (Global, DataManager.instance,
 * Shell.Manager) and from the player stored behind Backstage. Order matters throughout: a tap
 * needs its control on screen, so waits stand between the steps.
 */
using System.Text.Json.Nodes;
using Newtonsoft.Json;
using ROdoz.Engine.Audio;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

/// <summary>From the world map through each mode's lobby into its battle.</summary>
public class LobbyJourneys
{
    /// <summary>
    /// The fight is won by force, and the lobby is then checked from the outside: the mission
    /// banner has to be closed first, after which the opponent's row reads as a victory and the
    /// record tab has an entry.
    /// </summary>
    [Fact]
    public void AnArenaWinShowsInTheLobby() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_arena", "Opponent: 0/Button_arena_attack", "Button_Start", "Button_party_start_manual");
        player.UntilShown(Kind.Arena_StartIntro);
        player.Wait(1f);
        player.Screenshot("arena-intro");
        WinInTheArena(player);
        player.Wait(3f);
        player.Screenshot("arena-result");
        player.Tap("Button_arena_to_lobby");
        player.UntilSees("Champion complete!", seconds: 40f);
        player.Tap("Button_Close");
        player.UntilShown(Kind.Arena_Lobby);
        player.UntilSees("Victory");
        player.Tap("Tab_BattleRecord");
        player.Wait(1f);
        player.Screenshot("arena-record");
        // The text of an empty record must be gone, which proves that the fight was written down
        // without depending on the opponent's name or the layout of the row.
        Assert.False(player.Sees("No battles yet."));
        // A ticket went on the fight, so its countdown runs, inside the pill between the tickets and the count.
        FrameJourneys.AssertTimerInsideItsPill("Obj_Arena_Ticket",
            [.. Enumerable.Range(1, Global.MAX_STAMINA_ARENA).Select(n => $"{n}"), "Label_Value", "Label_Slash", "Label_Max", "Button_Add"]);
    });

    /// <summary>
    /// Only the first fight is started by taps. After its win nothing is tapped until the second
    /// battle runs, so the automatic mode itself has to pass from the result to the lobby and on
    /// into the next match.
    /// </summary>
    [Fact]
    public void TheAutomaticArenaFightsOnAfterAWinAndStopsAtALoss() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_arena");
        player.UntilSees("Attack");
        // The lobby holds several reuse grids, and the opponents' one is told apart by being the
        // one whose list of arena cells is not empty. Single fails the test if none or more than
        // one has such cells.
        var cells = Shell.Manager.GetUI(Kind.Arena_Lobby)!.Object.GetAllInChildren<UIReuseGrid>()
            .Select(grid => grid.ArenaBattleCellList).Single(list => list.Count > 0);
        // Waits for five attackable opponents with their data filled in, because cells can exist
        // before they have anything to show or to attack.
        player.Until(() => cells.Count(cell => cell.IsAttackEnabled && cell.cellData != null) == 5);

        player.Tap("Opponent: 0/Button_arena_attack", "Button_Start", "Button_party_start_auto", "Button_party_start_start");
        WinInTheArena(player);
        // The number of the won match is kept so that the battle found next can be shown to be a
        // new match, not the first one still standing.
        var first = DataManager.instance.arenaMatchInfo!.sNo;
        player.UntilShown(Kind.Arena_Lobby);
        Fight(player, GameMode.Arena);
        Assert.NotEqual(first, DataManager.instance.arenaMatchInfo!.sNo);
        player.Screenshot("arena-auto");

        player.LoseAtOnce();
        player.UntilShown(Kind.Arena_Result);
        Assert.False(Global.arenaAuto);
        // After a win the lobby came back unasked. The four seconds give a loop that wrongly went
        // on the time to leave the result, which must still be showing at their end.
        player.Wait(4f);
        Assert.True(Shell.Manager.IsShowing(Kind.Arena_Result));
    });

    /// <summary>
    /// Takes one hero out of the first party and then attacks in the arena, so the party that
    /// fights must be the three that are left and not a refilled or automatic one.
    /// </summary>
    [Fact]
    public void TheArenaFightsWithTheFirstPartyAsThePlayerBuiltIt() => Journey.Play(Account.Rich, player =>
    {
        Shell.Manager.Show<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)!.Set(1);
        player.Wait(0.5f);
        player.Tap("Obj_PartySlot4/Obj_HeroSlot_S", "PartyManager_PartyManagerEdit/Button_Back");
        player.Until(() => !Shell.Manager.IsShowing(Kind.PartyManager_PartyManagerEdit));
        // Read after the editor has closed, with empty slots, stored as 0, dropped. The count of
        // three confirms that the tap on the fourth slot did remove its hero; without that the
        // comparison at the end would say nothing about an edited party.
        long[] built = [.. ROdozUserSettings.GetParty(1).Where(serial => serial != 0)];
        Assert.Equal(3, built.Length);

        OpenTheWorldMap(player);
        player.Tap("Button_arena", "Opponent: 0/Button_arena_attack");
        player.UntilShown(Kind.Arena_PartyEdit);
        player.Wait(1f);
        player.Screenshot("arena-attack-party");
        player.Tap("Button_Start", "Button_party_start_manual");
        Fight(player, GameMode.Arena);
        // Both sides are sorted, so the test asks which heroes fight and not in which slot they
        // stand: 7, 3, 5 and 3, 5, 7 count as the same party.
        Assert.Equal(built.Order(), Battles.Play.myParty.Select(hero => hero.unitSeq).Order());
    });

    /// <summary>
    /// Compares the heroes' experience stored on the server before and after the win. The set of
    /// heroes that gained must equal the party exactly, so a fighter left out fails the test as
    /// much as a hero at home that was rewarded.
    /// </summary>
    [Fact]
    public void ASpecialDungeonWonGivesItsHeroExperienceToThePartyThatFought() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_dailydungeon");
        player.Until(() => player.CanTap("Sprite_Details/Button_Enter"));
        player.Tap("Sprite_Details/Button_Enter", "Button_Start");
        Fight(player, GameMode.Daily);
        // Taken while the battle runs and before the win is forced, as the reward would otherwise
        // already be in the numbers to compare with.
        var before = Experience(player);
        long[] fought = [.. Battles.Play.myParty.Select(hero => hero.unitSeq)];
        player.WinAtOnce();
        // The reward reaches the stored player some time after the win, so the store is read again
        // until some hero's experience differs from the first reading.
        player.Until(() => Experience(player).Any(hero => hero.Value != before[hero.Key]), seconds: 30f);

        var gained = Experience(player).Where(hero => hero.Value > before[hero.Key]).Select(hero => hero.Key);
        Assert.Equal(fought.Order(), gained.Order());
        player.Wait(12f);
        player.Screenshot("daily-win-experience");

        // Maps a hero's serial to its stored experience. A hero that joined between the two
        // readings would have no earlier entry, and looking it up would throw.
        static Dictionary<long, long> Experience(Player player) => player.Backstage.ReadPlayer(player.UserId)["heroes"]!.AsArray()
            .ToDictionary(hero => (long)hero!["unitSeq"]!, hero => (long)hero!["unitExp"]!);
    });

    /// <summary>
    /// Empties the stored arena party, has the lobby create one, and follows the copy of the first
    /// party through the client's settings, the server's store and the client's party data.
    /// </summary>
    [Fact]
    public void AnArenaPartyIsMadeFromTheFirstParty() => Journey.Play(Account.Rich, player =>
    {
        const int Attack = ROdozUserSettings.PARTY_NUMBER_ARENA_ATTACK;
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            foreach (var member in Stored(stored, Attack)["members"]!.AsArray())
                member!["unitSeq"] = 0;
        });
        var first = ROdozUserSettings.GetPartiesMemberSeq(1);
        // An empty first party would equal an emptied arena party, and the comparisons below would
        // pass with nothing copied.
        Assert.Contains(first, serial => serial != 0);

        ROdozArenaLobby.ArenaPartyCreate(Attack);
        // Checked without a wait, so the client's own settings must hold the party as soon as the
        // call returns. The slice cuts the saved party to the first party's length, as it may have
        // more slots.
        Assert.Equal(first, ROdozUserSettings.GetParty(Attack)[..first.Length]);
        // The stored party follows through a request, hence the polling. The client's party data
        // is compared after the store has the new members.
        player.Until(() => Serials(player.Backstage.ReadPlayer(player.UserId)).SequenceEqual(first));
        Assert.Equal(first, ROdozUserSettings.GetPartiesMemberSeq(Attack));

        static JsonNode Stored(JsonNode player, int type) => player["parties"]!.AsArray().Single(party => (int)party!["type"]! == type)!;

        static IEnumerable<long> Serials(JsonNode player) =>
            Stored(player, Attack)["members"]!.AsArray().Select(member => (long)member!["unitSeq"]!);
    });

    [Fact]
    public void TheArenaRankingsMarkTheFirstThreeAndLeadToThePlayersOwnPlace() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_arena");
        player.UntilSees("Attack");
        // Every line but that of arena tickets ends in a break: the first box's gold, the second box's tickets last.
        var previews = Shell.Manager.GetUI(Kind.Arena_Lobby)!.Object.GetAllInChildren<Label>(includeInactive: true)
            .Where(label => label.Object.Name == "Label_Info").Select(label => label.Text).ToList();
        var items = DataManager.instance.GdItemInfo;
        Assert.Equal(
            $"[ffEE2CFF]{items[30070].name}[-] 10\n[ffEE2CFF]{items[1].name}[-] 2,000\n[ffEE2CFF]{Shell.Say("arena_reward_item_stamina")}[-] 10\n",
            previews[0]);
        Assert.EndsWith($"[ffEE2CFF]{Shell.Say("arena_reward_item_stamina_arena")}[-] 1", previews[1]);
        // The preview is pictured while the box is held down: press, one frame to draw it,
        // picture, release. A plain tap would let go before the picture.
        player.Press(player.Locate("Box_2"));
        player.Step();
        player.Screenshot("arena-box-preview");
        player.Release();

        // A tab sounds its own button click, and nothing besides.
        var speaker = new Speaker();
        // The recorder replaces the sound output, and one frame then passes before its list is
        // emptied, so sounds still due from earlier steps are not counted against the tab.
        Sound.Output = speaker;
        player.Step();
        speaker.Heard.Clear();
        player.Tap("Arena_Lobby/Tab_TopRanking");
        player.UntilSees("Master");
        Assert.Equal(["Snd_UI_Button_Click"], speaker.Heard);
        Assert.Contains("1st", player.Texts());
        // The first three places alone are written as ordinals. A "4th" on screen would mean that
        // a plain row got the mark of the leaders.
        Assert.DoesNotContain("4th", player.Texts());
        player.Screenshot("arena-ranking");

        // Unranked this week, the player has no place of their own to jump to.
        Assert.False(player.CanTap("Button_MyRanking"));

        player.Tap("Tab_Sub_FriendRanking");
        player.Step();
        Assert.False(player.CanTap("Button_MyRanking"));
        player.Wait(1f);
        player.Screenshot("arena-ranking-friends");

        player.Tap("Tab_Sub_TopRanking");
        player.UntilSees("Master");
        Assert.False(player.CanTap("Button_MyRanking"));

        player.Tap("Tab_BattleRecord");
        player.UntilSees(Shell.Say("arena_no_history"));
        player.Screenshot("arena-record-empty");
    });

    /// <summary>
    /// Uses up the three free refreshes, then takes the paid one twice, first cancelled and then
    /// confirmed, so both the price and the opponents' list are seen to change by consent alone.
    /// </summary>
    [Fact]
    public void TheArenaListIsRefreshedFreeThreeTimesAndThenAsksBeforeTakingDiamonds() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_arena");
        player.UntilSees("(3/3)");
        foreach (var left in new[] { 2, 1, 0 })
        {
            // Waiting for the new count before the next tap keeps the refreshes apart: (3/3)
            // becomes (2/3), (1/3) and then (0/3), after which the button asks for diamonds.
            player.Tap("Button_arena_refresh");
            player.UntilSees($"({left}/3)");
        }

        var diamonds = DataManager.instance.UdUserInfo.userDia;
        // The keys are copied into a list, since this snapshot must stay as it is when the arena's
        // opponents are replaced.
        var first = DataManager.instance.UdUnitInfo_ArenaEnemy.Keys.ToList();
        var cost = DataManager.instance.GdArenaInfo[1].listRefreshCostDia;
        player.Tap("Button_arena_refresh");
        player.UntilSees(string.Format(LocalizationManager.GT_Etc("arena_not_free_refresh"), cost));
        player.Wait(0.5f);
        player.Screenshot("arena-paid-refresh");
        player.Tap("Foot/Button_Cancel");
        player.Wait(0.5f);
        // Cancelling must leave both sides of the bargain alone, the diamonds and the opponents in
        // their order.
        Assert.Equal(diamonds, DataManager.instance.UdUserInfo.userDia);
        Assert.Equal(first, DataManager.instance.UdUnitInfo_ArenaEnemy.Keys.ToList());

        player.Tap("Button_arena_refresh", "Foot/Button_OK");
        player.Until(() => DataManager.instance.UdUserInfo.userDia == diamonds - cost);
        Assert.NotEqual(first, DataManager.instance.UdUnitInfo_ArenaEnemy.Keys.ToList());
    });

    [Fact]
    public void TheArenaRankingReusesItsFewRowsForEveryPlace() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_arena", "Arena_Lobby/Tab_TopRanking");
        player.UntilSees("Master");
        var grid = Shell.Manager.GetUI(Kind.Arena_Lobby)!.Object.GetInChildren<UIReuseGrid>()!;
        // With at least as many rows as places nothing would need reusing, and the checks after
        // the jumps would not exercise the reuse at all.
        Assert.True(grid.MaxCellList < grid.NumItems);

        // Positions count from zero, so position 20 brings up place 21. The first places' "Master"
        // must have left the screen, which shows that the rows were refilled and not merely added
        // to.
        grid.SetPostion(20);
        player.Step();
        Assert.Contains("21", player.Texts());
        Assert.False(player.Sees("Master"));

        // This is one past the last position: with 100 places the last one is position 99. The
        // grid has to stop at its end, where the last place's number is still in view.
        grid.SetPostion(grid.NumItems);
        player.Step();
        Assert.Contains($"{grid.NumItems}", player.Texts());
    });

    /// <summary>
    /// Follows the gates from locked to won: the second gate does not answer until the first is
    /// beaten and its chest opened, and afterwards the two have changed roles.
    /// </summary>
    [Fact]
    public void WinningAtTheFirstGateEarnsItsChest() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_dimension");
        player.Locate("stage_01/Gate");
        player.Wait(1f);
        player.Screenshot("dimension");
        Assert.NotNull(Shell.Manager.GetUI(Kind.Dimension)!.Object.GetInChildren<MeshRenderer>());
        player.Tap("stage_02/Gate");
        Assert.False(Shell.Manager.IsShowing(Kind.Dimension_StageInfo));
        player.Tap("stage_01/Gate");
        // The party is filled by the editor's automatic choice, and the back key returns to the
        // stage's screen, where the start button waits.
        player.Tap("Button_Edit", "Obj_PartyManage/Button_Auto");
        player.Wait(1f);
        player.Hit(Key.Escape);
        player.Tap("Button_Start", "Button_party_start_manual");
        Fight(player, GameMode.Dimension);
        player.WinAtOnce();
        player.UntilSees("Your reward waits in the chest behind this gate.", seconds: 30f);
        player.Wait(2f);
        player.Screenshot("dimension-result");
        player.Tap("Button_WorldMap");
        // What the win brings up on the map has to be closed before the chest can be tapped, and
        // it may take up to 30 seconds to appear.
        player.Tap(player.Locate("Button_Close", seconds: 30f));
        player.Tap("Button_Treasure");
        player.UntilSees("The treasure is yours.");
        player.Wait(0.5f);
        player.Screenshot("dimension-chest");
        player.Tap("OK");
        // The stage moves on after the reward is accepted, not at the win. The gates are tried
        // again only then, as the first must now be shut and the second open.
        player.Until(() => Shell.Manager.GetUI<ROdozDimensionUI>(Kind.Dimension)!.currentStage == 2);
        player.Wait(1.5f);
        player.Screenshot("dimension-next");
        player.Tap("stage_01/Gate");
        Assert.False(Shell.Manager.IsShowing(Kind.Dimension_StageInfo));
        player.Tap("stage_02/Gate");
        player.UntilShown(Kind.Dimension_StageInfo);
    });

    /// <summary>
    /// One path for three modes: into the lobby, on to the stage's screen, through the party editor
    /// and back, and then into battle, where Fight checks that the mode is the one the lobby stands
    /// for.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Daily, "Button_dailydungeon", "Sprite_Details/Button_Enter")]
    [InlineData(GameMode.Suppress, "Button_boss", "Button_bossdungeon_enter")]
    [InlineData(GameMode.Raid, "Button_raid", "Obj_Button_Enter")]
    public void ALobbyLeadsIntoItsBattle(GameMode mode, string lobby, string enter) => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap(lobby);
        player.Wait(2f);
        // The enter button is polled because a lobby may show it before it takes taps; in the raid
        // it answers only after the entrance has played for over a second.
        player.Until(() => player.CanTap(enter));
        player.Wait(0.6f);
        player.Screenshot($"lobby-{mode}");
        player.Tap(enter, "Button_Edit");
        player.Wait(1f);
        player.Hit(Key.Escape);
        player.Wait(1f);
        player.Screenshot($"start-{mode}");
        // In these two modes the back key steps from the stage's screen to the lobby, so the way
        // in can be tried a second time. The raid is left out, since there the back key closes its
        // lobby together with the party screen.
        if (mode != GameMode.Raid)
        {
            Assert.True(player.CanTap("Auto skills"), "The lobby covers the stage's screen.");
            player.Hit(Key.Escape);
            player.Tap(enter);
        }

        player.Tap("Button_Start");
        Fight(player, mode);
    });

    /// <summary>
    /// Hands made-up server replies straight to the lobby's response handler, so refusals, an
    /// opened dungeon and one that has already expired can be shown without spending a ticket or
    /// waiting for hours.
    /// </summary>
    [Fact]
    public void ATicketOpensTheChosenDungeonUntilItsTimeRunsOut() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_dailydungeon");
        var lobby = Shell.Manager.GetUI<ROdozSpDungeon>(Kind.SPDungeon)!;
        player.Until(() => lobby.GetGdDailyDungeon().id != 0);
        foreach (var (code, key) in new[]
            {
                ("1094", "special_use_no_ticket"), ("1003", "special_use_no_ticket"), ("1134", "special_already_open_dungeon"),
                ("1135", "special_nonuse_dungeon"), ("1100", "error_code_1100"),
            })
        {
            // A refusal must name its reason in a message. The message is closed before the next
            // reply, or the text of one case could be taken for the next, as two codes share the
            // same words.
            lobby._UseDailyDungeonTicketResponse(null!, Reply(new { Code = code }));
            player.UntilSees(Shell.Say(key));
            player.Tap("Foot/Button_OK");
        }

        var (ticket, now) = (UdItem.GetSpecialDungeonTicket(), ROdozUserPointManager.dateTime);
        // Two hours less 90 seconds leave 1 hour, 58 minutes and 30 seconds. The label drops the
        // seconds, so the 30 spare ones keep it at 1 and 58 although a moment passes before it is
        // read.
        var opened = new { startDate = now.AddHours(-1), endDate = now.AddHours(2).AddSeconds(-90) };
        // The reply carries the item as it stands after use, one fewer than before, and the client
        // has to take over that count.
        lobby._UseDailyDungeonTicketResponse(
            null!, Reply(new { Code = "0", UdItem = ticket with { itemCount = ticket.itemCount - 1 }, UdTicketDungeon = opened }));
        Assert.Equal(ticket.itemCount - 1, UdItem.GetSpecialDungeonTicket().itemCount);
        var timer = lobby.Object.GetAllInChildren<Label>().Single(label => label.Object.Name == "Label_Time");
        Assert.Equal($"{Shell.Say("bossdungeon_open_text")} 1{Shell.Say("410")} 58{Shell.Say("411")} ", timer.Text);
        player.Until(() => !Shell.Manager.IsShowing(Kind.Common_FadeBackground));
        player.Screenshot("daily-ticket");

        // The cell counts nothing down by itself: a time that has already run out asks for the list again at once.
        opened = opened with { endDate = ROdozUserPointManager.dateTime.AddSeconds(-1) };
        lobby._UseDailyDungeonTicketResponse(null!, Reply(new { Code = "0", UdItem = ticket, UdTicketDungeon = opened }));
        // The timer still shows right after the expired reply and goes away a little later, so its
        // vanishing belongs to the list that was asked for again. A dungeon must still be selected
        // afterwards.
        Assert.True(timer.Object.ActiveInHierarchy);
        player.Until(() => !timer.Object.ActiveInHierarchy);
        Assert.True(lobby.GetGdDailyDungeon().id != 0);

        static NetworkManager.APIResponse Reply(object body) =>
            new(NetworkManager.ConnectionResult.Success, 200, JsonConvert.SerializeObject(body));
    });

    /// <summary>
    /// What the raid lobby changes on entering, the music and the map's camera, is noted beforehand
    /// and must be back after leaving. Leaving goes through the party screen, whose back key closes
    /// the lobby with it.
    /// </summary>
    [Fact]
    public void TheRaidLobbyPlaysItsMusicAndGivesTheWorldMapBackWhole() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        // The camera is kept as an object, so the later checks ask the very one that drew the map
        // whether it is switched off and on again.
        var (music, camera) = (Music.Current?.Name, Camera.Main!);
        var speaker = new Speaker();
        Sound.Output = speaker;
        player.Tap("Button_raid");
        player.UntilShown(Kind.Raid);
        // Names that do not begin with S are passed over, and the rest must be exactly the click
        // and then the entrance, in that order.
        Assert.Equal(["Snd_UI_Button_Click", "SR_Raid_Enter"], speaker.Heard.Where(sound => sound.StartsWith('S')));
        player.Wait(1f);
        Assert.Equal("Raid", Music.Current?.Name);
        Assert.False(camera.Enabled);
        // One second in, the entrance still holds the button back; at 2.6 seconds it must answer.
        // Other raid tests wait as long before their first tap in this lobby.
        Assert.False(player.CanTap("Obj_Button_Enter"));
        player.Wait(1.6f);
        player.Screenshot("raid-lobby");
        Assert.True(player.CanTap("Obj_Button_Enter"));

        player.Tap("Obj_Button_Enter");
        player.UntilShown(Kind.PartyManager);
        speaker.Heard.Clear();
        player.Hit(Key.Escape);
        Assert.False(Shell.Manager.IsShowing(Kind.PartyManager));
        Assert.False(Shell.Manager.IsShowing(Kind.Raid));
        Assert.DoesNotContain("WindowClose", speaker.Heard);
        Assert.True(camera.Enabled);
        Assert.Equal(music, Music.Current?.Name);
    });

    /// <summary>
    /// Closes the boss's panel twice, once alone and once with the party screen open. The second
    /// time the party screen must go with it while the lobby stays.
    /// </summary>
    [Fact]
    public void TheRaidStageNamesItsBossAndClosesWithThePartyScreen() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_raid");
        player.Wait(2.5f);
        player.Tap("Button_Stage");
        var boss = RaidLobby.BossOf(DataManager.instance.GdRaidDungeonListInfo[11]).name;
        player.UntilSees(boss);
        player.Wait(0.5f);
        player.Screenshot("raid-stage");
        var stage = Shell.Manager.GetUI(Kind.Raid)!.Object.GetInChildren<ROdozRaidNew_BossInfoBG>(includeInactive: true)!;
        player.Tap("Obj_ButtonBack");
        Assert.False(stage.Object.Active);

        player.Tap("Obj_Button_Enter");
        player.UntilShown(Kind.PartyManager);
        // The panel is opened and closed by direct calls here, because the party screen now stands
        // before the lobby and its stage button.
        stage.InitData();
        stage.Show();
        stage.OnClickClose();
        Assert.False(stage.Object.Active);
        Assert.False(Shell.Manager.IsShowing(Kind.PartyManager));
        Assert.True(Shell.Manager.IsShowing(Kind.Raid));
    });

    /// <summary>
    /// Walks through the lobby's panels one after another. Opening the next has to put away the one
    /// before, and a card tapped in the carousel has to bring the boss back.
    /// </summary>
    [Fact]
    public void TheRaidLobbyShowsItsBossSkillsAndDropsAndItsCarouselLeadsBackToTheBoss() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_raid");
        player.Wait(2.6f);
        player.Tap("Button_Skill");
        player.Wait(0.5f);
        player.Screenshot("raid-skills");
        var lobby = Shell.Manager.GetUI<ROdozRaidNew>(Kind.Raid)!;
        var skills = lobby.Object.GetInChildren<ROdozRaidNew_SkillInfo>(includeInactive: true)!;
        Assert.True(skills.Object.Active);
        Assert.Contains(skills.Object.GetAllInChildren<Label>(), label => label.Text == "Phase 1");
        // An icon carries its skill's number in its name after the four characters of "Obj_", so
        // "Obj_512" would give 512. That number serves both to open the tooltip and to look up the
        // expected name.
        var skill = int.Parse(skills.Object.GetAllInChildren<Sprite>().First(icon => icon.Object.Name.StartsWith("Obj_")).Object.Name[4..]);
        skills.OnClickIcon(skill);
        player.Wait(0.2f);
        player.Screenshot("raid-skill-tooltip");
        Assert.Equal(Global.skillTriggerData[skill].GetName(), skills.Object.Require<Label>("Obj_Tooltip/Label_SkillName").Text);
        // The tooltip ends just below the explanation's last line.
        var (tip, info) = (skills.Object.Child("Obj_Tooltip"), skills.Object.Require<Label>("Obj_Tooltip/Label_SkillInfo"));
        // The tooltip's position is its centre, so half its height leads down to its lower edge.
        var tipBottom = tip.LocalPosition.Y - tip.Require<Widget>().Height / 2f;
        // The text's position is its top edge, relative to the tooltip. With a tooltip 200 high
        // and a text 100 high at 20, the text ends at -80 and the tooltip at -100: a gap of 20,
        // inside the allowed 0 to 30. A negative gap means that the text runs out of its box.
        Assert.InRange(tip.LocalPosition.Y + info.Object.LocalPosition.Y - info.Height - tipBottom, 0f, 30f);
        skills.OnClickRelease();
        Assert.False(skills.Object.Child("Obj_Tooltip").Active);

        player.Tap("Button_Equip");
        player.Wait(0.5f);
        player.Screenshot("raid-drops");
        Assert.False(skills.Object.Active);
        Assert.True(lobby.Object.GetInChildren<ROdozRaidNew_EquipInfo>(includeInactive: true)!.Object.Active);

        lobby.ShowSubPanel(ROdozRaidNew.KIND.SELECT);
        player.Wait(0.5f);
        player.Screenshot("raid-select");
        var first = lobby.Object.Child("Select/Scroll/Grid/Card_1");
        Assert.Equal(1f, first.LocalScale.X, 2);
        player.Tap("Card_1");
        player.Until(() => lobby.Object.Child("BossInfo").Active);
        Assert.False(lobby.Object.Child("Select").Active);
    });

    /// <summary>Seconds from the start of each presentation: the letters show one by one after a first wait, the breath comes and goes.</summary>
    [Fact]
    public void TheRaidBossesSpellTheirNamesAndTheBoneDragonBreathesAtItsIntervals() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_raid");
        player.UntilShown(Kind.Raid);
        var lobby = Shell.Manager.GetUI<ROdozRaidNew>(Kind.Raid)!;
        var dragon = lobby.Object.GetInChildren<ROdozRaidNew_Agnios>(includeInactive: true)!;
        var bones = lobby.Object.GetInChildren<ROdozRaieNew_DeathTool>(includeInactive: true)!;
        // Searched anew at each call, since the effect may not exist yet. While it is missing the
        // result is null, which equals neither true nor false below, so a missing breath counts
        // neither as burning nor as gone out.
        var breath = () => bones.Object.Parent!.Children.FirstOrDefault(child => child.Get<ParticleSystem>() != null);

        // The moment, from the start, at which something first holds; later moments are sought after the earlier ones.
        var moments = (Func<bool>[] conditions, float seconds) =>
        {
            // Conditions are met strictly in the order given, at most one a frame, so they must be
            // listed by time. If the seconds run out, the list comes back shorter, and Near fails
            // on its length.
            var found = new List<float>();
            for (var time = 0f; time <= seconds && found.Count < conditions.Length; time += Player.FrameTime)
            {
                if (conditions[found.Count]())
                    found.Add(time);
                player.Wait(Player.FrameTime);
            }

            return found;
        };
        int Shown(ROdozUI screen) => screen.Object.Child("Obj_Name").Children.Count(letter => letter.Active);
        var letters = dragon.Object.Child("Obj_Name").Children.Count();
        Assert.True(letters > 1);

        dragon.InitNameAni();
        Assert.Equal(0, Shown(dragon));
        // The first letter comes at 3.5 seconds and another every 0.15, so six letters would be
        // complete at 3.5 + 0.15 × 5 = 4.25 seconds. The second number is how many waits lie
        // behind that moment, which sets its tolerance in Near.
        Near([(3.5f, 1), (3.65f, 2), (3.5f + 0.15f * (letters - 1), letters)],
            moments([() => Shown(dragon) == 1, () => Shown(dragon) == 2, () => Shown(dragon) == letters], 6f));

        // The lobby presents the fire dragon alone, so the bone dragon is pictured in its place, without the other's story and level.
        dragon.Hide();
        lobby.Object.GetInChildren<ROdozRaidNew_BossExplanation>()!.Hide();
        lobby.Object.Child("BossInfo/Obj_Level").Active = false;

        // The bone dragon's letters are made when its presentation first shows.
        bones.Show();
        var boneLetters = bones.Object.Child("Obj_Name").Children.Count();
        Assert.True(boneLetters > 1);
        // Left running for five seconds, past the first letter at four, so that the second opening
        // interrupts a presentation under way. A first routine that was not stopped would add
        // letters and breaths at the wrong times.
        bones.InitData();
        player.Wait(5f);
        Assert.True(Shown(bones) > 0);

        // Opened again, it starts over: the letters and the breath keep the times of this second opening alone.
        bones.InitData();
        Assert.Equal(0, Shown(bones));
        // The breath lights at 6.4 seconds, goes out at 9.4 and lights again at 22.4: three
        // seconds of fire, thirteen of rest. The search runs to 24 seconds to take in the second
        // lighting.
        Near([(4f, 1), (4.1f, 2), (4f + 0.1f * (boneLetters - 1), boneLetters), (6.4f, 1), (9.4f, 2), (22.4f, 3)],
            moments(
            [
                () => Shown(bones) == 1, () => Shown(bones) == 2, () => Shown(bones) == boneLetters,
                () => breath()?.Active == true, () => breath()?.Active == false, () => breath()?.Active == true,
            ], 24f));

        // A second into the breath, its fire shows over the scenery.
        player.Wait(1f);
        player.Screenshot("raid-bone-dragon");
        bones.Hide();
        Assert.False(breath()!.Active);
        // Hiding falls about a second into the second breath, near 23.4 seconds. Were the
        // sixteen-second cycle still running, it would light again at 38.4, and this wait ends
        // near 40.4, in the midst of that breath.
        player.Wait(17f);
        Assert.False(breath()!.Active);
    });

    /// <summary>Each wait of a routine ends on a frame, so a moment after some waits may come up to a frame later for each.</summary>
    static void Near((float Seconds, int Waits)[] expected, List<float> found)
    {
        // Checked first because Zip stops at the shorter list, and moments that were never found
        // would pass unnoticed.
        Assert.Equal(expected.Length, found.Count);
        // A moment may come one frame early, and late by one frame for each wait plus one more.
        // With a single wait, 3.5 seconds allows from one frame before to two frames after.
        foreach (var ((seconds, waits), time) in expected.Zip(found))
            Assert.InRange(time, seconds - Player.FrameTime, seconds + Player.FrameTime * (waits + 1));
    }

    [Fact]
    public void OnASundayEveryTrialAndMineIsOpenAndAPlayedOutOneTakesATicket() => Journey.Play(Account.Rich, player =>
    {
        // Sunday is 0 in DayOfWeek, so Wednesday (3) gives 4 days and Monday 6. The remainder
        // turns the 7 of a Sunday into 0, and no time is skipped.
        var untilSunday = TimeSpan.FromDays((7 - (int)ROdozUserPointManager.dayOfWeek) % 7);
        // The server's clock and the client's are moved by the same span, as the one decides what
        // is open and the other what the screen shows.
        player.SkipServerTime(untilSunday);
        ROdozUserPointManager.Init(ROdozUserPointManager.dateTime + untilSunday);
        OpenTheWorldMap(player);
        player.Tap("Button_dailydungeon");
        var lobby = Shell.Manager.GetUI<ROdozSpDungeon>(Kind.SPDungeon)!;
        // Fetched afresh at each call, because changing the tab changes the cells.
        List<ROdozSpDungeon_Cell> Cells() => lobby.Object.GetAllInChildren<ROdozSpDungeon_Cell>();
        foreach (var type in new[] { SPDungeonType.Class, SPDungeonType.Jewel })
        {
            player.Tap($"Tab_{type}");
            // Waits for the tab, the end of the request and at least one cell. Assert.All passes
            // on an empty list, so without the last condition a list that never came would go
            // unnoticed.
            player.Until(() => lobby.CurrentDungeonType == type && !lobby.IsSender && Cells().Count > 0);
            Assert.All(Cells(), cell => Assert.True(cell.isOpen, cell.Name));
        }

        player.Screenshot("daily-sunday");
        player.Tap("Sprite_Details/Button_Enter");
        player.UntilShown(Kind.SubStageInfo);
        Assert.False(player.Sees(Shell.SayCount("daily_warning_play_limit_ticket", 1, 1)));
        player.Hit(Key.Escape);

        lobby.GetGdDailyDungeon().GetPlayCount(out _, out var most);
        // Stores as many plays of the jewel dungeons as the day allows, dated by the client's
        // moved clock so that they fall on this Sunday.
        player.Backstage.ChangePlayer(player.UserId, stored => stored["dungeons"]!["dailyPlays"]![$"{(int)SPDungeonType.Jewel}"] =
            JsonNode.Parse($$"""{ "count": {{most}}, "lastRowId": 0, "lastTime": "{{ROdozUserPointManager.dateTime:s}}" }"""));
        // Going to the other tab and back makes the lobby ask for the list again, and with it for
        // the plays just stored; staying on the tab would keep the old count.
        player.Tap("Tab_Class", "Tab_Jewel");
        player.Until(() => lobby.CurrentDungeonType == SPDungeonType.Jewel && !lobby.IsSender);
        player.Tap("Sprite_Details/Button_Enter");
        player.UntilSees(Shell.SayCount("daily_warning_play_limit_ticket", 1, 1));
        player.Tap("Foot/Button_Cancel");

        var ticket = UdItem.GetSpecialDungeonTicket();
        // The ticket is taken away on the client alone. The same button must now report that there
        // is none, and accepting that message leads to the item shop instead of the stage.
        DataManager.instance.UdItemInfo[ticket.itemId] = ticket with { itemCount = 0 };
        player.Tap("Sprite_Details/Button_Enter");
        player.UntilSees(Shell.Say("daily_warning_play_limit_ticket2"));
        player.Tap("Foot/Button_OK");
        player.UntilShown(Kind.Shop_Item);
    });

    /// <summary>
    /// Fights the boss once and follows the score from the result into the player's own scores and
    /// the ranking. The reward table and the difficulty tabs are checked along the way.
    /// </summary>
    [Fact]
    public void TheBossDungeonShowsTheScoreOfItsBattle() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_boss");
        player.UntilShown(Kind.SpecialStage_BossDungeon);
        var slots = Shell.Manager.GetUI(Kind.SpecialStage_BossDungeon)!.Object.GetAllInChildren<ROdozBossDungeon_Slot>();
        player.Until(() => slots.Count(slot => slot.Object.ActiveInHierarchy) == 3);
        Assert.Equal(1, Global.bossIdx);
        player.Wait(2f);
        player.Screenshot("boss-lobby");
        player.Tap("Button_arena_reward_table");
        player.UntilShown(Kind.Obj_RewardPopup);
        // A range reads from its first place to its last, and a lone bound stands alone.
        Assert.True(player.Sees("2nd~3rd"), string.Join(" | ", player.Texts()));
        Assert.True(player.Sees("50%") && player.Sees("1 pt"));
        player.Wait(0.5f);
        player.Screenshot("boss-rewards");

        // The back key leaves the table open; its close button shuts it.
        player.Hit(Key.Escape);
        Assert.True(Shell.Manager.IsShowing(Kind.Obj_RewardPopup));
        player.Tap("Obj_RewardPopup/Button_Close");
        player.Until(() => !Shell.Manager.IsShowing(Kind.Obj_RewardPopup));

        player.Tap("Button_bossdungeon_enter", "Button_Start");
        Fight(player, GameMode.Suppress);
        // The win is forced, so the boss must first have taken real damage; the score is later
        // required to be above zero.
        player.Until(() => Game.Battle.ROdozStatisticsManager.GetUnitData(Battles.Play.otherParty[0]!).damageTaken > 0, seconds: 60f);
        Battles.Play.otherParty[0]!.EndCrowdControl(Game.Battle.ROdozUnit.CrowdControlType.Durable, ignoresRefCount: true);
        player.WinAtOnce();
        player.UntilShown(Kind.Battle_Result_BossDungeon);
        player.Wait(1f);
        player.Screenshot("boss-result");
        player.Tap(player.Locate("Button_battleresult_out", seconds: 30f));
        player.UntilShown(Kind.SpecialStage_BossDungeon);
        var score = DataManager.instance.UdBoss.GetScore(Global.bossDungeondiffculty, 1);
        Assert.True(score > 0);

        player.Tap("Button_bossdungeon_scores");
        player.UntilSees(ROdozBossRanking.ScoreText(score));
        player.Screenshot("boss-scores");
        StandFromTheEasiest(player, "My Scores");
        player.Tap("Obj_ScorePopup/Button_Close");
        player.Tap("Tab_1");
        player.UntilSees(DataManager.instance.UdUserInfo.nickname);
        player.Screenshot("boss-ranking");
        StandFromTheEasiest(player, "the ranking");
    });

    /// <summary>Difficulty tabs counted from the hardest (Tab_01) stand from the easiest, left to right, as the reward table's do.</summary>
    static void StandFromTheEasiest(Player player, string where)
    {
        // The list runs from Tab_01 to Tab_03, hardest first, while the screen runs the other way:
        // positions such as 300, 200, 100 pass. Tabs on the same spot fail, as the comparison is
        // strict.
        var across = Enumerable.Range(1, 3).Select(tab => player.Locate($"Tab_{tab:00}").X).ToList();
        Assert.True(across[2] < across[1] && across[1] < across[0], $"The difficulty tabs of {where} stand at {string.Join(", ", across)}.");
    }

    [Fact]
    public void ShortcutsOpenTheirOwnTabOnTheDungeonChosenLast() => Journey.Play(Account.Rich, player =>
    {
        const int JewelMission = 116, JewelTab = 1;
        // The saved tab is set to another one in each round and the saved choice to the round's
        // dungeon. The shortcut must therefore switch to the jewel tab itself and still honour the
        // choice remembered for it.
        foreach (var displayOrder in Enumerable.Range(1, 5))
        {
            (Global.dailyDungeonType_save, Global.dailyDungeonSelectList_save[JewelTab]) = (0, displayOrder);
            MissionShortcuts.GoToContent(JewelMission);
            player.Wait(1f);
            var lobby = Shell.Manager.GetUI<ROdozSpDungeon>(Kind.SPDungeon)!;
            var cell = lobby.Object.GetAllInChildren<ROdozSpDungeon_Cell>().Single(each => each.displayOrder == displayOrder);
            Assert.Equal((SPDungeonType.Jewel, cell.groupId), (lobby.CurrentDungeonType, lobby.GetGdDailyDungeon().groupNo));
            // Closes the lobby, so the next round opens it anew and reads the saved choice again.
            player.Hit(Key.Escape);
        }
    });

    [Fact]
    public void AMaterialsWayToItsMineSelectsThatMineEvenWhenItIsClosed() => Journey.Play(Account.Rich, player =>
    {
        const int JewelTab = 1;
        var today = ROdozUserPointManager.dayOfWeek;
        // Looks for a jewel dungeon that is closed today, since an open one would not show whether
        // the selection falls back to something that can be entered.
        var closed = DataManager.instance.GdDailyDungeonScheduleInfo
            .FindAll(row => row.dungeonType == (int)SPDungeonType.Jewel && !row.IsOpenOn(today)).First();
        (Global.dailyDungeonType_save, Global.dailyDungeonSelectList_save[JewelTab]) = (JewelTab, closed.displayOrder);
        // This state makes the map open the lobby by itself once the player arrives, so no lobby
        // button is tapped here.
        Global.mainUIState = MainUIState.SubStageJewel;
        player.Tap("Button_Adventure");
        player.UntilShown(Kind.SPDungeon);
        var lobby = Shell.Manager.GetUI<ROdozSpDungeon>(Kind.SPDungeon)!;
        player.Until(() => !lobby.IsSender && lobby.GetGdDailyDungeon().id != 0);
        Assert.Equal((SPDungeonType.Jewel, closed.dungeonInfo), (lobby.CurrentDungeonType, lobby.GetGdDailyDungeon().groupNo));
        player.Wait(1f);
        player.Screenshot("daily-material-way");
        // The button of a closed mine offers to use a ticket, which confirms that the selected
        // mine is indeed closed.
        Assert.Equal(Shell.Say("special_use_ticket"), player.TextOf("Sprite_Details/Button_Enter/Label"));
    });

    /// <summary>
    /// Back on the map from a special dungeon, the banner of the missions that the win completed stands before the lobby opens
    /// again. A tap on the map beside the banner is meant for the map, so it neither closes the banner nor opens the lobby; the
    /// banner's close button does.
    /// </summary>
    [Fact]
    public void AMapTapBeforeTheLobbyComesBackIsTakenByNothing() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_dailydungeon");
        player.Tap("Sprite_Details/Button_Enter", "Button_Start");
        Fight(player, GameMode.Daily);
        player.WinAtOnce();
        // The result may put popups before its exit, and they are dismissed until the button can
        // be reached.
        player.DismissUntil(() => player.CanTap("Leave"));
        player.Tap("Leave");
        player.Until(() => Scenes.Active.Name == "Main" && player.CanTap("Sprite_Banner/Button_Close"), seconds: 60f);
        player.Wait(1f);
        player.Screenshot("daily-return-banner");
        // The point lies on the map beside the banner. The three checks after it cover the ways
        // the tap could go astray: the lobby opened, the stage's screen opened, or the banner
        // closed.
        player.Tap(new Vector2(Display.Width / 2f, 300f));
        player.Wait(1f);
        Assert.False(Shell.Manager.IsShowing(Kind.SPDungeon), "A tap on the map opened the lobby.");
        Assert.False(Shell.Manager.IsShowing(Kind.SubStageInfo), "A tap under the banner reached the map.");
        Assert.True(Shell.Manager.IsShowing(Kind.Mission_MissionClear));

        player.Tap("Sprite_Banner/Button_Close");
        player.UntilShown(Kind.SPDungeon);
        // The order to return to the lobby is used up once it has opened, or a later visit to the
        // map would open it again.
        Assert.Equal(MainUIState.None, Global.mainUIState);
    });

    [Fact]
    public void TheArenaLobbyLeftForABattleOpensAgainOnceOnTheWorldMap() => Journey.Play(Account.Rich, player =>
    {
        // Sets by hand the state that stands for a return to the arena. The map must open the
        // lobby for it and clear it at the same time.
        Global.mainUIState = MainUIState.Arena;
        player.Tap("Button_Adventure");
        player.UntilShown(Kind.Arena_Lobby);
        Assert.Equal(MainUIState.None, Global.mainUIState);
        player.Wait(1f);
        player.Screenshot("arena-lobby-reopened");
    });

    [Fact]
    public void ALobbysBarCountsFromTheNewAmountBackToTheOneShownAndThenShowsTheNew() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_dailydungeon");
        player.Wait(1f);
        var bar = Shell.Manager.GetUI(Kind.SPDungeon)!.Object.GetInChildren<ROdozBossRanking_CommonTop>()!;
        // The gold label is found by the amount the account starts with and then kept, as its text
        // changes from here on.
        var gold = bar.Object.GetAllInChildren<Label>().Single(label => label.Text == "5,000,000");
        long Amount() => long.Parse(gold.Text.Replace(",", ""));

        // The count runs from the new amount back to the one shown, and then the new amount stays.
        DataManager.instance.UdUserInfo = DataManager.instance.UdUserInfo with { userGold = 2_000_000_000 };
        bar.Refresh(tween: true);
        // The count begins at the very amount that also ends the loop below. One frame has to pass
        // first, or the first sample could already satisfy the condition.
        player.Step();
        List<long> falling = [];
        player.Until(() =>
        {
            falling.Add(Amount());
            return falling[^1] == 2_000_000_000;
        });
        Assert.True(falling[0] > 1_800_000_000);
        Assert.Equal(falling[..^1].OrderDescending(), falling[..^1]);
        // The last sample before the final jump must be near the old 5,000,000, which proves that
        // the count ran its whole way down and did not stop early.
        Assert.True(falling[^2] < 200_000_000);

        // A second refresh stops the first count and runs from its own amount back to the one the bar shows.
        DataManager.instance.UdUserInfo = DataManager.instance.UdUserInfo with { userGold = 3_000 };
        bar.Refresh(tween: true);
        player.Step();
        List<long> rising = [];
        player.Until(() =>
        {
            rising.Add(Amount());
            return rising[^1] == 3_000;
        });
        // The new amount is now the smaller one, so the same rule gives a rising count: from about
        // 3,000 up towards 2,000,000,000, and then 3,000 at once.
        Assert.True(rising[0] < 200_000_000);
        Assert.Equal(rising[..^1].Order(), rising[..^1]);
        Assert.Equal("3,000", gold.Text);

        // Beyond the count's range the whole amount shows at once.
        DataManager.instance.UdUserInfo = DataManager.instance.UdUserInfo with { userGold = 5_000_000_000 };
        // 5,000,000,000 does not fit in a 32-bit integer, while 2,000,000,000 did. The text is
        // read without a frame in between, so it cannot come from a count.
        bar.Refresh(tween: true);
        Assert.Equal("5,000,000,000", gold.Text);

        // The separator and the stamina stand to the left of the maximum, edge to edge.
        var (value, slash, max) = (bar.Object.Require<Label>("Obj_Stamina/Label_Value"),
            bar.Object.Require<Label>("Obj_Stamina/Label_Slash"), bar.Object.Require<Label>("Obj_Stamina/Label_Max"));
        Assert.Equal($"{DataManager.instance.GetStaminaMax(0):N0}", max.Text);
        // Positions are right edges, so taking off a label's width gives its left one. With the
        // maximum at 300 and 50 wide, the slash belongs at 250; with a slash 10 wide, the stamina
        // belongs at 240.
        Assert.Equal(max.Object.LocalPosition.X - max.Width, slash.Object.LocalPosition.X, 3);
        Assert.Equal(max.Object.LocalPosition.X - max.Width - slash.Width, value.Object.LocalPosition.X, 3);
        player.Screenshot("lobby-top-bar");

        // Below rank 5 the chat is locked, and its button says from which rank it opens.
        var rank = DataManager.instance.UdUserInfo.userRank;
        DataManager.instance.UdUserInfo = DataManager.instance.UdUserInfo with { userRank = 4 };
        bar.Refresh(tween: false);
        Assert.True(bar.Object.Child("Button_Chat").Child("Obj_ChatLock").Active);
        player.Tap("Button_Chat");
        player.UntilSees(string.Format(LocalizationManager.GT_Etc("1040"), 5));
        player.Hit(Key.Escape);
        // The rank is put back to show that the lock also goes away on a refresh, and not merely
        // that it appears.
        DataManager.instance.UdUserInfo = DataManager.instance.UdUserInfo with { userRank = rank };
        bar.Refresh(tween: false);
        Assert.False(bar.Object.Child("Button_Chat").Child("Obj_ChatLock").Active);
    });

    [Fact]
    public void AnInvitationLeadsToTheIntruder() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.UntilSees("Invited");
        player.Tap("Obj_Intrusion/Obj_IconFrame");
        player.Wait(0.5f);
        player.Screenshot("intrusion-invitation");
        player.Tap("Button_intrusion_join");
        player.UntilShown(Kind.SubStageInfo);
        player.Wait(1f);
        player.Screenshot("intrusion");
        player.ExpectFightersScores();
    });

    /// <summary>
    /// Opens these screens through the manager or straight from their templates, and then works
    /// them by taps like the others, down to a raid battle started from the weekly screen.
    /// </summary>
    [Fact]
    public void TheScreensThatNoButtonOpensWorkToo() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        Shell.Manager.Show(Kind.SpecialStage);
        player.Wait(1f);
        player.Screenshot("special-menu");
        foreach (var (button, signpost) in new[]
            {
                ("Button_Jewel", Kind.SpecialStage_JewelDungeon), ("Button_Class", Kind.SpecialStage_ClassDungeon),
                ("Button_Event", Kind.SpecialStage_EventDungeon),
            })
        {
            player.Tap(button);
            player.UntilShown(signpost);
            player.Wait(0.5f);
            player.Screenshot($"special-{signpost}");
            player.Tap("Button_close");
            // Waits until the menu's button is back after the signpost closes, before the next one
            // is tapped.
            player.Locate(button);
        }

        player.Hit(Key.Escape);

        var root = Shell.Manager.GetUI(Kind.SpecialStage)!.Object.Parent!;
        // The popup is made from its template beside the menu, under the same parent. Init gives
        // it the group whose dungeons it lists and comes before Show.
        var difficulties = root.AddChild(Templates.Get("UI/SpecialStage/Obj_DifficultyPopUp")).Require<ROdozDifficultyPopUp>();
        difficulties.Init(groupId: 101);
        difficulties.Show(null);
        player.Tap("difficulty_03");
        player.Screenshot("special-difficulty");
        Assert.Equal(3, difficulties.currentDifficulty);
        Assert.Equal(3, difficulties.dungeonList[3].difficultyType);
        difficulties.Cancel();

        var weekly = root.AddChild(Templates.Get(ROdozUIRaid.TemplatePath)).Require<ROdozUIRaid>();
        weekly.Show();
        player.Wait(1f);
        player.Screenshot("raid-weekly");
        player.Tap("Raid_1", "Tab_02");
        player.Screenshot("raid-weekly-boss");
        // Counts the lit stars of a tab, which tell its difficulty: one, two and three for the
        // tabs in order.
        var stars = (string tab) => weekly.Object.Descendants().First(part => part.Name == tab).Child("Sprite_DifficultyStar/Obj_StarGrade/Anchor")
            .Children.Count(star => star.Active);
        Assert.Equal([1, 2, 3], new[] { "Tab_01", "Tab_02", "Tab_03" }.Select(stars));
        player.Tap("Button_bossdungeon_enter");
        player.Wait(1f);
        player.Screenshot("raid-weekly-details");
        player.Tap("Button_Start");
        Fight(player, GameMode.Raid);
    });

    /// <summary>
    /// Kills the living enemies again at each poll until the result shows, so one that appears
    /// after the first blow falls too. The first living hero is named as the killer. It returns
    /// with the result on screen and leaves the way out to the caller.
    /// </summary>
    internal static void WinInTheArena(Player player)
    {
        Fight(player, GameMode.Arena);
        player.Until(() =>
        {
            Battles.Play.otherParty.aliveMembers.ForEach(enemy => enemy.Die(Battles.Play.myParty.firstAliveMember));
            return Shell.Manager.IsShowing(Kind.Arena_Result);
        });
    }

    /// <summary>
    /// Expects the town's Adventure button to be in reach. The map counts as open once its own
    /// button back to town is found, and the extra second lets it settle before the first tap.
    /// </summary>
    internal static void OpenTheWorldMap(Player player)
    {
        player.Tap("Button_Adventure");
        player.Locate("Obj_WorldButton/Button_Town");
        player.Wait(1f);
    }

    /// <summary>
    /// Does not fight: it waits up to 60 seconds for a battle to be under way and then checks its
    /// mode. Callers read the parties or force an end only after it returns, as there may be no
    /// controller before that.
    /// </summary>
    internal static void Fight(Player player, GameMode mode)
    {
        player.Until(() => Game.Battle.ROdozController.sharedInstance?.playManager is { inBattle: true }, seconds: 60f);
        Assert.Equal(mode, Global.gameMode);
    }
}
