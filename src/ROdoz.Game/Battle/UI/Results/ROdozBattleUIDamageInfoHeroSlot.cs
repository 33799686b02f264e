/*
 * Shows one unit's damage as a portrait, a growing bar and counting numbers. The damage meter
 * first gives a row its damage, order and, for a party, its share, then calls the Set overload
 * that matches the unit's kind. Once all rows are filled it sets maxDamage and calls ShowTween,
 * which starts the tweens. While the bar's tween runs, OnLateUpdate keeps the light at the bar's
 * edge, and afterwards fades it.
 */
namespace ROdoz.Game.Battle;

/// <summary>A row of the damage meter: a portrait, a bar that grows and numbers that count up.</summary>
public partial class ROdozBattleUIDamageInfoHeroSlot : Component
{
    const float BarStagger = 0.1666f;
    const float NumberStagger = 0.1f;
    const float GrowSeconds = 1f;
    const string NoFace = ROdozResourceManager.NoneSpriteName;
    const string NoFrame = "Ui_B_IE_Frame_01";

    public Label damageLabel = null!;
    public Label damagePercentLabel = null!;
    public Sprite damageSlider = null!;
    public Widget damageGuageLight = null!;
    public Sprite frameSprite = null!;
    public Sprite gradeSprite = null!;
    public Sprite faceSprite = null!;
    public Label levelSprite = null!;
    public Sprite emblemSprite = null!;
    public Label? nameLabel;

    /// <summary>The position by which the row's animation is staggered.</summary>
    public int order;
    public float damage;

    /// <summary>The share of the side's damage; the rows of monsters and dimension opponents have none to show.</summary>
    public float? percentage;
    /// <summary>
    /// The damage that fills a whole bar. The meter overwrites it with the largest damage among the
    /// shown rows of both sides, so bars compare across sides.
    /// </summary>
    public float maxDamage = 10000f;

    Tween? _sliderTween;
    Tween? _labelTween;
    Tween? _percentageTween;

    static bool IsArena => Global.gameMode == GameMode.Arena;

    /// <summary>
    /// A unit with id 0 changes nothing. Otherwise the portrait, level, grade, emblem and name are
    /// taken from the unit's own record.
    /// </summary>
    public void Set(UdUnit udUnit)
    {
        if (udUnit.unitId == 0)
            return;

        var element = (ElementType)udUnit.GetElementType();
        ShowFrameOf(element);
        faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(udUnit.GetIconName());
        levelSprite.Text = $"Lv.{udUnit.unitLevel}";
        gradeSprite.SpriteName = GradeOf(udUnit.unitGrade);
        // An atlas with any "UI_" name gets the "_L" emblem as drawn; otherwise the plain emblem
        // is tinted with the element's colour.
        if (emblemSprite.Atlas is { } atlas && atlas.HasAny(static name => name.Contains("UI_", StringComparison.Ordinal)))
            emblemSprite.SpriteName = $"Ui_Nb_Hero_Attri_{udUnit.GetClassType():00}_L";
        else
            (emblemSprite.SpriteName, emblemSprite.Color) = ($"Ui_Nb_Hero_Attri_{udUnit.GetClassType():00}", ElementColor(element));

        // Rows built without a name label skip this.
        nameLabel?.Text = IsArena ? $"Lv.{udUnit.unitLevel} {udUnit.GetUnitName()}" : udUnit.GetUnitName();
    }

    /// <summary>The opponents' ids are NPC ids, as the dimension mode makes them from the NPC table, so their portraits come from there.</summary>
    public void Set(UdDimension.UnitInfo npcData)
    {
        // Level and grade are raised to at least 1, so an unset 0 reads "Lv.1" with the first
        // grade's stars.
        var (level, grade) = (Math.Max(npcData.level, 1), Math.Max(npcData.grade, 1));
        // Id 0 is not looked up; it gets the neutral frame, no face and no emblem below.
        var npc = npcData.id == 0 ? default : DataManager.instance.GdNpcInfo[npcData.id];
        var element = (ElementType)npc.elementType;
        if (npcData.id == 0)
            (frameSprite.SpriteName, frameSprite.Color) = (NoFrame, Color.White);
        else
            ShowFrameOf(element);

        faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(npcData.id == 0 ? NoFace : npc.iconName);
        levelSprite.Text = $"Lv.{level}";
        // The pack draws every grade as stars, so an opponent's grade takes them as a hero's does.
        gradeSprite.SpriteName = GradeOf(grade);
        (emblemSprite.SpriteName, emblemSprite.Color) = npcData.id == 0
            ? ("", Color.White)
            : ($"Ui_Nb_Hero_Attri_{npc.classType:00}", ElementColor(element));
    }

