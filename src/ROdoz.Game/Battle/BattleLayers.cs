namespace ROdoz.Game.Battle;

/// <summary>The layers and tags by which a battle's rays and hazards tell things apart.</summary>
public static class BattleLayers
{
    public const int Hazard = 2;
    public const int Ground = 10;
    public const int Untouchable = 11;
    public const int Enemy = 13;
    public const int Player = 14;

    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    public const string SafetyZoneTag = "SafetyZone";

    public const int EnemyMask = 1 << Enemy;
    public const int PlayerMask = 1 << Player;
    public const int UnitMask = EnemyMask | PlayerMask;
    public const int TapMask = ~(1 << Untouchable);
    public const int DragMask = TapMask & ~(1 << Hazard);
}
