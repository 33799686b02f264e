namespace ROdoz.Game.Battle;

/// <summary>A row of the damage meter: a portrait, a bar that grows and numbers that count up.</summary>
public partial class ROdozBattleUIDamageInfoHeroSlot : Component
{
    const float BarStagger = 0.1666f;
    const float NumberStagger = 0.1f;
    const float GrowSeconds = 1f;

    public Label damageLabel = null!;
    public Label damagePercentLabel = null!;
    public Sprite damageSlider = null!;
    public Widget damageGuageLight = null!;
    public Sprite frameSprite = null!;
    public Sprite gradeSprite = null!;
    public Sprite faceSprite = null!;
    public Label levelSprite = null!;
    public Sprite emblemSprite = null!;
    public Label nameLabel = null!;

    /// <summary>The position by which the row's animation is staggered.</summary>
    public int order;
    public float damage;

    /// <summary>The share of the side's damage; a monster has none.</summary>
    public float? percentage;
    public float maxDamage = 10000f;

    Tween? _sliderTween;

    public void Set(UdUnit udUnit)
    {
        if (udUnit.unitId == 0)
            return;

        var name = Global.gameMode == GameMode.Arena ? $"Lv.{udUnit.unitLevel} {udUnit.GetUnitName()}" : udUnit.GetUnitName();
        ShowPortrait(name, udUnit.GetIconName(), (ElementType)udUnit.GetElementType(), udUnit.unitLevel, udUnit.unitGrade);
        emblemSprite.SpriteName = $"Ui_Nb_Hero_Attri_{(int)udUnit.GetClassType():00}_L";
    }

    public void Set(UdDimension.UnitInfo npcData)
    {
        var npc = DataManager.instance.GdNpcInfo.Find(npcData.id);
        ShowPortrait(npc.name, npc.iconName, (ElementType)npc.elementType, Math.Max(npcData.level, 1), Math.Max(npcData.grade, 1));
        emblemSprite.SpriteName = npc.id == 0 ? "" : $"Ui_Nb_Hero_Attri_{(int)npc.classType:00}";
        emblemSprite.Color = GlobalFunc.GetInstance().GetElementColor((ElementType)npc.elementType);
    }

    public void Set(GdNpc gdNpc, int level)
    {
        if (gdNpc.id == 0)
            return;

        ShowPortrait(gdNpc.name, gdNpc.iconName, (ElementType)gdNpc.elementType, level, grade: null);
        emblemSprite.SpriteName = BattleViews.ElementSprite((ElementType)gdNpc.elementType);
    }

    public void ShowTween()
    {
        (damageSlider.Fill, damageGuageLight.Alpha) = (0f, 0f);
        (damageLabel.Text, damagePercentLabel.Text) = ("0", percentage is null ? "" : "0%");
        if (damage > 0f)
            _sliderTween =
                Stagger(Tween.Value(0f, damage / MathF.Max(1f, maxDamage), GrowSeconds, fill => damageSlider.Fill = fill), BarStagger);

        CountUp(damage, shown => damageLabel.Text = $"{shown:N0}");
        CountUp(percentage ?? 0f, shown => damagePercentLabel.Text = $"{shown}%");
    }

    protected override void OnLateUpdate()
    {
        var isGrowing = _sliderTween is { IsRunning: true } && damageSlider.Fill > 0f;
        damageGuageLight.Alpha = isGrowing ? 1f : MathF.Max(0f, damageGuageLight.Alpha - Time.Delta);
        if (isGrowing)
            damageGuageLight.Object.Position = TrailingBar.EdgeOf(damageSlider);
    }

    void CountUp(float amount, Action<long> show)
    {
        if ((long)MathF.Round(amount) is >= 1 and var rounded)
            Stagger(Tween.Count(0, rounded, GrowSeconds, show), NumberStagger);
    }

    Tween Stagger(Tween tween, float step) => tween.Delay(order * step).Ease(Ease.QuadOut).OwnedBy(this);

    void ShowPortrait(string? name, string? icon, ElementType element, int level, int? grade)
    {
        (nameLabel.Text, levelSprite.Text) = (name ?? "", $"Lv.{level}");
        faceSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(icon);
        frameSprite.Color = GlobalFunc.GetInstance().GetElementColor(element);
        gradeSprite.SpriteName = grade is null ? "" : $"Img_grade_star_{grade:00}";
    }
}
