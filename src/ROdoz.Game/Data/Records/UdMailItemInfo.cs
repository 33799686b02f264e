namespace ROdoz.Game.Data;

/// <summary>One reward attached to a mail.</summary>
public record struct UdMailItemInfo(int id, int count);
