namespace ROdoz.Game.App;

/// <summary>What a collection reward counts.</summary>
public enum CollectionType
{
    Hero = 1,
    Equip,
    End,
}
