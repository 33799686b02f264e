/*
 * Keeps a unit's model in line with its debuffs by polling. Once Init has bound a unit, each frame
 * compares the effects that its debuffs ask for with those on it, and shows or hides the
 * difference. Death hides them all, and the polling then skips the unit until it is alive again.
 * ShowHudStat stands outside this loop: it turns one buff's stat changes into HUD texts.
 */
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Battle;

/// <summary>Keeps the status effects on a unit's model in step with its debuffs, and tells of the stats that a buff changes.</summary>
public class ROdozUnitEffectManager : Component
{
    const string Freeze = "Eff2_CC_Freeze";
    const string Burn = "Eff1_DOT_Burn";
    const string Poison = "Eff3_DOT_Poison";
    const string Bleeding = "Eff9_DOT_Bleeding";
    const string Silence = "Eff9_CC_Silence";
    const string Sleep = "Eff9_CC_Sleep";
    const string Stun = "Eff9_CC_Stun";
    /// <summary>
    /// ROdozHighlightingEffect leaves objects with the names of these two points out of its
    /// outline, so a change here has to be matched there.
    /// </summary>
    const string Body = "Effect";
    const string Overhead = "HudPoint";
    const float IcePerSize = 0.78f;

    /// <summary>
    /// HideAll works from this list alone and Update skips dead units, so an effect that Update
    /// shows but this list lacks would stay on after death.
    /// </summary>
    static readonly string[] StatusEffects = [Freeze, Burn, Poison, Bleeding, Silence, Sleep, Stun];
    static readonly StatBuffer _buffer = new();

    static readonly (StatType Stat, string Key)[] StatTexts =
    [
        (StatType.AttackPower, "battle_add_stat_ap"),
        (StatType.SpellPower, "battle_add_stat_sp"),
        (StatType.AttackSpeed, "battle_add_stat_as"),
        (StatType.MovementSpeed, "battle_add_stat_ms"),
        (StatType.Armor, "battle_add_stat_df"),
        (StatType.Resist, "battle_add_stat_mr"),
        (StatType.CriticalRate, "battle_add_stat_cr"),
        (StatType.CriticalDamage, "battle_add_stat_cd"),
    ];

    ROdozUnit? _gameUnit;

    public ROdozUnit gameUnit => _gameUnit ?? Object.Require<ROdozUnit>();

    public void Init(ROdozUnit? newGameUnit)
    {
        if (_gameUnit != null)
        {
            HideAll(_gameUnit, null);
            _gameUnit.onDie -= HideAll;
            _gameUnit.onRevive -= Update;
        }

        _gameUnit = newGameUnit;
        if (newGameUnit == null)
            return;

        // A change of stats has no look of its own on the model, so the manager does not listen for it.
        newGameUnit.onDie += HideAll;
        newGameUnit.onRevive += Update;
        Update(newGameUnit);
    }

    public void ShowHudStat(ROdozBuff? buff)
    {
        if (buff?.to == null || ROdozController.sharedInstance is not { } controller)
            return;

        buff.GetBuffStatIncrements(_buffer);
        foreach (var (stat, key) in StatTexts)
        {
            var change = (float)_buffer[stat];
            if (change == 0f)
                continue;

            // Attack speed is the time between attacks, so less is better.
            var isUp = change > 0f != (stat == StatType.AttackSpeed);
            // An attack speed change of -0.2 gives false != true, so isUp holds and the text is a
            // green ▲; +0.2 gives a red ▼.
            var text = string.Format(LocalizationManager.GT_Etc(key), isUp ? "▲" : "▼");
            controller.battleUIManager.ShowDamageHudStatus(gameUnit, text, isUp ? HudColor.GREEN : HudColor.RED, scattered: false);
        }
    }

    protected override void OnUpdate()
    {
        if (_gameUnit != null)
            Update(_gameUnit);
    }

    static void Update(ROdozUnit unit)
    {
        if (!unit.isAlive)
            return;

        var debuffs = unit.GetCurrentDebuff();
        // The ice grows with the unit's size up to its height: size 2 and height 1.5 give
        // min(1.56, 1.5) = 1.5.
        var iceScale = MathF.Min(IcePerSize * unit.currentObjectSize, unit.currentObjectHeight);
        var showsIce = Keep(unit, Freeze, Has(DebuffType.Freeze), Body, iceScale);
        Keep(unit, Burn, Has(DebuffType.Burn), Body);
        Keep(unit, Poison, Has(DebuffType.Poison), Body);
        Keep(unit, Bleeding, Has(DebuffType.Bleed), Body);

        // There is room for one mark over the head.
        var showsSilence = Keep(unit, Silence, Has(DebuffType.Silence), Overhead);
        // Silence goes before sleep and sleep before stun; each call needs the results above it,
        // so the order must stay. Ice rules out the stun mark too, although it sits at the other
        // point.
        var showsSleep = Keep(unit, Sleep, !showsSilence && Has(DebuffType.Sleep), Overhead);
        Keep(unit, Stun, unit.isStunned && !showsIce && !showsSilence && !showsSleep && !StunHasOwnEffect(unit), Overhead);

        bool Has(DebuffType debuff) => (debuffs & debuff) != 0;
    }

    static bool StunHasOwnEffect(ROdozUnit unit) => !string.IsNullOrEmpty(unit.GetBuffComponent(typeof(ROdozBuffStun))?.buff?.effectName);

    /// <summary>Shows or hides an effect, and tells whether it is on the unit now.</summary>
    static bool Keep(ROdozUnit unit, string effect, bool wanted, string point, float scale = 1f)
    {
        // An effect already on the unit is left as it is, so scale counts only at the moment of
        // showing. If showing fails, the result is false: a lower mark may take the place, and the
        // next frame tries again.
        if (wanted)
            return unit.HasEffect(effect) || unit.ShowEffect(effect, null, 0f, scale, point, 0, true, false, false) != null;

        if (unit.HasEffect(effect))
            unit.HideEffect(effect);
        return false;
    }

    static void HideAll(ROdozUnit unit, ROdozUnit? killer)
    {
        foreach (var effect in StatusEffects)
            unit.HideEffect(effect);
    }
}