    public void Set(GdNpc gdNpc, int level)
    {
        if (gdNpc.id == 0)
            return;

        ShowFrameOf((ElementType)gdNpc.elementType);
        faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(gdNpc.iconName);
        levelSprite.Text = $"Lv.{level}";
        // A monster comes without a grade, so stars left from an earlier use of the row are
        // cleared.
        gradeSprite.SpriteName = "";
        (emblemSprite.SpriteName, emblemSprite.Color) = ($"Ui_Nb_Elemental_{gdNpc.elementType:00}", Color.White);
    }

    /// <summary>
    /// Reads damage, maxDamage, order and percentage as they stand, so set them before the call.
    /// Rows are reused between openings, so old tweens are removed first.
    /// </summary>
    public void ShowTween()
    {
        RemoveTweens();
        damageGuageLight.Alpha = 0f;
        damageSlider.Fill = 0f;
        if (damage > 0f)
        {
            // A damage of 300 against a maxDamage of 1200 grows to 0.25. The floor of 1 keeps a
            // tiny or zero maximum from blowing up the quotient.
            _sliderTween = Tween.Value(0f, damage / MathF.Max(1f, maxDamage), GrowSeconds, fill => damageSlider.Fill = fill)
                .Delay(order * BarStagger).Ease(Ease.QuadOut).OwnedBy(this);
        }

        damageLabel.Text = "0";
        // What rounds to 0 gets no count and stays at "0"; 0.4 does, 0.6 counts to 1.
        if (MathF.Round(damage) >= 1f)
            _labelTween = Staggered(damageLabel.stringIntProp((int)MathF.Round(damage), GrowSeconds));

        if (percentage is not { } share)
        {
            damagePercentLabel.Text = "";
            return;
        }

        damagePercentLabel.Text = "0%";
        if (MathF.Round(share) >= 1f)
            _percentageTween = Staggered(damagePercentLabel.stringIntProp((int)MathF.Round(share), GrowSeconds, format: false, percent: true));
    }

    protected override void OnLateUpdate()
    {
        var isGrowing = _sliderTween is { IsRunning: true };
        // After growth the light loses the frame's time from its alpha each frame, down to 0, and
        // stays where the bar's edge last was.
        damageGuageLight.Alpha = isGrowing ? 1f : MathF.Max(0f, damageGuageLight.Alpha - Time.Delta);
        if (isGrowing)
            damageGuageLight.Object.Position = TrailingBar.EdgeOf(damageSlider);
    }

    protected override void OnDestroyed() => RemoveTweens();

    /// <summary>
    /// A sprite with an atlas is checked against that one alone; without one, any atlas that has
    /// the name will do.
    /// </summary>
    static bool Holds(Sprite sprite, string name) => sprite.Atlas is { } atlas ? atlas.Has(name) : Atlas.FindAnywhere(name) != null;

    /// <summary>
    /// Grade 3 gives "Img_grade_star_03" if present, else "Ui_Nb_HeroFrame_Grade_03", which is not
    /// checked.
    /// </summary>
    string GradeOf(int grade) =>
        Holds(gradeSprite, $"Img_grade_star_{grade:00}") ? $"Img_grade_star_{grade:00}" : $"Ui_Nb_HeroFrame_Grade_{grade:00}";

    static Color ElementColor(ElementType element) => GlobalFunc.GetInstance().GetElementColor(element);

    /// <summary>
    /// Order 3 starts its numbers after 0.3 seconds and its bar after about 0.5. Arena rows all
    /// have order 0 and start together.
    /// </summary>
    Tween Staggered(Tween count) => count.Delay(order * NumberStagger).Ease(Ease.QuadOut);

    /// <summary>
    /// The fields are cleared too, so a repeated call does nothing and OnLateUpdate sees no running
    /// bar.
    /// </summary>
    void RemoveTweens()
    {
        _sliderTween?.Remove();
        _labelTween?.Remove();
        _percentageTween?.Remove();
        (_sliderTween, _labelTween, _percentageTween) = (null, null, null);
    }

    /// <summary>The pack has one outline for every element in place of a frame per element, so the outline takes the element's colour.</summary>
    void ShowFrameOf(ElementType element)
    {
        var frame = $"Ui_Nb_HeroFrame_{(int)element:00}";
        if (Holds(frameSprite, frame))
            frameSprite.SpriteName = frame;
        else
            frameSprite.Color = ElementColor(element);
    }
}
