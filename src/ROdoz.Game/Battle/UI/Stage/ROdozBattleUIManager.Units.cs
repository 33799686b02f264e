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

        RemoveDelegate(unit);
        _unitDelegateDict[unit] = new _UnitDelegate(this, unit);
    }

    public void RemoveDelegate(ROdozUnit? unit)
    {
        if (unit is not null && _unitDelegateDict.Remove(unit, out var handlers))
            handlers.Unregister();
    }

    public void ShowDamageHudStatus(ROdozUnit unit, string text, HudColor color, bool scattered) =>
        HUDRoot.ShowHUD(unit, text, color, scattered);

    public void ShowDamageHudBuff(ROdozUnit unit, string text, HudColor color, bool scattered) =>
        ShowDamageHudStatus(unit, text, color, scattered);

    public void ShowDamageHud(ROdozUnit unit, DamageInfo info) => HUDRoot.ShowHUD(unit, info);

    public void ShowExclamationMark(ROdozUnit unit)
    {
        var path = unit.npcType is NPCType.Boss or NPCType.Raid ? "Templates/Adventure/Eff_Mark! _Boss" : "Templates/Adventure/Eff_Mark!";
        if (unit.isAlive && ROdozResourceManager.Load<SceneObject>(path) is { } template)
            template.Copy(unit.hudPoint).Destroy(MarkSeconds);
    }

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

    void ShowHeroBars(int round)
    {
        foreach (var hero in Heroes)
            ShowUnitStateHUD(hero);
    }

    /// <summary>The screen's handlers on one unit.</summary>
    sealed class _UnitDelegate
    {
        readonly ROdozBattleUIManager _screen;
        readonly ROdozUnit _unit;

        public _UnitDelegate(ROdozBattleUIManager screen, ROdozUnit unit)
        {
            (_screen, _unit) = (screen, unit);
            unit.onDamage += OnDamage;
            unit.onHPChange += RefreshBar;
            unit.onShieldChange += RefreshBar;
            unit.onRegen += RefreshBar;
            unit.onStartTracing += OnStartTracing;
            unit.onResistCC += OnResistCC;
            unit.onAddDebuff += OnAddDebuff;
            unit.onAddBuff += OnAddBuff;
            unit.onBuffOverlap += OnAddBuff;
        }

        public void Unregister()
        {
            _unit.onDamage -= OnDamage;
            _unit.onHPChange -= RefreshBar;
            _unit.onShieldChange -= RefreshBar;
            _unit.onRegen -= RefreshBar;
            _unit.onStartTracing -= OnStartTracing;
            _unit.onResistCC -= OnResistCC;
            _unit.onAddDebuff -= OnAddDebuff;
            _unit.onAddBuff -= OnAddBuff;
            _unit.onBuffOverlap -= OnAddBuff;
        }

        static void OnAddBuff(ROdozUnit unit, ROdozBuff buff) => unit.effectManager.ShowHudStat(buff);

        void RefreshBar() => _screen.ShowUnitStateHUD(_unit);

        void OnDamage(ROdozUnit? attacker, DamageInfo info)
        {
            _screen.ShowDamageHud(_unit, info);
            RefreshBar();
        }

        void OnStartTracing(ROdozUnit unit, ROdozUnit target, TracingReason reason)
        {
            if (unit.IsOtherParty())
                _screen.ShowExclamationMark(unit);
        }

        void OnResistCC(ROdozUnit unit, CrowdControlType cc) => ShowStatus("battle_cc_resist");

        void OnAddDebuff(ROdozUnit unit, DebuffType debuff) => ShowStatus(TextKeyOf(debuff));

        void ShowStatus(string? key)
        {
            if (key is not null)
                _screen.ShowDamageHudStatus(_unit, LocalizationManager.GT_Etc(key), HudColor.WHITE, scattered: false);
        }
    }
}
