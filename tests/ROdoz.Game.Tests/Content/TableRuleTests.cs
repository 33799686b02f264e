using System.Numerics;
using System.Text.Json.Nodes;
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Content;

/// <summary>What the tables must hold together, since the game trusts them.</summary>
public class TableRuleTests
{
    const int RaidBoss = 91;

    /// <summary>A building's yield above this is an item; gold and diamonds fly out under pictures of their own.</summary>
    const int YieldedDiamonds = 2;

    // A raid boss has no bar over its head, as the raid's panel shows its HP; anywhere else it would fight without one.
    [Fact]
    public void Only_a_raid_brings_a_raid_boss()
    {
        var raidBosses = Table("GdNpc").Where(npc => (int)npc["npcType"]! == RaidBoss).Select(npc => (int)npc["id"]!).ToHashSet();
        var raidGroups = Table("GdRaidDungeonList").Select(raid => (int)raid["monsterGroupId"]!).ToHashSet();
        Assert.NotEmpty(raidBosses);
        Assert.NotEmpty(raidGroups);
        Assert.Empty(
            from grouped in Table("GdMonsterGroup")
            where !raidGroups.Contains((int)grouped["id"]!)
            from member in grouped.AsObject()
            where member.Key.StartsWith("npcId_", StringComparison.Ordinal) && raidBosses.Contains((int)member.Value!)
            select $"group {grouped["id"]}: NPC {member.Value}");
    }

    // The loading before a quest's battle looks up the quest's scenario settings by its id, and a quest without a row would warn of a
    // missing row at every battle.
    [Fact]
    public void Every_quest_has_its_scenario_settings()
    {
        var settings = Table("GdScenarioSetting").ToDictionary(row => (int)row["id"]!, row => (int?)row["questId"]);
        Assert.NotEmpty(settings);
        Assert.Empty(
            from quest in Table("GdQuest")
            let id = (int)quest["id"]!
            where settings.GetValueOrDefault(id, null) != id
            select $"quest {id}");
    }

    // The daily dungeon cells load their pictures by these names, and a picture that is not there leaves the cell blank.
    [Fact]
    public void Every_daily_dungeon_has_its_category_and_boss_pictures()
    {
        var builtIn = Path.Combine(BuiltContent.Folder, "builtin");
        Assert.Empty(
            from row in Table("GdDailyDungeonSchedule")
            from picture in new[] { $"DungeonCategory/{row["image1"]}", $"DungeonBoss/{row["image2"]}" }
            where !File.Exists(Path.Combine(builtIn, $"{picture}.png"))
            select $"schedule {row["id"]}: {picture}");
    }

    // Each screen asks one atlas for an icon, so an item's picture stands in the item atlas also under its unframed "_n" name, and under
    // the loose "Ui_Ac_" name when a building yields it; a piece of equipment and its grade's frame stand in the equipment atlas, and
    // a hero's or a monster's face in the character atlas.
    [Fact]
    public void Every_icon_that_a_table_names_is_in_the_atlas_that_shows_it()
    {
        var (items, equipment, faces) = (Pack.SpritesIn("UI/AtlasItem"), Pack.SpritesIn("UI/AtlasEquip"), Pack.SpritesIn("UI/AtlasCH"));
        var yielded = Table("GdTownStructureAbility").Select(ability => (int?)ability["productionResourceType"] ?? 0)
            .Where(resource => resource > YieldedDiamonds)
            .ToHashSet();
        var wanted =
            (from item in Table("GdItem")
             let icon = (string?)item["iconName"] ?? ""
             where icon != ""
             from name in new[] { icon, icon.Contains("_n") ? icon : icon + "_n" }
                 .Concat(yielded.Contains((int)item["id"]!) ? ["Ui_Ac_" + icon] : [])
             select (Atlas: items, Name: name, Row: $"item {item["id"]}"))
            .Concat(
                from piece in Table("GdEquip")
                from name in new[] { (string)piece["objName"]!, $"EpuitBack_{(int)piece["equipGrade"]!:00}" }
                select (Atlas: equipment, Name: name, Row: $"equipment {piece["id"]}"))
            .Concat(
                from table in new[] { "GdUnit", "GdNpc" }
                from character in Table(table)
                where (string?)character["iconName"] is { Length: > 0 }
                select (Atlas: faces, Name: (string)character["iconName"]!, Row: $"{table} {character["id"]}"))
            .ToList();
        Assert.Contains(wanted, icon => icon.Name.StartsWith("Ui_Ac_", StringComparison.Ordinal));
        Assert.Empty(wanted.Where(icon => !icon.Atlas.Contains(icon.Name)).Select(icon => $"{icon.Row}: {icon.Name}"));
    }

