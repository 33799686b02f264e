/*
 * Maps keys to actions that try out combat features of units: buffs, projectiles, target searches,
 * knockback and effects. ReadKeys goes through the Commands table in its order, logs the line of
 * each pressed key and runs its action; a key may stand in two rows, as R does, and then both act.
 * Buffs for heroes are put together by Filled and handed out as clones by Give. Areas for
 * searches, indicators and the pull come from Foes. Modifier keys are read when the action runs,
 * not when the table is built.
 */
using static ROdoz.Game.Battle.ROdozUnit;
using static ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo;
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Tools;

partial class ROdozUnitTest
{
    /// <summary>
    /// Ties three keys together: Q gives the aura under this id, and W and E switch it on and off
    /// on the first hero by the same id.
    /// </summary>
    const int AuraId = 39;

    const string KeyHelp = """
        Tap a unit to attack it, or the ground to walk (Alt: straight).  F1 log.  D die, R revive (Shift: the enemy).
        1-5 buffs.  Q aura, W on, E off.  S stun (Shift: fear).  X polymorph.  Z bleeding?  N M comma knock back, in, up.  Y pull.  6 cheer.
        C chain shot.  P homing shots.  7 effect (Control: storm, Shift: hide).  9 0 minus indicators.  F G H J K L target searches.
        A attack on/off.  V hold.  B avoidance.
        """;

    // The engine tells no left modifier key from the right one, so where a left one is asked for either serves.
    static bool HasShift => Input.KeyHeld(Key.Shift);

    /// <summary>Each key with the line that it logs and what it does, in the order in which keys of one frame act.</summary>
    (Key Key, string? Line, Action Act)[] Commands => field ??=
    [
        (Key.Z, null, () => Log.Info($"{FirstHero.HasDebuff(DebuffType.Bleed)}")),
        (Key.X, "예쁘게!", () => FirstHero.Polymorph("MailCrow", time: 10f, scale: 3f)),
        (Key.C, "나의 공격을 받아랏", ShootChain),
        (Key.V, "홀드", () => Array.ForEach(myUnits, hero => hero.isHoldMove = !hero.isHoldMove)),
        (Key.B, null, FlipAvoidance),
        (Key.D, null, () => Array.ForEach(HasShift ? [enemyUnit] : myUnits, unit => unit.Die(null))),
        (Key.R, null, () => Array.ForEach(HasShift ? [enemyUnit] : myUnits, unit => unit.Regen())),
        (Key.Digit6, null, () => Array.ForEach(myUnits, hero => hero.animator.PlayAnimation("win", Wrap.Loop, loopTime: 5f))),
        (Key.A, null, () => Array.ForEach(myUnits, hero => hero.canAttack = !hero.canAttack)),
        (Key.Digit7, "이펙트", ShowEffect),
        (Key.S, null, StunOrFrighten),
        (Key.R, "수면", () => enemyUnit.AddBuff(Filled(new ROdozBuff(7), 5f, new ROdozBuffSleep()), FirstHero)),
        (Key.Y, "Pull!", () => enemyUnit.Apprehend(Foes(Target.Self, Area.Arc, 20f, 90f), speed: 1f)),
        (Key.Q, "아우라!", GiveAura),
        (Key.W, "아우라 키기", () => FirstHero.EnableBuff(AuraId)),
        (Key.E, "아우라 끄기", () => FirstHero.DisableBuff(AuraId)),
        (Key.Digit1, "몬스터 <- 데미지 버프!", StackDamage),
        (Key.Digit2, "슬로우!", () => Boost(6, Factors(-0.75, StatType.MovementSpeed))),
        (Key.Digit3, "공격 범위 증가!", () => Boost(7, Factors(2, StatType.AttackRange))),
        (Key.Digit4, "공격력 증가!", () =>
            Boost(8, new ROdozBuffStat { constantBuffer = { [StatType.SpellPower] = 1000, [StatType.AttackPower] = 1000 } })),
        (Key.Digit5, "이속 증가!", () => Boost(6, Factors(1, StatType.MovementSpeed, StatType.AttackSpeed))),
        (Key.Digit9, null, () => Indicate(Foes(Target.Self, Area.Rectangle, 3f, 12f))),
        (Key.Digit0, null, () => Indicate(Foes(Target.Enemy, Area.Circle, 6f))),
        (Key.Minus, null, () => Indicate(Foes(Target.Enemy, Area.Single))),
        (Key.F, null, () => Search(Foes(Target.Self, Area.All))),
        (Key.G, null, () => Search(Foes(Target.Ally, Area.All))),
        (Key.H, null, () => Search(Foes(Target.Enemy, Area.All))),
        (Key.J, null, () => Search(Foes(Target.Enemy, Area.Circle, 5f))),
        (Key.K, null, () => Search(Foes(Target.Enemy, Area.Arc, 30f, 60f))),
        (Key.L, null, () => Search(Foes(Target.Enemy, Area.Rectangle, 5f, 20f))),
        (Key.N, "넉백", () => KnockBack(5f)),
        (Key.M, "넉업", () => KnockBack(-5f)),
        (Key.Comma, "에어본", () => KnockBack(0f)),
    ];

