/*
 * Checks how Wire joins the parts of a reply, objects or parsed JSON, into one JSON object.
 * Results are compared as text, so the order of members counts as much as their values. A second
 * test changes a merged object and then looks at the part it was made from.
 */
using System.Text.Json.Nodes;

namespace ROdoz.LocalServer.Tests;

public sealed class ReplyMergeTests
{
    /// <summary>
    /// A named type, whose UserGold must come out as userGold; Note stays unset to show that a null
    /// is written too.
    /// </summary>
    sealed class Balance
    {
        public int UserGold { get; init; }
        public string? Note { get; init; }
    }

    public static TheoryData<string, object[], string> Cases => new()
    {
        { "a later part wins in the place of the earlier", [new { a = 1, b = 2 }, new { b = "x", c = 3 }], """{"a":1,"b":"x","c":3}""" },
        { "named types in camel case, anonymous as spelled", [new Balance { UserGold = 5 }, new { UdItem = 7 }], """{"userGold":5,"note":null,"UdItem":7}""" },
        { "JSON parts as they are", [JsonNode.Parse("""{"Code":"0","n":[1,{"d":2.50}]}""")!, new { n = (int[])[] }, JsonNode.Parse("""{"e":"é\u0001"}""")!], """{"Code":"0","n":[],"e":"\u00E9\u0001"}""" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PartsMergeIntoOneObjectInTheOrderOfTheirMembers(string _, object[] parts, string expected) =>
        Assert.Equal(expected, Wire.Merge(parts).ToJsonString());

    /// <summary>A part may be kept JSON, such as a table's row, which every later reply must find whole.</summary>
    [Fact]
    public void AJsonPartIsCopiedAndLeftAsItWas()
    {
        var row = JsonNode.Parse("""{"id":4,"price":{"gold":10}}""")!.AsObject();
        var merged = Wire.Merge(row, new { buyCount = 1 });
        // Writes into a nested object: a shallow copy would share it, and the row's price would
        // turn to 99 as well.
        merged["price"]!["gold"] = 99;
        // Changes the merged object in place; id takes its new value but stays first.
        Wire.MergeInto(merged, new { id = 5 });

        Assert.Equal("""{"id":4,"price":{"gold":10}}""", row.ToJsonString());
        Assert.Equal("""{"id":5,"price":{"gold":99},"buyCount":1}""", merged.ToJsonString());
        Assert.Equal(row.ToJsonString(), Wire.Merge(row).ToJsonString());
    }
}
