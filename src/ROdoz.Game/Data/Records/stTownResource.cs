namespace ROdoz.Game.Data;

/// <summary>One line of the town's production: a resource type and its amount in an hour.</summary>
public record struct stTownResource(int id, float value);
