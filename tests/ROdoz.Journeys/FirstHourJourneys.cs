using System.Text.Json;
using ROdoz.Game.Data;
using ROdoz.Game.Scenario;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

/// <summary>
/// A new player goes through both Easy chapters with only what the game gives, and quits at every lesson: each start goes on
/// with the lesson where it stopped, and no cleared stage has to be played again.
/// </summary>
public sealed class FirstHourJourneys : IDisposable
{
    const int MostLaunches = 40;
    const int StoryHeroes = 4;
    const int LastQuestOfChapterOne = 10107;
    const int LastQuest = 10207;
    const float Idle = 3f;
    const float LongestLaunch = 900f;
    const string NotesFile = "first-hour.json";

    /// <summary>The lessons outside battle, at whose first pointing hand the player quits.</summary>
    static readonly string[] Lessons =
    [
        "Tutorial_8_Town", "tutorial_9_partyset_2", "tutorial_9_partyset_10103", "tutorial_17_gotown",
        "tutorial_18_town_build", "tutorial_19_gotown2", "tutorial_20_Equip(1)", "tutorial_38_buster", "tutorial_38_buster2",
    ];

    /// <summary>The stages whose result screen holds a lesson, and the lesson that must come next when the player quits there.</summary>
    static readonly Dictionary<int, string> ResultLessons = new()
    {
        [10102] = "tutorial_9_partyset_10103",
        [10103] = "tutorial_17_gotown",
        [10106] = "tutorial_19_gotown2",
    };

    static readonly int[] EasyQuests = [.. Enumerable.Range(10101, 7), .. Enumerable.Range(10201, 7)];

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rodoz-");

    static DataManager Data => DataManager.instance;

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void FirstHour()
    {
        var session = new Session(Account.None, DataFolder: _folder.FullName);
        var notes = new Notes();
        for (var launch = 0; !notes.IsDone; launch++)
        {
            Assert.True(launch < MostLaunches, $"Still not through after {launch} launches: {JsonSerializer.Serialize(notes)}");
            Journey.Play(session, PlayOn);
            notes = Notes.Read(Path.Combine(_folder.FullName, NotesFile));
        }

        string[] everyStop = [.. Lessons, .. ResultLessons.Keys.Select(quest => $"{quest}")];
        Assert.Equal(everyStop.Order(StringComparer.Ordinal), notes.Quits.Order(StringComparer.Ordinal));
        Assert.Null(notes.Pending);
        Assert.NotEmpty(notes.ChapterOneEquipment);
    }

    /// <summary>One launch: from the splash to the next place to quit, or to the end of the second chapter.</summary>
    static void PlayOn(Player player)
    {
        var path = Engine.Storage.DataFolder.Locate(NotesFile);
        var notes = Notes.Read(path);

        // Each launch's clock starts at the same moment; the player comes back a minute after the last one ended.
        player.SkipServerTime(TimeSpan.FromSeconds(notes.Played) + TimeSpan.FromMinutes(1));
        if (notes.Quits.Count == 0)
            TutorialJourneys.SkipToTown(player);
        else
            StartAgain(player);

        var (idleSince, battle, switched) = (Time.RealNow, 0, false);
        for (var waited = 0f; waited < LongestLaunch; waited += 0.5f)
        {
            var fighting = Scenes.Active.Name == "LevelScene" && Battles.Play is { inBattle: true };
            if (fighting && battle != Global.GetModeStageID(GameMode.Quest))
            {
                (battle, switched) = (Global.GetModeStageID(GameMode.Quest), false);
                Assert.True(Data.GetUdQuest(battle).clearCount == 0, $"The cleared quest {battle} is played again.");
            }

            var quest = Scenes.Active.Name == "LevelScene" ? battle : 0;

            // The result of a battle comes in one frame, and its lesson begins soon after: the player quits in between.
            var quitsOnResult = ResultLessons.ContainsKey(quest) && !notes.Quits.Contains($"{quest}");
            for (var frame = 0; frame < 15 && !(quitsOnResult && Data.GetUdQuest(quest).clearCount > 0); frame++)
                player.Step();
            if (quitsOnResult && Data.GetUdQuest(quest).clearCount > 0)
            {
                Assert.True(notes.Pending is null, $"{notes.Pending} did not come back before the result of {quest}.");
                Assert.Null(Newcomer.Story);
                notes.Quits.Add($"{quest}");
                notes.Pending = ResultLessons[quest];
                notes.Write(path);
                return;
            }

            if (fighting)
                idleSince = Time.RealNow;

            // The back key pressed when idle asks to quit in the town, and a lesson may begin under that box.
            if (Newcomer.Story is not null && player.Sees(LocalizationManager.GT_Etc("351")) && player.CanTap("No"))
                player.Tap("No");

            if (Newcomer.Story is { } story)
            {
                idleSince = Time.RealNow;
                if (notes.Pending == story.scenarioName)
                    notes.Pending = null;
                if (story.currentScript is { next: "touch" } && Lessons.Contains(story.scenarioName) && notes.Quits.Add(story.scenarioName!))
                {
                    Assert.True(notes.Pending is null, $"{notes.Pending} did not come back before {story.scenarioName}.");
                    notes.Pending = story.scenarioName;
                    notes.Write(path);
                    return;
                }

                player.AnswerLesson();
                continue;
            }

            if (fighting)
            {
                if (!switched && player.CanTap("Toggle_AutoSkill"))
                {
                    switched = true;
                    if (!Global.skillAuto)
                        player.Tap("Toggle_AutoSkill");
                }

                continue;
            }

            if (Array.Find(["OK", "No", "Cancel", "Close"], player.CanTap) is { } dismissal)
            {
                player.TryTap(dismissal);
                continue;
            }

            if (Data.GetUdQuest(LastQuestOfChapterOne).clearCount > 0 && notes.ChapterOneEquipment.Count == 0)
                notes.ChapterOneEquipment = AssertEveryPieceFits();
            if (Data.GetUdQuest(LastQuest).clearCount > 0)
            {
                notes.IsDone = true;
                notes.Write(path);
                return;
            }

            if (Time.RealNow - idleSince > Idle)
            {
                GoOn(player);
                idleSince = Time.RealNow;
            }
        }

        throw new PlayException(
            $"The launch went on for {LongestLaunch} s in {battle} after {JsonSerializer.Serialize(notes)}\nScene \"{Scenes.Active.Name}\" shows: {string.Join(" | ", player.Texts())}");
    }

