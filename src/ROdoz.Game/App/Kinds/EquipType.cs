namespace ROdoz.Game.App;

/// <summary>The kind of slot that a piece of equipment fits.</summary>
public enum EquipType
{
    Main = 1,
    Sub = 2,
    Accessirues = 4,
    end = 5,
}
