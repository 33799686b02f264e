namespace ROdoz.Game.App;

/// <summary>The kind of content that the current or next battle belongs to.</summary>
public enum GameMode
{
    Quest,
    Daily,
    Dimension,
    Raid,
    Suppress,
    Tutorial,
    Intrusion,
    EventDungeon,
    Arena,
    none,
}
