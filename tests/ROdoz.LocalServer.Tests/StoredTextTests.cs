/*
 * Checks how Wire.Json reads and writes single texts, using the two-member Named record in place
 * of a real document. Valid texts must come back with the expected characters and be written again
 * exactly as they were, and malformed ones must raise JsonException. A short text without escapes
 * must also be read as one shared string instance.
 */
using System.Text.Json;

namespace ROdoz.LocalServer.Tests;

/// <summary>How the texts of stored documents are written and read back.</summary>
public sealed class StoredTextTests
{
    /// <summary>
    /// Each stored form holds a null title, because nulls are written out and the comparison covers
    /// the complete text.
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
    /// A reader that handles texts itself must still reject another kind of token, and a text that
    /// ends before its closing quote.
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

        // Same compares references: equal characters in two strings would not be enough.
        Assert.Same(first.Name, second.Name);
        Assert.Equal("Varodo", escaped.Name);
        Assert.NotSame(escaped.Name, again.Name);
    }

    static Named Read(string stored) => JsonSerializer.Deserialize<Named>(stored, Wire.Json)!;

    sealed record Named(string Name, string? Title);
}
