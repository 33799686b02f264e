namespace ROdoz.Game.Screens;

/// <summary>The view of one zone's island, over which the stage screen draws its cells; its islands come with the world object.</summary>
public sealed class ROdozWorldMap3D : ROdozWorldMapBase;
