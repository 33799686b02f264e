namespace ROdoz.Game.Battle;

/// <summary>A sound set, shared by the units that fight with one kind of weapon.</summary>
public class ROdozUnitSFXData
{
    public int id;
    public string? skill;
    public string? attackSfx;
    public bool attackShake;

    /// <summary>The sounds of each animation clip.</summary>
    public Dictionary<string, List<ClipData>> clips = [];

    /// <summary>A sound that plays after its delay, plus a share (<c>time</c>) of the attack or the clip, whichever is shorter.</summary>
    public record struct ClipData(string? sfx, float delay, float time);
}
