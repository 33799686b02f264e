namespace ROdoz.Game.Battle;

/// <summary>The mode of a live match between players. It has no rules of its own, and no content starts it.</summary>
public class ROdozModePVP : ROdozMode;
