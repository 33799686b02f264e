namespace ROdoz.Game.UI;

/// <summary>The colours and type sizes of every screen.</summary>
public static class Theme
{
    public const int SmallSize = 16;
    public const int BodySize = 20;
    public const int HeadingSize = 26;
    public const int TitleSize = 36;

    public static readonly Color Night = Color.Hex(0x141B2E);
    public static readonly Color Navy = Color.Hex(0x1F2A44);
    public static readonly Color Gold = Color.Hex(0xD9B45B);
    public static readonly Color Cream = Color.Hex(0xF4EBD6);
    public static readonly Color Muted = Color.Hex(0x9AA6C3);
    public static readonly Color Amber = Color.Hex(0xFFC14A);
    public static readonly Color Blue = Color.Hex(0x5AA9FF);
    public static readonly Color Green = Color.Hex(0x6FDC6A);
    public static readonly Color Red = Color.Hex(0xF2615A);

    /// <summary>The outline of text that stands on pictures and buttons.</summary>
    public static readonly Color Ink = Color.Hex(0x0B1020, 0.85f);

    static readonly Color[] Grades =
    [
        Color.Hex(0xA9B1C2), Color.Hex(0x6FDC6A), Color.Hex(0x5AA9FF), Color.Hex(0xB57BFF),
        Color.Hex(0xFFA23D), Color.Hex(0xF2514E), Color.Hex(0x7FF5E4),
    ];

    /// <summary>The colour of a grade from 1 to 7.</summary>
    public static Color OfGrade(int grade) => Grades[Maths.Clamp(grade, 1, Grades.Length) - 1];
}