    /// <summary>The title leads into the town, or straight onto the map while the first stages are still to be played.</summary>
    static void StartAgain(Player player)
    {
        player.ReachTitle();
        player.Tap("Start Game");
        player.Until(() => Scenes.Active.Name == "Town" || ROdozWorldMapController.sharedInstance != null, seconds: 60f);
    }

    /// <summary>With no lesson to follow, the player heads for the first Easy stage not yet cleared.</summary>
    static void GoOn(Player player)
    {
        // A battle goes on by itself: a slow machine may leave it idle between rounds, where the back key would only pause it.
        var inBattleScene = Scenes.Active.Name == "LevelScene";
        if (inBattleScene && player.CanTap("Resume"))
        {
            player.Tap("Resume");
            return;
        }

        var stage = EasyQuests.Where(quest => Data.GetUdQuest(quest).clearCount == 0).Select(quest => $"StageIdx_{quest - 9000}").First();
        if (player.CanTap(stage))
        {
            player.Tap(stage);
            player.Until(() => player.CanTap("BattleFriendList/Button_Enter") || Newcomer.Story is not null);
            if (Newcomer.Story is not null)
                return;

            player.Tap("BattleFriendList/Button_Enter", "Button_Start");
            player.Wait(1f);
            player.TryTap("Button_party_start_manual");
            return;
        }

        if (Array.Find(["Button_WorldMap", "Adventure", "Back", "Obj_EquipItem/Obj_CloseBtn"], player.CanTap) is { } way)
            player.TryTap(way);
        else if (!inBattleScene)
            player.Hit(Key.Escape);
    }

    /// <summary>
    /// Every piece that the player holds can be worn by one of the heroes that the story gives, as the first summon may
    /// bring a hero of any of several classes.
    /// </summary>
    static List<int> AssertEveryPieceFits()
    {
        var storyHeroes = Data.UdUnitInfo.Values.OrderBy(hero => hero.unitSeq).Take(StoryHeroes);
        var classes = storyHeroes.Select(hero => hero.gdUnit.gdClassEquip).ToList();
        var pieces = Data.UdEquipInfo.Values.Select(piece => piece.CallItemEquipData).ToList();
        var unworn = pieces.Where(piece => piece.classType != 0 && !classes.Exists(job => piece.equipType == job.mainWeaponType || piece.equipType == job.subWeaponType));
        Assert.Empty(unworn.Select(piece => piece.equipName));
        return pieces.ConvertAll(piece => piece.id);
    }

    /// <summary>What one launch leaves for the next: where the player quit, and which lesson must come back.</summary>
    sealed class Notes
    {
        public HashSet<string> Quits { get; set; } = [];

        public string? Pending { get; set; }

        public List<int> ChapterOneEquipment { get; set; } = [];

        public bool IsDone { get; set; }

        /// <summary>The seconds that the launches so far have lasted, with the pauses between them.</summary>
        public double Played { get; set; }

        public static Notes Read(string path) => File.Exists(path) ? JsonSerializer.Deserialize<Notes>(File.ReadAllText(path))! : new();

        public void Write(string path)
        {
            Played += Time.RealNow + TimeSpan.FromMinutes(1).TotalSeconds;
            File.WriteAllText(path, JsonSerializer.Serialize(this));
        }
    }
}
