namespace ROdoz.Game.Data;

/// <summary>The stamina and arena points, each with the time from which the next point is counted.</summary>
public struct UdStamina
{
    public int staminaPoint;
    public DateTime staminaTime;
    public int arenaPoint;
    public DateTime arenaTime;
}
