/*
 * Checks the decisions ROdozStageManager takes about a map: whether it keeps its own light maps,
 * which renderer gets which one, what a legacy settings file yields, and which positions it
 * answers. The first group calls static methods with plain values. The second builds a manager
 * through Stage, sets its fields directly and loads no map. Light maps are also held in the static
 * LightMaps, which outlives a single manager.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using static ROdoz.Game.Battle.ROdozStageLightmapSettings;

namespace ROdoz.Game.Tests.Battle;

/// <summary>How a map's light maps and legacy fog are chosen, and what the stage answers with no map or for its built-in formations.</summary>
public sealed class StageTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after each case, so scene objects made by one case are gone before the next
    /// one starts.
    /// </summary>
    public void Dispose() => Scenes.CloseAll();

    /// <summary>
    /// For quests the last four digits decide, together with a chapter in front of them: 10501 and
    /// 20799 keep the light maps, 10450, 10800 and 20001 do not. 650 lies in the same range but has
    /// no leading ten thousands, so it is refused. Daily stages have a limit of their own, with
    /// 1500 still in and 1501 out.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Quest, 10650, true)]
    [InlineData(GameMode.Quest, 10501, true)]
    [InlineData(GameMode.Quest, 10800, false)]
    [InlineData(GameMode.Quest, 10450, false)]
    [InlineData(GameMode.Quest, 650, false)]
    [InlineData(GameMode.Quest, 20001, false)]
    [InlineData(GameMode.Quest, 20799, true)]
    [InlineData(GameMode.Quest, 30501, true)]
    [InlineData(GameMode.Daily, 1200, true)]
    [InlineData(GameMode.Daily, 1500, true)]
    [InlineData(GameMode.Daily, 1501, false)]
    [InlineData(GameMode.Raid, 650, false)]
    public void Some_stages_keep_the_light_maps_that_their_map_was_made_with(GameMode mode, int stageId, bool keeps) =>
        Assert.Equal(keeps, ROdozStageManager.KeepsMapLightmaps(mode, stageId));

    [Fact]
    public void Light_maps_go_to_renderers_by_path_and_a_repeated_or_missing_path_by_place_in_the_tree()
    {
        // The tree in order: map 0, Ground 1, Rock 2, Hidden 3, Tree 4.
        var map = new SceneObject("Map");
        var ground = new SceneObject("Ground", map);
        var rock = new SceneObject("Rock", ground).Add<MeshRenderer>();
        var hidden = new SceneObject("Hidden", ground) { Active = false }.Add<MeshRenderer>();
        var tree = new SceneObject("Tree", map).Add<MeshRenderer>();

        // In each entry the second value is the place in the tree and the third the light map's
        // index. The first entry names place 4, the Tree, but its path wins and index 2 goes to
        // Rock. The second repeats that path, so place 3 decides and Hidden gets index 1; an
        // inactive object therefore still counts as a place. The last has an unknown path and a
        // place past the end, and is dropped without an exception.
        ROdozStageManager.PlaceLightmaps(map, [
            new LightmapInfo("Ground/Rock", 4, 2, 0.5f, 0.5f, 0.25f, 0f),
            new LightmapInfo("Ground/Rock", 3, 1, 1f, 1f, 0f, 0.5f),
            new LightmapInfo("", 4, 3, 2f, 2f, 0f, 0f),
            new LightmapInfo("Nowhere", 9, 5, 1f, 1f, 0f, 0f),
        ]);

        Assert.Equal((2, new Vector4(0.5f, 0.5f, 0.25f, 0f)), (rock.LightmapIndex, rock.LightmapScaleOffset));
        Assert.Equal((1, new Vector4(1f, 1f, 0f, 0.5f)), (hidden.LightmapIndex, hidden.LightmapScaleOffset));
        Assert.Equal(3, tree.LightmapIndex);
    }

    /// <summary>
    /// The two kinds need not share a slot: a far map in slot 0 and a near map in slot 1 already
    /// make the set directional. Near maps alone do not.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b" }, new string?[] { null, null }, LightmapsMode.NonDirectional)]
    [InlineData(new[] { "a", null }, new string?[] { null, "n" }, LightmapsMode.CombinedDirectional)]
    [InlineData(new string?[] { null }, new[] { "n" }, LightmapsMode.NonDirectional)]
    [InlineData(new[] { "a" }, new[] { "n" }, LightmapsMode.CombinedDirectional)]
    public void Light_maps_are_directional_only_with_both_kinds_of_map_among_the_slots(
        string?[] far, string?[] near, LightmapsMode mode) =>
        Assert.Equal(mode, ROdozStageManager.ModeOf([.. far.Zip(near, (f, n) => new LightmapData(n, f))]));

    [Fact]
    public void Legacy_start_points_close_up_over_a_missing_one()
    {
        // The boss point is entered first but expected last, so the order of the result is fixed
        // by the method and not by the file. The absent points leave no gap or zero entry behind.
        var file = new Dictionary<string, object?> { ["BossPoint"] = "(0, 0, 9)", ["RightPoint"] = "(5, 0, 1)" };
        Assert.Equal(
            [new(5f, 0f, 1f), new(0f, 0f, 9f)], ROdozStageManager.LegacyStartPoints(file).ConvertAll(point => (Vector3)point));
    }

    [Theory]
    [InlineData(2, "1,0,0,1", "0,1,0,1", null, "0,1,0,1")]
    [InlineData(1, "1,0,0,1", "0,1,0,1", null, "1,0,0,1")]
    [InlineData(3, "1,0,0,1", "0,1,0,1", null, "1,1,1,1")]
    [InlineData(2, "1,0,0,1", "0,1,0,1", "0,0,1,1", "0,0,1,1")]
    [InlineData(1, null, null, null, "1,1,1,1")]
    public void A_legacy_fog_takes_its_one_colour_else_the_round_s_else_white(
        int round, string? first, string? second, string? every, string expected)
    {
        var file = new Dictionary<string, object?> { ["fogColor1"] = first, ["fogColor2"] = second, ["fogColor"] = every };
        Assert.Equal(expected, ROdozStageManager.LegacyFogColor(file, round));
    }

    /// <summary>
    /// The file does hold a fogColor4, and it is ignored: white comes from the limit on rounds, not
    /// from a missing key.
    /// </summary>
    [Fact]
    public void A_round_past_the_third_has_no_colour_of_its_own() =>
        Assert.Equal("1,1,1,1", ROdozStageManager.LegacyFogColor(new Dictionary<string, object?> { ["fogColor4"] = "0,0,0,1" }, 4));

    /// <summary>
    /// Slots run from 0 to 4. A type outside the enum, such as 9, still gets a position instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(PartyFormation.Phalanx, 2, -1.37f, 0.33f)]
    [InlineData(PartyFormation.Raid, 0, -0.02f, 1.38f)]
    [InlineData(PartyFormation.Start, 3, 4f, -4f)]
    [InlineData((PartyFormation)9, 4, -4f, -4f)]
    [InlineData(PartyFormation.Default, 1, 2.838f, 0.532f)]
    [InlineData(PartyFormation.Loose, 4, -1.771f, -2.831f)]
    [InlineData(PartyFormation.Default, 5, 0f, 0f)]
    public void A_built_in_formation_gives_its_slot_and_zero_past_the_fifth(
        PartyFormation type, int slot, float x, float z) =>
        Assert.Equal(new Vector3(x, 0f, z), Stage().GetBattleFormation(type, slot));

    [Fact]
    public void Without_a_map_every_place_is_the_origin_but_the_fixed_npc_s()
    {
        // Only unit 97009 has a place that does not depend on the map; its neighbour 97008 falls
        // back to the origin like the rest.
        var stage = Stage();
        Assert.Equal(new Vector3(2f, 0f, 13f), stage.GetEnemyPosition(3, 1, 97009));
        Assert.Equal(Vector3.Zero, stage.GetEnemyPosition(1, 97008));
        Assert.Equal(Vector3.Zero, stage.GetStartPoint(0));
        Assert.Equal(Vector3.Zero, stage.GetWayPoint(STAGE_WAYPOINT.WAYPOINT_START));
        Assert.Equal(Vector3.Zero, stage.GetGimmickPosition(1));
        Assert.Equal(0f, stage.camBattleFOV);
    }

    [Fact]
    public void Way_points_past_the_end_of_the_map_s_list_are_the_origin()
    {
        var stage = Stage();
        // With three points the last valid index is 2, which WAYPOINT_TWO reads.
        stage.mapSettings = new ROdozStageMapSettings { wayPoints = [new(1f, 0f, 1f), new(2f, 0f, 2f), new(3f, 0f, 3f)] };
        Assert.Equal(new Vector3(3f, 0f, 3f), stage.GetWayPoint(STAGE_WAYPOINT.WAYPOINT_TWO));
        Assert.Equal(Vector3.Zero, stage.GetWayPoint(STAGE_WAYPOINT.WAYPOINT_APPEAR));
    }

    [Fact]
    public void Clearing_drops_the_map_and_its_light_but_keeps_the_start_camera()
    {
        var stage = Stage();
        var camera = new ROdozStageMapSettings.CamSettings(new(1f, 2f, 3f), new(10f, 0f, 0f), 30f, 12f);
        (stage.mapName, stage.startCam, stage.mapSettings) = ("St_Test", camera, new ROdozStageMapSettings());
        (LightMaps.Current, LightMaps.Mode) = ([null], LightmapsMode.CombinedDirectional);

        stage.Clear();

        Assert.Equal((null, null), (stage.mapName, stage.mapSettings));
        Assert.Empty(LightMaps.Current);
        Assert.Equal(LightmapsMode.NonDirectional, LightMaps.Mode);
        Assert.Equal((new Vector3(1f, 2f, 3f), 30f, 12f), (stage.camStartPos, stage.camStartFOV, stage.camStartDist));
    }

    static ROdozStageManager Stage() => new SceneObject("Controller").Add<ROdozStageManager>();
}
