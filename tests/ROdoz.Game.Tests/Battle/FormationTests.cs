/*
 * Loads a small set of formation tables and checks the records they become and the positions that
 * ROdozUnitFormation works out from them. The constructor feeds the tables through DataManager,
 * from where they are read back through Global, and then sets up a formation component in a scene.
 * The tables, the log event and the scenes are shared beyond one test, so Dispose has to undo all
 * three.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

/// <summary>How formation data is read, and where the slots of a formation stand around a centre.</summary>
public sealed class FormationTests : IDisposable
{
    /// <summary>
    /// Holds the awkward cases on purpose: an id given as text that repeats a numeric one, an empty
    /// slot list, an empty name and records without slots. The first slot of formations 3, 1 and 9
    /// is the same, so one expected position serves all three kinds.
    /// </summary>
    const string Tables = """
        {
          "EnemyFormations": [
            { "id": 3, "name": "Wedge", "formations": ["(2, 0, -3)", "(0, 0, 0)", "(1, 0, 1)", "(-1, 0, 1)"] },
            { "id": "3", "name": "Copy" },
            { "id": 4, "formations": [] }
          ],
          "PlayerFormations": [
            { "id": 1, "formations": ["(2, 0, -3)"], "uiPositions": ["(100, -20, 0)"], "skillId": "7", "slotType": [0, 1] },
            { "id": 2, "formations": ["(0, 0, 5)"] }
          ],
          "GimmickFormations": [
            { "id": 9, "formations": ["(2, 0, -3)", "(9, 9, 9)"] },
            { "id": 10, "name": "" }
          ]
        }
        """;

    readonly List<LogEntry> _errors = [];
    readonly ROdozUnitFormation _formation;

    public FormationTests()
    {
        // Subscribed before the tables load, because the duplicate id is reported during loading.
        Log.Written += Collect;
        DataManager.instance.InitFormationData(Json.ParseMap(Tables));
        _formation = new SceneObject("Stage").Add<ROdozUnitFormation>();
        _formation.Init();
    }

    public void Dispose()
    {
        Log.Written -= Collect;
        // Empty lists replace the test's records, so later tests do not find them.
        DataManager.instance.InitFormationData(Json.ParseMap("""{ "EnemyFormations": [], "PlayerFormations": [], "GimmickFormations": [] }"""));
        Scenes.CloseAll();
    }

    /// <summary>
    /// Each comma-separated part keeps its place: in "1, x, 3, 4" the unreadable x gives 0 for y, 3
    /// stays z and the 4 is dropped. Brackets are optional, and spaces are ignored even inside a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("(1.5, 0, -2)", 1.5f, 0f, -2f)]
    [InlineData("1,2", 1f, 2f, 0f)]
    [InlineData("1, x, 3, 4", 1f, 0f, 3f)]
    [InlineData("( 1 .5 , 2 ,3)", 1.5f, 2f, 3f)]
    [InlineData("", 0f, 0f, 0f)]
    [InlineData(null, 0f, 0f, 0f)]
    public void A_vector_text_reads_up_to_three_numbers_and_zero_for_the_rest(string? text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), ROdozUnitFormation._StringToVector3(text));

    [Fact]
    public void The_first_record_of_an_id_wins_and_each_later_one_is_reported()
    {
        var wedge = Global.enemyFormations[3];
        var player = Global.playerFormations[1];

        Assert.Equal(("Wedge", 4), (wedge.name, wedge.formation!.Count));
        // The text "3" and the number 3 are the same id, and the error's message is just that id.
        Assert.Equal(["3"], _errors.Select(error => error.Message));
        // An empty list is read as null, as is an empty name, so users of a record must expect
        // null for both.
        Assert.Null(Global.enemyFormations[4].formation);
        Assert.Null(Global.gimmickFormations[10].name);
        Assert.Equal((7, new Vector3(100f, -20f, 0f)), (player.skillId, player.uiPositions!.Single()));
        Assert.Equal([0, 1], player.slotType);
        _errors.Clear();
    }

    [Fact]
    public void An_id_that_is_not_a_whole_number_fails_the_whole_data() =>
        Assert.Throws<FormatException>(() => new ROdozUnitFormation.ROdozFormation(new() { ["id"] = "three" }));

    /// <summary>
    /// The offset is (2, 0, −3). Facing +Z leaves it as it is, so a centre of 10 gives x 12 and z
    /// 7; facing +X turns it to (−3, 0, −2), giving 7 and 8. A height of −1 is raised to 0.03, and
    /// a zero facing means no turn.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 10f, 0.5f, 12f, 0.5f, 7f)]
    [InlineData(1f, 0f, 10f, 0.5f, 7f, 0.5f, 8f)]
    [InlineData(0f, 1f, 0f, -1f, 2f, 0.03f, -3f)]
    [InlineData(0f, 0f, 0f, 2f, 2f, 2f, -3f)]
    public void A_slot_stands_at_its_offset_turned_to_the_facing_around_a_centre_no_lower_than_the_ground(
        float facingX, float facingZ, float centre, float height, float x, float y, float z)
    {
        var (at, facing, expected) = (new Vector3(centre, height, centre), new Vector3(facingX, 0f, facingZ), new Vector3(x, y, z));

        Assert.Equal(0f, Vector3.Distance(expected, _formation.GetFormationPosition(at, facing, 3, 0)), 0.001f);
        Assert.Equal(0f, Vector3.Distance(expected, _formation.GetPlayerFormationPosition(at, facing, 1, 0)), 0.001f);
        // A gimmick lookup takes no slot number and uses the first slot, so the second one in the
        // table has no effect.
        Assert.Equal(0f, Vector3.Distance(expected, _formation.GetGimmickFormationPosition(at, facing, 9)), 0.001f);
    }

    [Fact]
    public void A_missing_formation_or_slot_stands_at_the_origin()
    {
        var (at, facing) = (new Vector3(10f, 0.5f, 10f), Vector3.UnitZ);

        // In turn: a slot past the end, an unknown id, a record whose list is null, and a gimmick
        // without slots. The single lookups give the origin, not an offset from the centre, while
        // the array lookup gives an empty array.
        Assert.Equal(Vector3.Zero, _formation.GetFormationPosition(at, facing, 3, 5));
        Assert.Equal(Vector3.Zero, _formation.GetFormationPosition(at, facing, 99, 0));
        Assert.Equal(Vector3.Zero, _formation.GetFormationPosition(at, facing, 4, 0));
        Assert.Equal(Vector3.Zero, _formation.GetGimmickFormationPosition(at, facing, 10));
        Assert.Empty(_formation.GetFormationPositions(99, at, facing));
        Assert.Equal(new Vector3(12f, 0.5f, 7f), _formation.GetFormationPositions(3, at, facing)[0]);
        Assert.Equal(4, _formation.GetFormationPositions(3, at, facing).Length);
    }

    [Fact]
    public void A_player_lookup_of_an_unknown_id_keeps_the_formation_found_last()
    {
        var (at, facing) = (new Vector3(10f, 0.5f, 10f), Vector3.UnitZ);

        // The order of these calls matters, as the component remembers its last find. Id 99 gives
        // the origin while nothing has been found, then formation 2's slot once that was looked
        // up, and slot 1 gives the origin because formation 2 has only slot 0.
        Assert.Equal(Vector3.Zero, _formation.GetPlayerFormationPosition(at, facing, 99, 0));
        Assert.Equal(new Vector3(10f, 0.5f, 15f), _formation.GetPlayerFormationPosition(at, facing, 2, 0));
        Assert.Equal(new Vector3(10f, 0.5f, 15f), _formation.GetPlayerFormationPosition(at, facing, 99, 0));
        Assert.Equal(Vector3.Zero, _formation.GetPlayerFormationPosition(at, facing, 99, 1));
    }

    [Fact]
    public void Init_uses_the_dummies_that_the_scene_has()
    {
        // The constructor's Init has already made the dummies, so this second one must find them
        // and not add another pair.
        new SceneObject("Other").Add<ROdozUnitFormation>().Init();

        Assert.Single(Scenes.Roots, root => root.Name == "Formation Dummy (parent)");
        Assert.DoesNotContain(Scenes.Roots, root => root.Name == "Formation Dummy (child)");
        Assert.True(Scenes.Find("Formation Dummy (child)")!.Parent == Scenes.Find("Formation Dummy (parent)"));
    }

    /// <summary>
    /// A named method, so that Dispose can remove the very handler that the constructor added.
    /// </summary>
    void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry);
    }
}
