namespace ROdoz.Game.Battle;

/// <summary>The colours of floating battle texts.</summary>
public enum HudColor
{
    WHITE,
    GRAY,
    RED,
    GREEN,
    BLUE,
    YELLOW,
    PURPLE,
    ORANGE,
}
