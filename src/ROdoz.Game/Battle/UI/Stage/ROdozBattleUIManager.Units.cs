/*
 * Connects units' battle events to what the player sees over them: bars, damage numbers, status
 * texts and exclamation marks. AddDelegate builds a record of handlers for a unit, subscribes them
 * and keeps the record in a dictionary; RemoveDelegate takes it out and unsubscribes the same
 * handlers. The subscribed events run the private On methods, which may lead to the unit HUD, the
 * damage HUD or the unit's effect manager. The round handlers are hooked to the controller by
 * _Init instead and refresh the heroes' bars. OnDestroyed removes whatever units are still
 * followed.
 */
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Battle;

partial class ROdozBattleUIManager
{
    const float MarkSeconds = 2f;

    readonly Dictionary<ROdozUnit, _UnitDelegate> _unitDelegateDict = [];

    public void InitUnitStateHUD() => unitHUD.Init();

    public void ShowUnitStateHUD(ROdozUnit? unit)
    {
        if (this != null && unit != null)
            unitHUD.Show(unit);
    }

    public void HideUnitStateHUD() => unitHUD.Hide();

    /// <summary>Follows a unit's events with bars, numbers and texts; a unit is never followed twice.</summary>
    public void AddDelegate(ROdozUnit? unit)
    {
        if (unit == null)
            return;

        // Without this, a second call for the same unit would overwrite the stored record while
        // its handlers stayed subscribed, and one hit would then show its number twice.
        RemoveDelegate(unit);
        _unitDelegateDict[unit] = _UnitDelegate.New(this, unit);
    }

    public void RemoveDelegate(ROdozUnit? unit)
    {
        // The pattern tests the bare reference, so the entry is still looked up for a unit that
        // compares equal to null because its object is gone. A unit that was not followed is
        // ignored.
        if (unit is not null && _unitDelegateDict.Remove(unit, out var handlers))
            handlers.Unregister();
    }

    public void ShowDamageHudStatus(ROdozUnit unit, string text, HudColor color, bool scattered)
    {
        if (HUDRoot != null)
            HUDRoot.ShowHUD(unit, text, color, scattered);
    }

    public void ShowDamageHudBuff(ROdozUnit unit, string text, HudColor color, bool scattered) =>
        ShowDamageHudStatus(unit, text, color, scattered);

    public void ShowDamageHud(ROdozUnit unit, DamageInfo info)
    {
        if (HUDRoot != null)
            HUDRoot.ShowHUD(unit, info);
    }

    public void ShowExclamationMark(ROdozUnit unit)
    {
        var path = unit.npcType is NPCType.Boss or NPCType.Raid ? "Templates/Adventure/Eff_Mark! _Boss" : "Templates/Adventure/Eff_Mark!";
        // A dead unit gets no mark, and neither does a path that loads nothing. The copy hangs on
        // the unit's HUD point and goes after MarkSeconds.
        if (unit.isAlive && ROdozResourceManager.Load<SceneObject>(path) is { } template)
            template.Copy(unit.hudPoint).Destroy(MarkSeconds);
    }

    /// <summary>
    /// Null stands for a debuff without a text of its own; OnAddDebuff then shows nothing.
    /// </summary>
    static string? TextKeyOf(DebuffType debuff) => debuff switch
    {
        DebuffType.Bleed => "battle_cc_bleed",
        DebuffType.Poison => "battle_cc_poison",
        DebuffType.Burn => "battle_cc_burn",
        DebuffType.Sleep => "battle_cc_sleep",
        DebuffType.Stun => "battle_cc_stun",
        DebuffType.Freeze => "battle_cc_freeze",
        DebuffType.Silence => "battle_cc_silence",
        DebuffType.Slow => "battle_cc_slow",
        _ => null,
    };

    public void OnRoundStart(int round) => ShowHeroBars();

    public void OnRoundClear(int round) => ShowHeroBars();

    public void OnRoundFail(int round) => ShowHeroBars();

    void ShowHeroBars()
    {
        // Heroes is empty while there is no play manager, so a round event then changes nothing.
        foreach (var hero in Heroes)
            ShowUnitStateHUD(hero);
    }

    void OnDamage(ROdozUnit? attacker, ROdozUnit unit, DamageInfo info)
    {
        ShowDamageHud(unit, info);
        ShowUnitStateHUD(unit);
    }

    void OnHPChange(ROdozUnit unit) => ShowUnitStateHUD(unit);

    void OnShieldChange(ROdozUnit unit) => ShowUnitStateHUD(unit);

    void OnRegen(ROdozUnit unit) => ShowUnitStateHUD(unit);

