namespace ROdoz.LocalServer;

/// <summary>What a reward is, by the numbers of the tables. The names are those that replies use.</summary>
public enum DropType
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
    ARENA_POINT = 100,
}

/// <summary>An amount of one thing. Currencies have no id.</summary>
public readonly record struct Reward(DropType Type, int Id, long Count)
{
    public static Reward Gold(long amount) => new(DropType.GOLD, 0, amount);

    public static Reward Diamonds(long amount) => new(DropType.DIAMOND, 0, amount);

    public static Reward Item(int itemId, long count) => new(DropType.ITEM, itemId, count);
}
