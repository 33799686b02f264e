using System.Text.Json.Nodes;

namespace ROdoz.Game.Tests.Content;

/// <summary>What the tables must hold together, since the game trusts them.</summary>
public class TableRuleTests
{
    const int RaidBoss = 91;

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

    static IEnumerable<JsonObject> Table(string name)
    {
        var file = Path.Combine(BuiltContent.Folder, "tables", $"{name}.json");
        return JsonNode.Parse(File.ReadAllText(file))!.AsArray().Select(row => row!.AsObject());
    }
}
