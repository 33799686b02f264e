/*
 * Plays one long journey over two launches that share a single temporary data folder. The first
 * launch makes an account, wins two stages and a boss fight by mouse, and leaves a text note of
 * its progress in that folder. The second launch signs in without making an account and must show
 * the same progress as the note. Between and after the launches the downloaded tables and bundles
 * are listed, and equal lists prove that nothing was fetched twice. The steps of the boss fight
 * depend on their order, since each relies on the toggles and the battle state that the one before
 * it left behind.
 */
using System.Text.Json.Nodes;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using ROdoz.Game.Chat;
using ROdoz.Game.Data;
using static ROdoz.Journeys.Battles;
using Aim = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;
using PlayerPreset = ROdoz.LocalServer.PlayerPreset;

namespace ROdoz.Journeys;

/// <summary>A player fresh from the tutorial goes from the splash to the first boss with the mouse alone, quits, and comes back.</summary>
public sealed class FirstRoadJourneys : IDisposable
{
    const int BossQuest = 10107;
    const int QuestAfterBoss = 10201;
    /// <summary>
    /// How near a dragged hero must come to its goal to count as arrived. It stays below the 2
    /// units that GiveOrders demands between hero and goal at the start, so a hero that never moves
    /// can't pass.
    /// </summary>
    const float ArrivalRadius = 1.6f;
    const string StageAfterBoss = "StageIdx_1201";

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rodoz-");

    static DataManager Data => DataManager.instance;

    static ROdozUIManager Screens => ROdozUIManager.Inst;

    /// <summary>
    /// The note lies in the folder that both launches use, and its .txt ending keeps it out of
    /// Downloads, which lists .bin files only.
    /// </summary>
    static string NoteOfProgress => Engine.Storage.DataFolder.Locate("progress-at-quitting.txt");

    /// <summary>What must outlive the launch, as the client holds it.</summary>
    static string Progress => string.Join('\n',
        $"gold {Data.UdUserInfo.userGold}, rank {Data.UdUserInfo.userRank}, experience {Data.UdUserInfo.userExp}",
        $"party {string.Join(' ', Party.Select(hero => $"{hero.unitSeq}:{hero.unitLevel}:{hero.unitExp}"))}",
        $"boss cleared {Data.GetUdQuest(BossQuest).clearCount}, open {Data.GetUdQuest(QuestAfterBoss).questId}");

    /// <summary>
    /// The query is lazy and reads the settings again on each pass, so a caller that needs the
    /// earlier order must copy it with ToList first.
    /// </summary>
    static IEnumerable<UdUnit> Party => ROdozUserSettings.GetPartiesMemberSeq(PartyNumber).Take(4).Select(Data.GetUdUnit);

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Both launches get the same session, and so the same folder. The folder starts empty, which
    /// makes the first launch download everything, and the second has to live off what is stored.
    /// </summary>
    [Fact]
    public void FirstRoad()
    {
        var session = new Session(Account.None, DataFolder: _folder.FullName);
        Journey.Play(session, PlayToTheFirstBoss);
        var downloaded = Downloads();

        Journey.Play(session, ComeBack);

        // Two empty lists would also be equal, so the first list must hold something before the
        // comparison means anything.
        Assert.NotEmpty(downloaded);
        Assert.Equal(downloaded, Downloads());
    }

    static void PlayToTheFirstBoss(Player player)
    {
        Enter(player);
        Stop(player, "town");
        player.Tap("Adventure");
        // Each round ends on the world map, where the next ChooseStage expects to begin.
        foreach (var stage in (string[])["Mushroom Glade", "The Raiders' Camp"])
        {
            ChooseStage(player, stage);
            StartBattle(player);
            SwitchOn(player, "Toggle_AutoSkill", () => Global.skillAuto);
            SitOut(player);
            player.Tap("World Map");
        }

        // Taken after the two earlier stages, so that the gains measured by AssertStored come from
        // the boss fight alone.
        var before = player.Backstage.ReadPlayer(player.UserId);
        ChooseStage(player, "The Waking Stone");
        ChangeParty(player);
        StartBattle(player);
        GiveOrders(player);
        AimSkill(player);
        PauseAndHurry(player);
        SitOut(player);
        Stop(player, "result");
        AssertStored(before, player.Backstage.ReadPlayer(player.UserId));

        // The result's way back opens the chart on the zone; the back key returns from there to the zone's stages.
        player.Tap("World Map");
        ReachMap(player, "Button_World");
        Stop(player, "chart");
        player.Hit(Key.Escape);
        ReachMap(player, StageAfterBoss);
        Stop(player, "next-zone");
        Assert.Equal(0f, Camera.Main!.Blur);
        // A long stage name widens its plate rather than being drawn smaller than its neighbours.
        var names = Scenes.FindAll<Label>().Where(label => label.Object.Name is "Label_StageNumber" or "Label_BossStage" && label.IsVisible).ToList();
        // The name test covers both label names before visibility is applied, because "or" belongs
        // to the pattern and binds tighter than "&&". Finding the long name here also keeps the
        // check of all labels from passing on an empty list.
        Assert.Contains(names, label => label.PlainText == "The Ice Queen's Court");
        Assert.All(names, label => Assert.Equal(label.FontSize, label.Block.FontSize));
        // Written as the last step, since any later change to gold, ranks or party would make the
        // note differ from what the next launch loads.
        File.WriteAllText(NoteOfProgress, Progress);
    }