    void OnStartTracing(ROdozUnit unit, ROdozUnit target, TracingReason reason)
    {
        // Only a unit of the other party that picks a target is marked; heroes start tracing
        // without a sign.
        if (unit.IsOtherParty())
            ShowExclamationMark(unit);
    }

    void OnStartCC(ROdozUnit unit, CrowdControlType cc)
    {
    }

    void OnEndCC(ROdozUnit unit, CrowdControlType cc)
    {
    }

    void OnResistCC(ROdozUnit unit, CrowdControlType cc) => ShowStatus(unit, "battle_cc_resist");

    void OnAddDebuff(ROdozUnit unit, DebuffType debuff)
    {
        if (TextKeyOf(debuff) is { } key)
            ShowStatus(unit, key);
    }

    void OnAddBuff(ROdozUnit unit, ROdozBuff buff) => unit.effectManager.ShowHudStat(buff);

    void OnOverlapBuff(ROdozUnit unit, ROdozBuff buff) => unit.effectManager.ShowHudStat(buff);

    void ShowStatus(ROdozUnit unit, string key)
    {
        // An empty or missing text is dropped here, so that no blank label appears over the unit.
        if (LocalizationManager.GT_Etc(key) is { Length: > 0 } text)
            ShowDamageHudStatus(unit, text, HudColor.WHITE, scattered: false);
    }

    /// <summary>
    /// The screen's handlers on one unit, in the order in which they are subscribed. Units have no mana in this game, so there is
    /// no mana change to follow.
    /// </summary>
    record struct _UnitDelegate(
        DamageEventDelegate? damage,
        ROdozUnit.SimpleEventDelegate? hpCharge,
        ROdozUnit.SimpleEventDelegate? shieldChange,
        ROdozUnit.SimpleEventDelegate? regen,
        TraceEventDelegate? startTracing,
        CrowdControlEventDelegate? startCC,
        CrowdControlEventDelegate? endCC,
        CrowdControlEventDelegate? resistCC,
        DebuffEventDelegate? addDebuff,
        BuffEventDelegate? addBuff,
        BuffEventDelegate? overlapBuff,
        ROdozUnit? _unit)
    {
        /// <summary>An empty record, registered on the unit.</summary>
        public static _UnitDelegate New(ROdozBattleUIManager screen, ROdozUnit unit)
        {
            // The fields start as null, and the null _unit is what lets Register go ahead.
            // Register has to run on this local before it is returned, because the struct is
            // handed on by value.
            var record = new _UnitDelegate();
            record.Register(screen, unit);
            return record;
        }

        void Register(ROdozBattleUIManager screen, ROdozUnit? unit)
        {
            if (_unit is not null || unit == null)
                return;

            // These four events do not say which unit raised them, so each lambda captures it. The
            // lambdas are kept in fields because one made anew in Unregister would not equal the
            // subscribed one, and -= would then remove nothing.
            damage = (attacker, info) => screen.OnDamage(attacker, unit, info);
            hpCharge = () => screen.OnHPChange(unit);
            shieldChange = () => screen.OnShieldChange(unit);
            regen = () => screen.OnRegen(unit);
            (startTracing, startCC, endCC, resistCC) = (screen.OnStartTracing, screen.OnStartCC, screen.OnEndCC, screen.OnResistCC);
            (addDebuff, addBuff, overlapBuff) = (screen.OnAddDebuff, screen.OnAddBuff, screen.OnOverlapBuff);

            unit.onDamage += damage;
            unit.onHPChange += hpCharge;
            unit.onShieldChange += shieldChange;
            unit.onRegen += regen;
            unit.onStartTracing += startTracing;
            unit.onStartCC += startCC;
            unit.onEndCC += endCC;
            unit.onResistCC += resistCC;
            unit.onAddDebuff += addDebuff;
            unit.onAddBuff += addBuff;
            unit.onBuffOverlap += overlapBuff;
            _unit = unit;
        }

        /// <summary>A unit whose object is already gone keeps nothing to unsubscribe from.</summary>
        public void Unregister()
        {
            if (_unit is not { } unit || unit == null)
                return;

            unit.onDamage -= damage;
            unit.onHPChange -= hpCharge;
            unit.onShieldChange -= shieldChange;
            unit.onRegen -= regen;
            unit.onStartTracing -= startTracing;
            unit.onStartCC -= startCC;
            unit.onEndCC -= endCC;
            unit.onResistCC -= resistCC;
            unit.onAddDebuff -= addDebuff;
            unit.onAddBuff -= addBuff;
            unit.onBuffOverlap -= overlapBuff;
            // RemoveDelegate calls this on the copy that it took out of the dictionary, so the
            // cleared field marks that copy alone; a second call on it returns at once.
            _unit = null;
        }
    }
}
