namespace ROdoz.Game.Screens;

/// <summary>A hero's experience gauge as it runs up to a target that grows with every potion.</summary>
public sealed class stExpInfo
{
    const float EffectSeconds = 0.7f;

    public Sprite spriteGauge;
    public Label labelLevel;
    public Label labelPercent;
    public int nowLevel;
    public int destLevel;
    public int maxLv;
    public int itemcnt;
    public float nowExp;
    public float destExp;
    public float gaugeSpeed;

    /// <summary>Set once a potion has been refused at the level cap.</summary>
    public bool _isMaxLevel;

    /// <summary>Starts at rest, on the gauge of the hero's card.</summary>
    public stExpInfo(ROdozHeroSlot card, float speed)
    {
        var hero = card.unit;
        (spriteGauge, labelLevel, labelPercent) = (card.gaugeSprite, card.levelLabel, card.gaugeLabel);
        nowLevel = destLevel = hero.unitLevel;
        nowExp = destExp = hero.unitExp;
        maxLv = HeroLooks.LevelCap(hero);
        gaugeSpeed = speed;
    }

    /// <summary>Raises the target by a potion's experience; false when the target already stands at the level cap.</summary>
    public bool Feed(int exp)
    {
        if (_isMaxLevel |= destLevel >= maxLv)
            return false;

        destExp += exp;
        while (destLevel < maxLv && destExp >= EndOf(destLevel))
            destLevel++;
        itemcnt++;
        return true;
    }

    /// <summary>Advances by one frame, and at most one level; false once the target is reached.</summary>
    public bool AddExp()
    {
        var pace = nowLevel switch { < 60 => 0.5f, < 100 => 0.25f, _ => 0.15f };
        nowExp = MathF.Min(nowExp + gaugeSpeed * pace * nowLevel * Time.Delta, destExp);
        if (nowLevel < destLevel && nowExp >= EndOf(nowLevel))
        {
            labelLevel.Text = $"Lv{++nowLevel}";
            var effect = spriteGauge.Object.Parent!.AddChild(Templates.Get("UI/Inventory/Obj_LevelUp_Ani"));
            effect.Require<ClipPlayer>().After(EffectSeconds, effect.Destroy);
        }

        spriteGauge.Fill = nowLevel >= maxLv ? 1f : HeroLooks.LevelShare(nowLevel, nowExp);
        labelPercent.Text = nowLevel >= maxLv ? "Max" : $"{(int)(spriteGauge.Fill * 100f)}%";
        return !IsOver();
    }

    public bool IsOver() => nowLevel >= destLevel && nowExp >= destExp;

    static long EndOf(int level) => DataManager.instance.GdUnitLevelExpInfo.Find(level).needExpSum;

    [Template("UI/Inventory/Obj_LevelUp_Ani")]
    static Node LevelUpEffect() => Group("Obj_LevelUp_Ani", Kit.Number("Label", Theme.BodySize, "hero_level_up").Tint(Theme.Amber))
        .With(new ClipPlayer(new Clip("Rise", EffectSeconds)
            .Position("Label", (0f, new Vector3(0, 30, 0)), (EffectSeconds, new Vector3(0, 100, 0)))
            .Number<Label>("Label", (label, alpha) => label.Alpha = alpha, (0f, 1f), (0.4f, 1f), (EffectSeconds, 0f)))
        {
            DefaultClip = "Rise",
            PlaysAutomatically = true,
        });
}
