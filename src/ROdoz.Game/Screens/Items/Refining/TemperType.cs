namespace ROdoz.Game.Screens;

/// <summary>What the smith does to a piece, numbered as the server knows it.</summary>
public enum TemperType
{
    /// <summary>Raises the grade by one.</summary>
    Refine = 1,

    /// <summary>Rolls the attributes of a piece of the top grade again.</summary>
    Normal,

    /// <summary>Rolls their values again, and keeps their kinds.</summary>
    Reserve,
}