    static void ComeBack(Player player)
    {
        // No account is made here: the button to start is there because the first launch left its
        // account in the folder.
        player.Tap(player.Locate("Start Game", seconds: 20f));
        player.UntilInTown();
        Assert.Equal(File.ReadAllText(NoteOfProgress), Progress);
        Assert.True(player.Sees($"{Data.UdUserInfo.userGold:N0}"));
    }

    static void Enter(Player player)
    {
        player.Wait(2.5f);
        player.Screenshot("road-splash");
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Plain);
        Stop(player, "title");

        // Holds the different byte counts seen on screen. At least three are needed, so a counter
        // that appears but stands still fails.
        var counts = new HashSet<string>();
        player.WaitedForWork += WatchDownload;
        player.StartGame();
        player.UntilInTown();
        player.WaitedForWork -= WatchDownload;
        Assert.True(counts.Count > 2, "The download showed no progress.");
        Assert.True(ROdozChatManager.Instance.IsLogin);
        Assert.True(player.Sees("Rowan") && player.Sees("10,000"));

        void WatchDownload()
        {
            // Add returns false for a text already seen, so the count passes ten once and one
            // picture is taken, however many frames show the same text.
            if (player.Texts().Find(text => text.EndsWith(" bytes")) is { } count && counts.Add(count) && counts.Count == 10)
                player.Screenshot("road-download");
        }
    }

    /// <summary>A content that a new rank has opened is announced a moment after the map appears.</summary>
    static void ReachMap(Player player, string control)
    {
        // The control may be reachable before an announcement covers it. The three seconds give
        // the announcement time to appear, and the second pass clears it away.
        player.SitThrough(() => player.CanTap(control));
        player.Wait(3f);
        player.SitThrough(() => player.CanTap(control));
    }

    static void ChooseStage(Player player, string stage)
    {
        ReachMap(player, stage);
        Stop(player, "world-map");
        player.Tap(stage);
        player.UntilSees("Challenges");
        Stop(player, "stage");
        player.Tap("Next");
        player.UntilSees("Combat Power");
        Stop(player, "party");
    }

    /// <summary>Has two heroes change places.</summary>
    static void ChangeParty(Player player)
    {
        var before = Party.Select(hero => hero.unitSeq).ToList();
        player.Tap("Edit Party");
        player.Drag(player.Locate("Obj_PartySlot2/Obj_HeroSlot_S"), player.Locate("Obj_PartySlot3/Obj_HeroSlot_S"));
        Stop(player, "party-change");
        player.Tap("PartyManager_PartyManagerEdit/Button_Back");
        player.Until(() => player.CanTap("Button_Start"));
        // Slots 2 and 3 are the indexes 1 and 2, so a party of A B C D must now read A C B D.
        Assert.Equal([before[0], before[2], before[1], before[3]], Party.Select(hero => hero.unitSeq));
    }

    static void StartBattle(Player player)
    {
        player.Tap("Button_Start", "Fight Once");
        player.Until(() => Scenes.Active.Name == "Loading");
        Stop(player, "loading");
        // The controller is tested first, so the battle's state is not asked for before the
        // controller exists.
        player.SitThrough(() => ROdozController.sharedInstance != null && Play.inBattle);
        Assert.Equal(Party.Select(hero => hero.unitSeq), Play.myParty.Select(hero => hero.unitSeq));
    }

    static void GiveOrders(Player player)
    {
        // The earlier stages were fought with automatic skills. They are turned off here so that
        // the orders below come from the mouse.
        if (Global.skillAuto)
            player.Tap("Toggle_AutoSkill");
        player.Wait(1f);
        player.Until(() => Play.canReceiveTouchEvent);

        var enemy = Play.otherParty.aliveMembers.MinBy(unit => unit.Position.Z)!;
        player.Tap(player.Locate(enemy.hitPoint.Position));
        Assert.Same(enemy, Play.myParty[0]!.tracingTarget);

        var hero = Play.myParty.MinBy(unit => unit.Position.Z)!;
        player.Press(player.Locate(hero.hitPoint.Position));
        // The offset is about 3.6 units long, well over the 2 units checked below.
        player.MoveTo(player.Locate(hero.Position + new Vector3(3f, 0f, -2f)));
        Stop(player, "drag");
        // Read while the button is still held, so the arrival is measured against this unit and
        // this point, whatever the release does to the drag.
        var (dragged, goal) = (Play.draggingUnit!, Play.dragIndicator.toPos);
        Assert.True(Vector3.Distance(dragged.Position, goal) > 2f);
        player.Release();
        player.Until(() => Vector3.Distance(dragged.Position, goal) < ArrivalRadius, seconds: 5f);
    }

    static void AimSkill(Player player)
    {
        var button = Play.myParty[3]!.GetSlot()!.skillSlot1;
        // A tap counts only when the battle takes input and the skill is ready, so all four
        // conditions must hold in the same frame.
        player.SitThrough(() => Play is { inBattle: true, canReceiveTouchEvent: true } && button is { isActive: true, isCooldown: false });
        player.Tap(UiRoot.ToScreen(button.Object.Position.XY()));
        Stop(player, "aim");
        // The skill may aim at an enemy or at a spot on the ground. The tap on an enemy's position
        // below serves both.
        Assert.True(Play is { isControlling: true, controlSkillTargetArea.target: Aim.Enemy or Aim.Position });

        player.Tap(player.Locate(Play.otherParty.firstAliveMember!.hitPoint.Position));
        player.Until(() => Play.isPlayingCutIn, seconds: 5f);
        player.Wait(0.4f);
        player.Screenshot("road-cut-in");
        // The cooldown proves that the skill was really spent, which the cut-in alone would not.
        player.Until(() => !Play.isPlayingCutIn && button.isCooldown);
    }

    static void PauseAndHurry(Player player)
    {
        player.Tap("Button_Pause");
        // Read after the pause has been tapped. Stop then lets 1.5 seconds go by, and an unchanged
        // value shows that the battle's clock stands still.
        var pausedAt = Play.playTime;
        Stop(player, "pause");
        Assert.Equal(pausedAt, Play.playTime);
        player.Tap("Resume");

        SwitchOn(player, "Toggle_AutoSkill", () => Global.skillAuto);
        SwitchOn(player, "Toggle_Speed", () => Global.speed2x);
        player.SitThrough(() => Play.inBattle && Time.Scale > 1f);

        // Waits for the last wave with a boss already hurt, so the picture shows its health bar
        // partly drained: of 1000 points it must have fewer than 970.
        player.SitThrough(() => player.Sees("3 / 3") && Play.inBattle && Play.otherParty.Any(IsWoundedBoss) && !Play.isPlayingCutIn);
        player.Screenshot("road-battle");
        TextOverlaps.AssertNone("road-battle");

        static bool IsWoundedBoss(ROdozUnit unit) => unit.npcType >= NPCType.Boss && unit.currentHP < unit.totalHP * 0.97f;
    }

    static void SwitchOn(Player player, string toggle, Func<bool> isOn)
    {
        // Taps only when the toggle is off, because a tap on one that is already on would turn it
        // off.
        if (!isOn())
            player.Tap(toggle);
        Assert.True(isOn());
    }

    /// <summary>Lets the party win, and taps through the objectives and rewards to the last result screen.</summary>
    static void SitOut(Player player)
    {
        player.SitThrough(() => Screens.IsShowing(Kind.Battle_SubQuestClear), seconds: 300f);
        Stop(player, "objectives");
        player.SitThrough(() => player.CanTap("World Map"));
    }

    static void AssertStored(JsonNode before, JsonNode after)
    {
        var quests = after["campaign"]!["quests"]!;
        // The indexing itself demands that the next quest has been stored: a missing entry throws,
        // while an opened one has zero clears.
        Assert.Equal((1, 0), ((int)quests[$"{BossQuest}"]!["clears"]!, (int)quests[$"{QuestAfterBoss}"]!["clears"]!));
        Assert.Equal(Data.UdUserInfo.userGold, (long)after["user"]!["userGold"]!);
        // Gold may also come from other sources during the fight, so the reward is a lower bound,
        // while the experience must match exactly.
        Assert.True(Gain("userGold") >= Data.GdQuestInfo[BossQuest].rewardGold);
        Assert.Equal(Data.GdQuestInfo[BossQuest].rewardRankExp, Gain("userExp"));

        long Gain(string member) => (long)after["user"]![member]! - (long)before["user"]![member]!;
    }

    /// <summary>Lets a screen settle, and takes its picture.</summary>
    static void Stop(Player player, string name)
    {
        player.Wait(1.5f);
        player.Screenshot($"road-{name}");
    }

    /// <summary>The stored tables and bundles. The list of the tables' revisions is fetched at every start.</summary>
    List<(string Path, DateTime Written)> Downloads() =>
    [
        .. from file in _folder.EnumerateFiles("*.bin", SearchOption.AllDirectories)
           where file.Name != "RevGameData.bin"
           orderby file.FullName
           select (file.FullName, file.LastWriteTimeUtc),
    ];
}
