namespace ROdoz.Game.App;

/// <summary>The kind of a reward.</summary>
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
    DIAMOND_PAY,
    ARENA_STAMINA,
    End,
}
