namespace ROdoz.Game.App;

/// <summary>The ways in which a party is placed on a battlefield.</summary>
public enum PartyFormation
{
    Default,
    Start,
    Raid,
    Phalanx,
    Loose,
}
