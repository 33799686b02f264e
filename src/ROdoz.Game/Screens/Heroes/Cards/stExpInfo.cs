namespace ROdoz.Game.Screens;

/// <summary>A hero's experience gauge as it runs up to a target that grows with every potion.</summary>
public sealed class stExpInfo
{
    internal const string LevelUpEffectPath = "UI/Inventory/Obj_LevelUp_Ani";

    const float EffectSeconds = 0.7f;
    const float EffectLinger = 0.05f;

    public Sprite spriteGauge = null!;
    public Label labelLevel = null!;
    public Label labelPercent = null!;
    public int nowLevel;
    public float nowExp;
    public GdUnitLevelExp nowDataExp = new();
    public int destLevel;
    public float destExp;
    public float gaugeSpeed;
    public int itemcnt;
    public Tween? tween;
    public Vector3 _vLevelupAniPos;

    /// <summary>Set by the owner once the hero's level cap has been reached.</summary>
    public bool _isMaxLevel;

    /// <summary>The level from which the gauge reads "Max" and stays full.</summary>
    public int maxLv;

    public stExpInfo() => _vLevelupAniPos = new Vector3(0f, -20f, 0f);

    /// <summary>A record at rest on the gauge of a hero's card, with the hero's level and experience as both now and target.</summary>
    public static stExpInfo OnCard(ROdozHeroSlot card, UdUnit hero, float speed) => new()
    {
        nowLevel = hero.unitLevel,
        destLevel = hero.unitLevel,
        nowExp = hero.unitExp,
        destExp = hero.unitExp,
        itemcnt = 0,
        nowDataExp = Row(hero.unitLevel),
        gaugeSpeed = speed,
        labelPercent = card.gaugeLabel,
        spriteGauge = card.gaugeSprite,
        labelLevel = card.levelLabel,
        maxLv = HeroLooks.LevelCap(hero),
    };

    /// <summary>How fast the gauge runs at a level: the owner's speed, slowed down in the higher levels.</summary>
    public static float Speed(float gaugeSpeed, int level) => gaugeSpeed * level switch { <= 59 => 0.5f, <= 99 => 0.25f, _ => 0.15f } * level;

    /// <summary>Advances by one frame, and at most one level; false once the target is reached in this frame.</summary>
    public bool AddExp()
    {
        var speed = Speed(gaugeSpeed, nowLevel);
        Log.Info($"speed = {speed}");
        return Advance(ref nowLevel, ref nowExp, ref nowDataExp, (destLevel, destExp), speed, overshootBack: 2,
            (labelLevel, spriteGauge, _vLevelupAniPos), _SetSprite);
    }

    /// <summary>Puts the gauge on its target once it has got there.</summary>
    public bool IsOver() => Arrive(ref nowLevel, ref nowExp, destLevel, destExp);

    /// <summary>Draws the bar and the percentage of the level that began at <paramref name="expBack"/>.</summary>
    public void _SetSprite(long expBack)
    {
        var x = Share(nowLevel, nowExp, nowDataExp.needExpSum, expBack);
        if (nowLevel >= maxLv)
            (labelPercent.Text, spriteGauge.Fill) = ("Max", 1f);
        else
            (labelPercent.Text, spriteGauge.Fill) = ($"{(int)(x * 100f)}%", x);
    }

    /// <summary>
    /// One frame of a gauge at a speed: it climbs at most one level, and past its target level it draws from the start of the level
    /// <paramref name="overshootBack"/> below the one it reached.
    /// </summary>
    internal static bool Advance(ref int nowLevel, ref float nowExp, ref GdUnitLevelExp nowDataExp, (int Level, float Exp) dest,
        float speed, int overshootBack, (Label Level, Sprite Gauge, Vector3 EffectAt) widgets, Action<long> setSprite)
    {
        nowExp += speed * Time.Delta;
        var expBack = Row(nowLevel - 1).needExpSum;
        if (nowExp > nowDataExp.needExpSum)
        {
            nowLevel++;
            expBack = Row(nowLevel - 1).needExpSum;
            if (nowLevel > dest.Level)
            {
                expBack = Row(nowLevel - overshootBack).needExpSum;
                Arrive(ref nowLevel, ref nowExp, dest.Level, dest.Exp);
                setSprite(expBack);
                return false;
            }

            widgets.Level.Text = $"Lv{nowLevel}";
            ShowLevelUp(widgets.Gauge, widgets.EffectAt);
        }

        nowDataExp = Row(nowLevel);
        var finished = Arrive(ref nowLevel, ref nowExp, dest.Level, dest.Exp);
        if (nowExp == 0f)
            widgets.Gauge.Fill = 0f;
        else
            setSprite(expBack);

        if (!finished)
            return true;

        widgets.Level.Text = $"Lv{nowLevel}";
        return false;
    }

    internal static bool Arrive(ref int nowLevel, ref float nowExp, int destLevel, float destExp)
    {
        if (nowLevel < destLevel || nowExp < destExp)
            return false;

        (nowLevel, nowExp) = (destLevel, destExp);
        return true;
    }

    /// <summary>How far the experience is through a level that began at <paramref name="expBack"/> and ends at <paramref name="end"/>.</summary>
    internal static float Share(int level, float exp, long end, long expBack) =>
        // A level as wide as nothing would divide by zero, the first level included, so its bar stays empty.
        level == 1
            ? end == 0 ? 0f : exp / end
            : end == expBack ? 0f : (exp - expBack) / (end - expBack);

    /// <summary>The level-up effect above a gauge, gone once its animation has played.</summary>
    internal static void ShowLevelUp(Sprite gauge, Vector3 position)
    {
        var effect = gauge.Object.Parent!.AddChild(Templates.Get(LevelUpEffectPath));
        effect.LocalPosition = position;
        var player = effect.Require<ClipPlayer>();
        var clip = player[player.DefaultClip];
        player.After((clip?.Length ?? 0f) + EffectLinger, effect.Destroy);
    }

    /// <summary>The row of a level; a level the table lacks reads as zeros.</summary>
    internal static GdUnitLevelExp Row(int level) => DataManager.instance.GdUnitLevelExpInfo.Find(level);

    [Template(LevelUpEffectPath)]
    static Node LevelUpEffect() => Group("Obj_LevelUp_Ani", Kit.Number("Label", Theme.BodySize, "hero_level_up").Tint(Theme.Amber))
        .With(new ClipPlayer(new Clip("Rise", EffectSeconds)
            .Position("Label", (0f, new Vector3(0, 30, 0)), (EffectSeconds, new Vector3(0, 100, 0)))
            .Number<Label>("Label", (label, alpha) => label.Alpha = alpha, (0f, 1f), (0.4f, 1f), (EffectSeconds, 0f)))
        {
            DefaultClip = "Rise",
            PlaysAutomatically = true,
        });
}
