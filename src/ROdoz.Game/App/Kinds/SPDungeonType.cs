namespace ROdoz.Game.App;

/// <summary>The kinds of special dungeon.</summary>
public enum SPDungeonType
{
    None = 0,
    Class = 1,
    Jewel = 2,
    Gold = 4,
}
