namespace ROdoz.Game.UI;

/// <summary>The small square card of a hero or a monster.</summary>
public sealed partial class ROdozUnitSlot : Component
{
    const int SmallestSize = 60;
    const int LargestSize = 500;

    public Action? action { get; set; }

    public int id { get; set; }

    public int level { get; set; }

    public int grade { get; set; }

    public string className { get; set; } = "";

    public string faceName { get; set; } = "";

    public bool showsLevel { get; set; }

    public bool showsGrade { get; set; }

    public Color elementColor { get; set; } = Color.White;

    public void Set(GdUnit unit)
    {
        Take(unit.id, unit.iconName, unit.classType);
        (level, showsLevel, grade, showsGrade) = (1, false, unit.unitGrade, true);
        Refresh();
    }

    public void Set(GdUnit unit, int newLevel, int newGrade)
    {
        Take(unit.id, unit.iconName, unit.classType);
        (level, showsLevel, grade, showsGrade) = (newLevel, newLevel > 0, newGrade, newGrade > 0);
        Refresh();
    }

    public void Set(GdNpc gdNpc, int newLevel)
    {
        Take(gdNpc.id, gdNpc.iconName, gdNpc.classType);
        (level, showsLevel, grade, showsGrade) = (newLevel, true, 0, false);
        elementalSprite.SpriteName = $"Ui_Nb_Elemental_{gdNpc.elementType:00}";
        bossSprite.Object.Active = (NPCType)gdNpc.npcType is NPCType.Named or NPCType.Boss or NPCType.Raid;
        kindLabel?.Text = Global.unit_kind_string(gdNpc.unitKind);
        Refresh();
    }

    /// <summary>Draws the card from its properties.</summary>
    public void Refresh()
    {
        SelectSprite(false);
        var portrait = ROdozResourceManager.LoadSpriteFromAtlasCH(faceName);
        faceSprite.Frame = portrait;
        (classSprite.SpriteName, classSprite.Color) = (className, elementColor);
        if (button is { Enabled: true, Target: Sprite face })
            face.Frame = portrait;
        gradeSprite.SpriteName = showsGrade && grade > 0 ? $"Img_grade_star_{grade:00}" : "";
        levelLabel.Text = showsLevel && level > 0 ? $"Lv.{level}" : "";
        Object.SetPickable(true);
        Object.OnClick(() => action?.Invoke());
    }

    public void SelectSprite(bool isActive) => selectSprite.Active = isActive;

    public void SetSize(int size)
    {
        size = Maths.Clamp(size, SmallestSize, LargestSize);
        Object.Require<Widget>().Size = new Vector2(size);
        // The card's parts are laid out for one design size, so the card is scaled to the new size rather than re-anchored part by part.
        _card.LocalScale = new Vector3(size / DesignSize, size / DesignSize, 1f);
    }

    void Take(int rowId, string iconName, int classType)
    {
        (id, faceName, className, elementColor) = (rowId, iconName, $"Ui_Nb_Hero_Attri_{classType:00}_L", Color.White);
        // A card refilled with a hero after a monster would otherwise keep the monster's element and boss marks.
        (elementalSprite.SpriteName, bossSprite.Object.Active) = ("", false);
    }
}
