/*
 * Turns elements into fixed colours and grades into sprite names, by pure lookup and formatting;
 * nothing here loads a sprite or checks that one exists.
 */
namespace ROdoz.Game.App;

// The colours and sprite names that stand for elements and grades.
partial class GlobalFunc
{
    /// <summary>
    /// Any element outside the five named ones gets the neutral grey.
    /// </summary>
    public Color GetElementColor(ElementType elementType) => elementType switch
    {
        ElementType.Fire => Color.FromBytes(255, 0, 54),
        ElementType.Water => Color.FromBytes(0, 173, 255),
        ElementType.Earth => Color.FromBytes(130, 255, 0),
        ElementType.Light => Color.FromBytes(255, 255, 70),
        ElementType.Dark => Color.FromBytes(210, 37, 255),
        _ => Color.FromBytes(128, 128, 128),
    };

    /// <summary>
    /// Grades are padded to two digits, so 3 gives Ui_B_IE_Frame_03.
    /// </summary>
    public string GetIconFrameName(int grade) => $"Ui_B_IE_Frame_{grade:00}";

    public string GetIconBackName(int grade) => $"EpuitBack_{grade:00}";

    public string GetEquipStar(GdEquip gdEquip, UdEquip udEquip = default) => $"Img_grade_star_{gdEquip.equipGrade:00}";

    public string GetItemStar(GdItem gdItem) => $"Img_grade_star_{gdItem.itemGrade:00}";
}