    /// <summary>
    /// The party is fixed, and the caller chooses the target, the shape and its sizes. In this
    /// table a circle gets one size, an arc or a rectangle two, and Single none, which leaves both
    /// at 0.
    /// </summary>
    static TargetAreaInfo Foes(Target target, Area area, float size1 = 0f, float size2 = 0f) =>
        new() { party = Party.Enemy, target = target, area = area, sizeValue1 = size1, sizeValue2 = size2 };

    /// <summary>
    /// Changes the buff passed in and returns that same object, so that the call can be nested in
    /// Give or AddBuff. Each caller passes a newly made buff, and a shared one would gather a
    /// further component at every call.
    /// </summary>
    static ROdozBuff Filled(ROdozBuff buff, float duration, ROdozBuffComponent component)
    {
        buff.AddComponent(component);
        buff.duration = duration;
        return buff;
    }

    /// <summary>
    /// Gives each listed stat the same coefficient. Key 5 passes 1 with two stats and gets two
    /// entries of 1; the slow of key 2 is a single entry of -0.75.
    /// </summary>
    static ROdozBuffStat Factors(double coefficient, params StatType[] stats)
    {
        var component = new ROdozBuffStat();
        foreach (var stat in stats)
            component.coefficientBuffer[stat] = coefficient;
        return component;
    }

    void ReadKeys()
    {
        // The filter is lazy, so a row's key is checked only after the actions of earlier rows
        // have run. Keys pressed in the same frame all act, in table order: D with R makes the
        // heroes die and then revives them.
        foreach (var (_, line, act) in Commands.Where(command => Input.KeyPressed(command.Key)))
        {
            // Logged first, so that it stands above whatever the action itself logs.
            if (line is not null)
                Log.Info(line);
            act();
        }

        // A comma pressed in the same frame takes precedence: its row has acted above, and the
        // projectile toggle is left out.
        if (Input.KeyPressed(Key.P) && !Input.KeyPressed(Key.Comma))
            _ToggleProjectile();
    }

    void Give(ROdozBuff buff, IEnumerable<ROdozUnit> heroes)
    {
        // Cloned for each hero, since otherwise one buff object would be attached to several units
        // at once.
        foreach (var hero in heroes)
            hero.AddBuff(buff.Clone(), enemyUnit);
    }

    /// <summary>
    /// Keys 2 and 5 both pass id 6, while keys 3 and 4 have 7 and 8. These buffs reach only
    /// ActiveHeroes, whereas the aura and the stun go to the whole of myUnits.
    /// </summary>
    void Boost(int id, ROdozBuffStat stats) =>
        Give(Filled(new ROdozBuff(id) { duplicateOption = ROdozBuff.DuplicateOption.Overwrite }, 5f, stats), ActiveHeroes);

