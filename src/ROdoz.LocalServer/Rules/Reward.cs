using System.Text.Json.Serialization;

namespace ROdoz.LocalServer;

/// <summary>The kinds of reward, spelled as replies name them.</summary>
enum DropType
{
    ITEM = 1,
    EQUIP,
    DIAMOND,
    GOLD,
    UNIT,
    SCROLL,
    STAMINA,
    FS_POINT,
    TOWN,
    DIAMOND_PAY,
    ARENA_STAMINA,
}

/// <summary>An amount of something to be given.</summary>
sealed record Reward(DropType Type, int Id, int Count)
{
    [JsonConstructor]
    Reward() : this(default, 0, 0) { }

    public static Reward Of(int type, int id, int count) => new((DropType)type, id, count);

    public static Reward Gold(int amount) => new(DropType.GOLD, 0, amount);

    public object ToRecord() => new { dropType = Type, id = Id, count = Count };
}
