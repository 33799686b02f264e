namespace ROdoz.Game.Net;

/// <summary>One reward that was granted; the kind is a <see cref="DropType"/>.</summary>
public record struct RewardInfo(int dropType, int id, int count);