    void GiveAura()
    {
        var allies = new TargetAreaInfo { party = Party.Ally, target = Target.Ally, area = Area.All };
        // Each hero gets an aura of its own, and targetArea names whom it is for. The speed factor
        // is added as a component, just as in a plain buff.
        Give(Filled(new ROdozAura(AuraId) { targetArea = allies }, 10f, Factors(1, StatType.MovementSpeed)), myUnits);
    }

    void StunOrFrighten()
    {
        Log.Info(HasShift ? "공포" : "스턴");
        // Stun and fear share the id and the duration of 0.5; only the component differs.
        Give(Filled(new ROdozBuff(6), 0.5f, HasShift ? new ROdozBuffFear() : new ROdozBuffStun()), myUnits);
    }

    void StackDamage()
    {
        var buff = new ROdozBuff(5) { duplicateOption = ROdozBuff.DuplicateOption.Overlap, overlappedCount = 10 };
        var ticks = new ROdozBuffDamageHeal { tickTime = 1f, tickDamage = 0.1f, proportional = true };
        // AddBuff runs inside the logged text, so removing this line would remove the buff as
        // well. The enemy unit is both receiver and source, and no clone is needed because the
        // buff goes to one unit.
        Log.Info($"buff 중첩 : {enemyUnit.AddBuff(Filled(buff, 10f, ticks), enemyUnit)}");
    }

    /// <summary>
    /// The enemy unit is the shooter. The attack carries the area, damage and type, and the
    /// projectile carries the effects, the speed and the chain of 5 within a range of 50.
    /// </summary>
    void ShootChain() => enemyUnit.Shoot(
        new SkillAttackInfo { targetArea = Foes(Target.Self, Area.All, 5f), damage = 0.5f, attackType = AttackType.Physical },
        new ProjectileInfo
        {
            shotEffectPrefab = BuiltIn.Load<SceneObject>("Eff1_FireBall_Shot"),
            burstEffectPrefab = BuiltIn.Load<SceneObject>("Eff1_FireBall_Burst"),
            speed = 8f,
            chainCount = 5,
            chainRange = 50f,
            chainAdditiveDamage = 1f,
        });

    void FlipAvoidance()
    {
        // Negated because it is logged before the loop flips the setting.
        Log.Info($"RVO 컴포넌트 활성화 여부 : {!FirstHero.enablesNavMeshComponent}");
        // Each living hero flips its own setting, so heroes that differ go on differing, and a
        // dead one keeps what it had.
        foreach (var hero in myUnits.Where(hero => hero.isAlive))
            hero.enablesNavMeshComponent = !hero.enablesNavMeshComponent;
    }

    void ShowEffect()
    {
        // Shift is tested first, so Shift with Control hides the effects and starts no storm.
        if (HasShift)
            enemyUnit.HideAllEffects();
        else if (Input.KeyHeld(Key.Control))
            enemyUnit.ShowEffect("Eff1_FireStorm", effectDummyName: "Effect");
        else
            enemyUnit.ShowInstantEffect("Eff1_Debuff_Burn", time: 0f, scale: 1f, "Effect");
    }

    /// <summary>
    /// Indicators belong to the enemy unit, whereas Search asks the first hero, so equal areas need
    /// not cover the same units.
    /// </summary>
    void Indicate(TargetAreaInfo area) => enemyUnit.ShowIndicator(area, time: 5f, yOffset: 0f, isLocal: true, skill: null);

    void Search(TargetAreaInfo area)
    {
        var found = FirstHero.FindTargets(area);
        Log.Info($"Filter result ({area.target}, {area.area}) : {found.Length}");
        foreach (var unit in found)
            Log.Info($"Unit - {unit.Name}");
    }

    /// <summary>
    /// The sign of the distance sets the direction: N passes 5 to knock back, M -5 to draw in, and
    /// comma 0 to lift on the spot. Height and duration are the same for the three.
    /// </summary>
    void KnockBack(float distance)
    {
        foreach (var hero in ActiveHeroes)
            hero.ccManager.Knockback(enemyUnit, distance, height: 4f, duration: 0.75f, flight: -1f, layBack: false);
    }
}
