/*
 * Checks that Wire.Json turns stored JSON into objects and back without changing a character. One
 * test takes a whole player from the database of running servers, and the others use the small
 * Named record to try single texts: plain, empty, long, escaped and malformed. Comparing the
 * written text, rather than the objects, also catches a changed order of members, another escape
 * or a dropped null. The last test looks at string identity, to show which texts share one
 * instance.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace ROdoz.LocalServer.Tests;

/// <summary>How stored documents and their texts are written and read back.</summary>
public sealed class StoredFormTests
{
    /// <summary>A player is read from the store before each call, and one that did not read back whole would be saved changed.</summary>
    [Fact]
    public void APlayerWithABattleMailsMissionsAndPartiesIsWrittenAgainAsItWasStored()
    {
        using var servers = new TestServers();
        var client = servers.Join(PlayerPreset.Rich);
        // Starting a quest gives the player a battle, which the preset alone is not relied on to
        // hold.
        client.Call("Quest/StartQuest", new { questId = servers.Stored(client).Campaign.Quests.Keys.First(), partyId = 1 });

        var stored = StoredPlayer(servers, client.Id);
        var player = JsonSerializer.Deserialize<Player>(stored, Wire.Json)!;

        // Guards the comparison below: a player whose battle, mailbox, missions or parties were
        // empty would pass it without testing how those are written.
        Assert.True(player.Battle is { Uuid.Length: > 0 } && player.Mailbox is [{ Reward.Count: > 0 }, ..]
            && player.Missions.Standing.Count > 0 && player.Parties[0].Members.Count > 0 && player.Book.Count > 0);
        Assert.Equal(stored, JsonSerializer.Serialize(player, Wire.Json));
    }

    /// <summary>
    /// The first argument is a raw literal, so its escapes reach the reader as written, while the
    /// second is the decoded text. The last case is one character outside the basic plane, written
    /// as two escapes that must be joined and split again.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Maren","title":null}""", "Maren")]
    [InlineData("""{"name":"","title":null}""", "")]
    [InlineData("""{"name":"equip_101004_of_a_name_that_runs_long","title":null}""", "equip_101004_of_a_name_that_runs_long")]
    [InlineData("""{"name":"Zo\u00EB \u0022the\u0022 \u674E","title":null}""", "Zoë \"the\" 李")]
    [InlineData("""{"name":"tab\there","title":null}""", "tab\there")]
    [InlineData("""{"name":"\uD83D\uDE00","title":null}""", "😀")]
    public void ATextReadsBackAsWrittenAndIsWrittenAgainTheSame(string stored, string text)
    {
        var read = JsonSerializer.Deserialize<Named>(stored, Wire.Json)!;

        Assert.Equal((text, null), (read.Name, read.Title));
        Assert.Equal(stored, JsonSerializer.Serialize(read, Wire.Json));
    }

    /// <summary>
    /// The cases are a number, an array that holds a text, and a text whose closing quote is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("""{"name":5}""")]
    [InlineData("""{"name":["Maren"]}""")]
    [InlineData("""{"name":"Maren""")]
    public void WhatIsNoTextIsStillRefused(string stored) =>
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Named>(stored, Wire.Json));

    /// <summary>The names of a player's heroes are read after every call, and need not be made again each time.</summary>
    [Fact]
    public void AShortPlainTextThatDocumentsRepeatIsReadAsOneString()
    {
        var (first, second) = (Read("""{"name":"Varodo"}"""), Read("""{"name":"Varodo"}"""));
        var (escaped, again) = (Read("""{"name":"Var\u006Fdo"}"""), Read("""{"name":"Var\u006Fdo"}"""));

        Assert.Same(first.Name, second.Name);
        Assert.Equal("Varodo", escaped.Name);
        Assert.NotSame(escaped.Name, again.Name);
    }

    /// <summary>
    /// Takes the raw column from the database file beside the running servers, so the expected text
    /// has not already passed through the serializer under test. The connection is read-only and
    /// unpooled, which leaves no handle on the folder the servers delete.
    /// </summary>
    static string StoredPlayer(TestServers servers, string id)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(servers.DataFolder, "world.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var read = database.CreateCommand();
        read.CommandText = "SELECT json FROM documents WHERE type = 'Player' AND key = $key";
        read.Parameters.AddWithValue("$key", id);
        return (string)read.ExecuteScalar()!;
    }

    /// <summary>
    /// The texts given here may leave out the title, which is then read as null.
    /// </summary>
    static Named Read(string stored) => JsonSerializer.Deserialize<Named>(stored, Wire.Json)!;

    sealed record Named(string Name, string? Title);
}