    // A group's enemies take its formation's slots in turn, and two standing nearer than their bodies' radii would be drawn inside
    // each other before the fight begins, a monster in its boss.
    [Fact]
    public void Every_monster_group_stands_its_bodies_clear_of_each_other()
    {
        var radii = Table("GdNpc").ToDictionary(npc => (int)npc["id"]!, npc => ROdozUnit.BodyRadiusOf((float)npc["objRadius"]!));
        var formations = Formations("EnemyFormations").ToDictionary(formation => formation.Id, formation => formation.Slots);
        var groups = Table("GdMonsterGroup").ToList();
        Assert.Contains(groups, group => radii[(int)group["npcId_00"]!] > ROdozUnit.BodyRadius);
        Assert.Empty(
            from grouped in groups
            let slots = formations[(int)grouped["npcFormation"]!]
            let members = Enumerable.Range(0, 5).Select(index => (int?)grouped[$"npcId_{index:00}"] ?? 0).Where(id => id != 0).ToList()
            from one in members.Index()
            from other in members.Index().Skip(one.Index + 1)
            let apart = (slots[one.Index] - slots[other.Index]).Flat().Length()
            where apart < radii[one.Item] + radii[other.Item]
            select $"group {grouped["id"]}: {one.Item} and {other.Item} {apart:0.00} apart");
    }

    // The battle camera looks across the road that the party walks, so two heroes side by side stand in one line of sight. Seen
    // from it, each hero is the upright cylinder of its body's radius from its feet to the top of its bar; one that covers more
    // than a third of another's picture draws the knight inside the priest whenever the party stands still.
    [Fact]
    public void Every_player_formation_stands_its_heroes_apart_and_in_sight_of_the_battle_camera() =>
        Assert.Empty(Crowding("PlayerFormations", view => view.To - view.From));

    // The enemies face the party across the same road, turned as the stage manager turns them, along the map's first start point
    // taken as a direction. The dimension's five heroes fill every slot of the wedge, whose two at the back stood side by side, the
    // nearer one's bar on the face of the other.
    [Fact]
    public void Every_enemy_formation_stands_its_slots_apart_and_in_sight_of_the_battle_camera() =>
        Assert.Empty(Crowding("EnemyFormations", view => view.From));

    static List<string> Crowding(string list, Func<(Quaternion Camera, Vector3 From, Vector3 To), Vector3> facing)
    {
        var views = Pack.JsonFilesNamed("mapsettings$")
            .Select(map => (Camera: Rotations.FromAngles(VectorOf(map["battleCam"]!["rot"]!)),
                From: VectorOf(map["startPoints"]![0]!), To: VectorOf(map["startPoints"]![1]!)))
            .Distinct()
            .ToList();
        Assert.NotEmpty(views);
        return
        [
            .. from view in views
               from formation in Formations(list)
               let slots = formation.Slots.Select(offset => ROdozUnitFormation.Place(Vector3.Zero, facing(view), offset)).ToList()
               from one in slots.Index()
               from other in slots.Index().Skip(one.Index + 1)
               let apart = (one.Item - other.Item).Flat().Length()
               let hidden = ROdozUnit.HiddenShare(view.Camera, one.Item, other.Item)
               where apart < 2f * ROdozUnit.BodyRadius || hidden > ROdozUnit.MostHidden
               select $"{formation.Name} slots {one.Index} and {other.Index}: {apart:0.00} apart, {hidden:P0} hidden",
        ];
    }

    // The formation screen draws the party from above with its front to the right, as the battle shows it walking: a slot further
    // ahead stands further right there, and one further to the party's right stands lower.
    [Fact]
    public void Every_player_formation_is_drawn_on_its_screen_as_it_stands()
    {
        var formations = Formations("PlayerFormations").ToList();
        Assert.All(formations, formation => Assert.Equal(Global.MAX_PARTY_MEMBER, formation.Places.Count));
        Assert.Empty(
            from formation in formations
            let pairs = formation.Places.Zip(formation.Slots).ToList()
            from one in pairs.Index()
            from other in pairs.Index().Skip(one.Index + 1)
            let drawn = one.Item.First - other.Item.First
            let stands = one.Item.Second - other.Item.Second
            where MathF.Sign(drawn.X) != MathF.Sign(stands.Z) || MathF.Sign(drawn.Y) != -MathF.Sign(stands.X)
            select $"{formation.Name} slots {one.Index} and {other.Index}");
    }

    static IEnumerable<(int Id, string Name, List<Vector3> Slots, List<Vector3> Places)> Formations(string list) =>
        from formation in Pack.JsonFiles("Formation.json").Single()[list]!.AsArray()
        select ((int)formation!["id"]!, (string)formation["name"]!, Vectors(formation["formations"]), Vectors(formation["uiPositions"]));

    static List<Vector3> Vectors(JsonNode? texts) =>
        [.. texts?.AsArray().Select(text => ROdozUnitFormation._StringToVector3((string)text!)) ?? []];

    static Vector3 VectorOf(JsonNode point) => new((float)point["x"]!, (float)point["y"]!, (float)point["z"]!);

    static IEnumerable<JsonObject> Table(string name)
    {
        var file = Path.Combine(BuiltContent.Folder, "tables", $"{name}.json");
        return JsonNode.Parse(File.ReadAllText(file))!.AsArray().Select(row => row!.AsObject());
    }
}
