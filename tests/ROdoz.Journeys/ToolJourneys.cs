/*
 * Plays the development scenes as their user would, with taps, drags and keys, then checks the
 * outcome in live scene objects, saved files or logged text. Each test hands Journey.Play a
 * session from In, which names the scene to start in. A test that visits more scenes switches with
 * Open, which loads one and lets two frames pass before the test looks at it. Steps within a test
 * build on each other: a position, name or count read early is the measure for a later check, so
 * their order matters.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using ROdoz.Game.Tools;

namespace ROdoz.Journeys;

/// <summary>The development scenes, each opened in an empty data folder with nobody signed in.</summary>
public class ToolJourneys
{
    [Fact]
    public void The_camera_editor_captures_arranges_and_plays_snapshots() => Journey.Play(In("CameraAnimTest"), player =>
    {
        // Loads the file again at each call, so every check sees the state after the step before
        // it. A missing file ends the test here or at the first use.
        static CameraAnimFile Stored() => CameraAnimFileManager.Load("anim", CameraAnimFile.Directory.Application)!;

        player.Tap("Capture");
        // The eye is the live object and follows the camera, while start keeps the position of the
        // first capture for the Revert check below.
        var (eye, start) = (Camera.Main!.Object, Camera.Main.Object.Position);
        // Both keys are down for 0.4 s, so the accepted 6.5 to 9 units mean a speed of about 16 to
        // 22 units a second along the view.
        player.Hold(Key.Shift, () => player.Hold(Key.W, () => player.Wait(0.4f)));
        Assert.InRange(Vector3.Dot(eye.Position - start, eye.Forward), 6.5f, 9f);
        var pad = player.Locate("Area_Turn");
        player.Drag(pad, pad + Vector2.UnitX * 30f);
        Assert.InRange(eye.Angles.Y, 10f, 25f);
        var (dial, tilt) = (player.Locate("Area_Roll"), eye.Angles.Z);
        // Seen from the dial's centre the pointer goes from (0, 30) to (30, 30), an eighth of a
        // circle, which is why 45 degrees are expected.
        player.Drag(dial + new Vector2(0f, 30f), dial + new Vector2(30f, 30f));
        // The difference is taken the short way round, because angles may wrap: from 350 to 35
        // gives Repeat(-135, 360) = 225, less 180 = 45, where plain subtraction gives -315.
        Assert.Equal(45f, TurnBetween(tilt, eye.Angles.Z), 1f);
        // Holding Z takes the roll back towards the tilt read before the dial was used. The wide
        // range allows for where 0.2 s happens to leave it.
        player.Hold(Key.Z, () => player.Wait(0.2f));
        Assert.InRange(TurnBetween(tilt, eye.Angles.Z), -10f, 15f);
        player.Wait(1f);
        player.Tap("Capture");

        // A point on the timeline strip, given in interface units and turned into screen pixels
        // because Drag works on the screen.
        var strip = UiRoot.ToScreen(new Vector2(400f, -280f));
        // The list is loaded once, when the loop starts, and its order is the order of dropping.
        // The sequence check for 1, 2 relies on that.
        foreach (var snapshot in Stored().snapshots)
            player.Drag(player.Locate($"Grid/{snapshot.name}"), strip);
        player.Tap("Button_Graph", "2_EaseOut", "Input_Duration");
        // The duration is typed with its unit, and the stored value must still be the bare number
        // 2.5.
        player.Type("2.5s");
        player.Hit(Key.Enter);
        player.Screenshot("tool-camera");
        Assert.Equal([1, 2], Stored().timelines[0].sequence.Select(node => node.snapshot.id));
        Assert.Equal((2.5f, CameraAnimGraphType.EaseOut), (Stored().timelines[0].duration, Stored().timelines[0].sequence[0].graphType));

        // Read before Revert moves the camera away: this is the place of the second capture, where
        // playing the timeline has to end.
        var end = eye.Position;
        player.Tap("Revert");
        Assert.Equal(start, eye.Position);
        player.Tap("Play");
        player.Until(() => Vector3.Distance(eye.Position, end) < 0.01f);

        // Names are read before the drag reorders the list, so names[0] stays the snapshot with id
        // 1 and names[1] the one with id 2, whatever their places afterwards.
        var names = Stored().snapshots.ConvertAll(snapshot => $"Grid/{snapshot.name}");
        player.Drag(player.Locate(names[1]), player.Locate(names[0]));
        Assert.Equal([2, 1], Stored().snapshots.Select(snapshot => snapshot.id));
        // Deleting names[0] removes id 1, although it now stands second, so id 2 must be the one
        // left.
        player.Tap("Button_Remove", $"{names[0]}/Button_Delete");
        Assert.Equal(2, Assert.Single(Stored().snapshots).id);

        // A snapshot's button shows its own colour under a pressing finger too.
        player.Press(player.Locate(names[1]));
        // The finger stays down for two frames and while the badge is read, since a tint for
        // pressing would show only then. A white shade and no glow mean that none was applied.
        player.Step(2);
        var badge = Scenes.FindAll<CameraAnimSnapshotEditorItem>().Single(item => item.snapshot?.id == 2).Object.Find("Sprite_Color")!.Get<Widget>()!;
        Assert.Equal((Color.FromBytes(99, 233, 116), Color.White, 0f), (badge.Color, badge.Shade, badge.Glow));
        player.Release();
    });

    [Fact]
    public void The_camera_editor_saves_a_copy_and_opens_the_files_that_exist() => Journey.Play(In("CameraAnimTest"), player =>
    {
        player.Tap("Capture");
        player.Tap("Save As");
        // A name that would lead out of the folder must be turned down with a message. The later
        // list of exactly two files shows that it added none there.
        player.Type("../escape");
        player.Hit(Key.Enter);
        player.UntilSees("Use a plain name");
        player.Screenshot("tool-camera-save-as");
        player.Tap("Input_Name");
        player.Type("take_two");
        player.Tap("Button_tool_camera_save");
        player.UntilSees("take_two.txt");
        var copy = CameraAnimFileManager.Load("take_two", CameraAnimFile.Directory.Application)!;
        Assert.Equal(["anim", "take_two"], CameraAnimFileManager.List(CameraAnimFile.Directory.Application));
        Assert.Equal(CameraAnimFileManager.Load("anim", CameraAnimFile.Directory.Application)!.snapshots.Select(shot => shot.name),
            copy.snapshots.Select(shot => shot.name));

        // Leaves the first timeline before opening a file, so that the check for timeline 1 at the
        // end proves that opening resets the choice.
        player.Tap("3", "Open");
        player.UntilSees("main (built-in, read-only)");
        player.Screenshot("tool-camera-open");
        player.Tap("File_anim");
        player.UntilSees("anim.txt");
        Assert.Equal("anim", Scenes.Find<CameraAnimTools>()!.file!.fileName);
        Assert.Equal(("1", 1), (Toggle.ActiveIn(1)!.Object.Name, Scenes.Find<CameraAnimTimelineEditor>()!.selectedTimeline!.id));
        player.Locate($"Grid/{copy.snapshots[0].name}");
    });

    [Fact]
    public void The_unit_sandbox_answers_every_key() => Journey.Play(In("UnitTest"), player =>
    {
        player.UntilSees("F1 log");
        var test = Scenes.Find<ROdozUnitTest>()!;
        player.Tap(player.Locate(test.enemyUnit.Position + Vector3.UnitY * 3f));
        player.Until(() => test.enemyUnit.currentHP < test.enemyUnit.totalHP);

        // Read before the key is hit, since the check is only that the speed rises, not by how
        // much.
        var speed = test.myUnits[1].movementSpeed;
        player.Hit(Key.Digit5);
        player.Until(() => test.myUnits[1].movementSpeed > speed, 1f);
        // D is left out because it kills the heroes, which would spoil the keys after it. It is
        // tried by itself below, followed by R, which revives them.
        foreach (var key in Enum.GetValues<Key>().Where(key => key <= Key.Minus && key != Key.D))
        {
            player.Hit(key);
            player.Wait(0.2f);
        }

        player.Screenshot("tool-units");
        Assert.Contains("Filter result (Enemy, All) : 1", ScreenLogger.logText);
        player.Hit(Key.D);
        Assert.All(test.myUnits, hero => Assert.False(hero.isAlive));
        player.Hit(Key.R);
        Assert.All(test.myUnits, hero => Assert.True(hero.isAlive));
    });

    [Fact]
    public void Units_keep_to_the_circle_and_the_director_obeys_keys() => Journey.Play(In("AITest"), player =>
    {
        player.UntilSees("Reset");
        player.Wait(4f);
        var hero = Scenes.Find<ROdozAITest>()!.myUnits[1];
        // The point lies 12 units out, beyond the circle, so the hero has to stop short of it,
        // between 9 and 10.6 units from the middle.
        player.Tap(player.Locate(new Vector3(-12f, 0f, 0f)));
        // Both conditions are needed: the hero also stands still before setting out, and passes -9
        // while still walking.
        player.Until(() => hero.Position.X < -9f && !hero.isMoving);
        Assert.InRange(hero.Position.X, -10.6f, -9f);
        player.Screenshot("tool-cells");
        player.Tap("Enter", "Reset", "Battle");

        Open(player, "DirectorTest");
        player.UntilSees("AngleX");
        var orbit = Scenes.Find<ROdozDirectorCamera>()!;
        player.Hit(Key.Right);
        player.Hit(Key.S);
        player.Tap(new Vector2(115f, Display.Height - 60f));
        player.Wait(2f);
        player.Screenshot("tool-director");
        Assert.Equal(1f, orbit.targetPosition.X);
        Assert.Equal(45f, orbit.targetAngle.Y, 1f);
        player.Hit(Key.P);
        player.Until(() => orbit.isPlayingCameraAnim, 1f);
    });

    [Theory]
    [InlineData("Quest", "10103")]
    [InlineData("Raid", "1")]
    public void The_test_loader_opens_the_chosen_battle(string mode, string stage) => Journey.Play(In("TestLoader"), player =>
    {
        player.Tap(mode, "Input_Stage");
        // Selects what the field already holds, so that the typed stage replaces it instead of
        // being added to it.
        player.Hold(Key.Control, () => player.Hit(Key.A));
        player.Type(stage);
        player.Screenshot("tool-loader");
        player.Tap("Start");
        // The pattern is false while there is no controller yet, so the wait covers the whole
        // loading of the battle, up to 60 s.
        player.Until(() => ROdozController.sharedInstance is { playManager.inBattle: true }, 60f);
        player.Wait(2f);
        player.Screenshot($"tool-loader-{mode}");

        var battle = ROdozController.sharedInstance!;
        Assert.Equal((mode, stage, 4), ($"{battle.gameMode}", $"{battle.stageId}", battle.playManager.myParty.Count));
    });

    [Fact]
    public void The_tile_tool_paints_and_saves_the_town_map() => Journey.Play(In("TownTool"), player =>
    {
        static string[] Saved() => File.ReadAllLines(DataFolder.Locate(TownTool.MapFile));

        player.Tap("Lv3");
        player.MoveTo(player.Locate(new Vector3(1f, 0.45f, 2f)));
        // One frame with the right button down paints the tile under the pointer, which has to be
        // there beforehand.
        player.Hold(Key.RightButton, () => player.Step());
        player.Tap("Save");
        Assert.Equal(2500, Saved().Length);
        // An unpainted tile's line ends in a tab and -1, so exactly one other line proves that a
        // single tile was painted, with its level and place.
        Assert.Equal("023026\t2", Assert.Single(Saved(), line => !line.EndsWith("\t-1")));

        player.Tap("Load", "Save");
        player.Screenshot("tool-tiles");
        // ReadAllLines drops line ends, so the shipped text gets uniform ones and loses its
        // trailing blank space before the split. Otherwise an empty last entry would break the
        // comparison.
        var shipped = BuiltIn.Load<TextAsset>("TileMap")!.Text;
        Assert.Equal(shipped.ReplaceLineEndings("\n").TrimEnd().Split('\n'), Saved());
    });

    [Fact]
    public void The_small_scenes_show_what_they_try() => Journey.Play(In("DecryptTest"), player =>
    {
        player.UntilSees("GdNpc");
        player.Screenshot("tool-decrypt");
        Open(player, "TestCell");
        player.UntilSees("Item 3");
        player.Screenshot("tool-cell-list");
        foreach (var scene in new[] { "CameraHoleTest", "MapGenerator", "TutorialCameraTest", "LowFPSTest", "TestSpwanObj" })
        {
            Open(player, scene);
            player.Hit(Key.Up);
            player.Wait(0.5f);
            player.Screenshot($"tool-{scene}");
        }

        // The loop's last scene is still open, so its object can be looked up here. Reordering the
        // scene names would break this line.
        Assert.NotNull(Scenes.Find<TestSpwanObj>()!.GO);
        Assert.Equal(30, Display.TargetFrameRate);

        Open(player, "ScreenLogger");
        // Logged a single time as a marker: the console must show it once, and the check on the
        // map names starts from this line of the log.
        Log.Warning("once only");
        player.Hold(Key.F1, () => player.Wait(0.5f));
        player.UntilSees("Log: HDb31_Varodo:Character/");
        Assert.Single(player.Texts(), text => text.Contains("once only"));
        player.Screenshot("tool-console");

        Open(player, "MapNameTest");
        player.UntilSees("St01_IdeaPlain04_H:");
        player.Screenshot("tool-map-names");
        // The scene brings a console of its own while the earlier one lives on: each line still shows once.
        var since = ScreenLogger.logText.Split('\n').SkipWhile(line => line != "Warning: once only").ToList();
        Assert.Single(since, line => line.StartsWith("Log: St01_IdeaPlain04_H:"));

        Open(player, "GameDataLoadTest");
        player.UntilSees("Space loads");
        player.Hit(Key.Space);
        player.UntilSees("Load : ");
    });

    /// <summary>The loading scene brings a battle's map; a battle scene opened by itself says that it has none, and leads on.</summary>
    [Theory]
    [InlineData("LevelScene")]
    [InlineData("TutorialBattle")]
    public void A_battle_scene_opened_by_itself_says_that_its_map_is_missing(string scene) => Journey.Play(In(scene), player =>
    {
        // The message is built from the game's own text and fallback map name, so rewording either
        // does not break the test.
        player.UntilSees(string.Format(Shell.Say("battle_error_init_mapobject"), ROdozStageManager.FallbackMapName));
        player.Tap("OK");
        player.UntilSees("Before you set out", seconds: 60f);
    });

    internal static Session In(string scene) => new(Account.None, scene);

    /// <summary>
    /// Switches scenes in mid-journey. The two frames give the new scene time to start before the
    /// caller searches it or sends input.
    /// </summary>
    internal static void Open(Player player, string scene)
    {
        Scenes.Load(scene);
        player.Step(2);
    }

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    static float TurnBetween(float from, float to) => Maths.Repeat(to - from + 180f, 360f) - 180f;
}
