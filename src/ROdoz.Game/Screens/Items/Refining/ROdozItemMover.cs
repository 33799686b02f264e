namespace ROdoz.Game.Screens;

/// <summary>Marks an item that moves within the refine screen. It has no behaviour.</summary>
public sealed class ROdozItemMover : Component;
