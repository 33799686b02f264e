namespace ROdoz.Game.Screens;

/// <summary>
/// The effect of a successful enhancement or strengthening. It shows the materials, so they must stay in the player's records until
/// its end action runs.
/// </summary>
public sealed class ROdozUpGradeEffect : ROdozUI
{
    const float Afterglow = 1f;

    ROdozUpGradeEffect_Unit unitEffect = null!;
    ROdozUpGradeEffect_Equip equipEffect = null!;
    ROdozStrength_Ani successAni = null!;
    Action? _actionEnd;

    public enum EffectType
    {
        Unit,
        Equip,
        End,
    }

    public Action? ActionEnd
    {
        get => _actionEnd;
        set => _actionEnd = value;
    }

    /// <summary>Plays the hero's effect; it looks the same whatever the type.</summary>
    public void SetUnit(EffectType type, long mainSeq, long[] materialSeq, Action? actionEnd)
    {
        Begin(unitEffect, actionEnd);
        unitEffect.Set(mainSeq, materialSeq, ShowSuccess);
    }

    /// <summary>Plays the equipment's effect; it looks the same whatever the type.</summary>
    public void SetEquip(EffectType type, long mainSeq, long[] materialSeq, int[]? itemIdx, Action? actionEnd)
    {
        Begin(equipEffect, actionEnd);
        equipEffect.Set(mainSeq, materialSeq, itemIdx, ShowSuccess);
    }

    public void AllOff()
    {
        unitEffect.Hide();
        successAni.Hide();
        equipEffect.Hide();
    }

    void Begin(ROdozUI variant, Action? actionEnd)
    {
        AllOff();
        _actionEnd = actionEnd;
        variant.Show();
    }

    void ShowSuccess()
    {
        successAni.Show();
        successAni.InitData();
        Run(AniEnd(successAni.Anilength));
    }

    IEnumerator<Wait> AniEnd(float delay)
    {
        yield return Wait.Seconds(delay + Afterglow);
        _actionEnd?.Invoke();
        Hide();
    }

    [Template("UI/Common/Obj_UpgradeDirection")]
    static Node Layout(ROdozUpGradeEffect ui) => Sheet("Obj_UpgradeDirection", ScreenDepth.Reward,
        Kit.Dimmer(alpha: 0.92f),
        Kit.Glow("Sprite_Glow", 820, Theme.Blue.WithAlpha(0.35f)),
        Kit.Rays("Sprite_Rays", 720, Theme.Blue.WithAlpha(0.25f)),
        ROdozStrength_Ani.Layout("Obj_Success").Hidden().As(out ui.successAni),
        ROdozUpGradeEffect_Unit.Layout().Hidden().As(out ui.unitEffect),
        ROdozUpGradeEffect_Equip.Layout().Hidden().As(out ui.equipEffect));
}
