/*
 * Turns a unit's events into sounds. OnStarted subscribes to the unit and its animator, then loads
 * a sound set chosen by info id or weapon type and adds the unit's attack voice lines to it. A
 * starting clip launches one routine per named sound, which waits and then plays if that clip is
 * still current. Crowd control, revival and hit sounds go straight to _PlaySFX, which sends voices
 * and effects down different paths. Without a sound set, clips and hits stay silent, while crowd
 * control, revival and death still sound.
 */
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Battle;

/// <summary>Plays a unit's sounds on its own events: clips, hits, crowd control, death and revival.</summary>
public class ROdozUnitSFX : Component
{
    const int RacidId = 5;

    static readonly (string Clip, string Line)[] AttackLines =
        [("attack_01", "Attack_00"), ("attack_02", "Attack_01"), ("attack_03", "Attack_00")];

    public ROdozUnitSFXData? sfxData { get; private set; }

    public ROdozUnit gameUnit { get; private set; } = null!;

    string? _attackSfx;
    bool _attackShake;

    protected override void OnStarted()
    {
        if (Get<ROdozUnit>() is not { } unit)
            return;

        gameUnit = unit;
        unit.animator.ResetEventDelegate();
        unit.animator.onStartPlay += OnStartPlay;
        unit.onStartCC += OnStartCC;
        unit.onRevive += OnRevive;
        unit.onDie += OnDie;
        unit.onHit += OnHit;
        unit.onHitEnd += OnHitEnd;
        if (unit.npcType is NPCType.Boss or NPCType.Named or NPCType.Raid)
            Object.Add<ROdozEnemySFXManager>();

        // A null set name skips the load, and sfxData then stays null.
        if (SetNameOf(unit) is { } name && ROdozResourceManager.Load<TextAsset>($"Sound/CHSFXSet:{name}") is { } asset)
            sfxData = Json.Read<ROdozUnitSFXData>(asset.Text);
        if (sfxData is not null)
            (_attackSfx, _attackShake) = (sfxData.attackSfx, sfxData.attackShake);
        // Must follow the load, since it appends to the lists inside sfxData.
        AddAttackLines();
    }

    protected override void OnDestroyed()
    {
        // gameUnit is still null when OnStarted found no unit, and then nothing was subscribed.
        if (gameUnit is null)
            return;

        gameUnit.animator.onStartPlay -= OnStartPlay;
        gameUnit.onStartCC -= OnStartCC;
        gameUnit.onRevive -= OnRevive;
        gameUnit.onDie -= OnDie;
        gameUnit.onHit -= OnHit;
        gameUnit.onHitEnd -= OnHitEnd;
        gameUnit = null!;
    }

    static string? SetNameOf(ROdozUnit unit) =>
        SetNameOf(unit.infoId, (int)DataManager.instance.GdClassEquipInfo[(int)unit.job].mainWeaponType);

    /// <summary>
    /// The info id outranks the weapon: id 5 with code 101 gives the Racid set, id 7 with code 101
    /// gives CHSFX_Sword, and id 7 with code 107 gives null.
    /// </summary>
    internal static string? SetNameOf(int infoId, int weaponCode) => infoId == RacidId
        ? "CHSFX_00005_Racid"
        : weaponCode switch
        {
            101 => "CHSFX_Sword",
            102 => "CHSFX_Hammer",
            103 => "CHSFX_Blade",
            104 => "CHSFX_Dagger",
            105 => "CHSFX_Staff",
            106 => "CHSFX_Arrow",
            _ => null,
        };

    static string? SoundOf(ROdozUnit unit, CrowdControlType cc) =>
        SoundOf(cc, unit.isStunned, unit.IsAffectedByCrowdControl(CrowdControlType.Frozen));

    /// <summary>
    /// Keeps a weaker state quiet under a stronger one: a stun makes no sound on a frozen unit, nor
    /// a snare on one stunned or frozen. Those cases fall through to null, which _PlaySFX ignores.
    /// </summary>
    internal static string? SoundOf(CrowdControlType cc, bool stunned, bool frozen) => cc switch
    {
        CrowdControlType.Stunned when !frozen => "SND_Battle_Skill_Stun_001_01",
        CrowdControlType.Snared when !stunned && !frozen => "SND_Battle_Skill_Snared_001",
        CrowdControlType.Invincible or CrowdControlType.Durable => "SND_Battle_Skill_Divine_001",
        CrowdControlType.Frozen => "SND_Battle_Skill_Freeze_001",
        CrowdControlType.Silenced => "SND_Battle_Skill_Silence_001",
        CrowdControlType.Poisoned => "SND_Battle_Skill_Poison_001",
        CrowdControlType.Burned => "SND_Battle_Skill_Burn_001",
        CrowdControlType.Bleed => "SND_Battle_Skill_Bleed_001",
        _ => null,
    };

    void AddAttackLines()
    {
        var voice = DataManager.instance.GdUnitInfo.Find(gameUnit.infoId).sfxName;
        if (sfxData is null || string.IsNullOrEmpty(voice))
            return;

        // Clips missing from the set are skipped. For a voice X, attack_02 gains
        // Voice_X_Battle_Attack_01 with no delay, so it starts along with the clip.
        foreach (var (clip, line) in AttackLines)
            sfxData.clips.GetValueOrDefault(clip)?.Add(new($"Voice_{voice}_Battle_{line}", 0f, 0f));
    }

    void OnStartPlay(string clipName)
    {
        // A clip without an entry leaves here before StopRoutines, so sounds still waiting from an
        // earlier clip rely on the clip check in PlayClipSound to stay silent.
        if (sfxData?.clips.GetValueOrDefault(clipName) is not { } sounds)
            return;

        StopRoutines();
        foreach (var sound in sounds)
        {
            if (!string.IsNullOrEmpty(sound.sfx))
                Run(PlayClipSound(clipName, sound));
        }
    }

    IEnumerator<Wait> PlayClipSound(string clipName, ROdozUnitSFXData.ClipData sound)
    {
        // With delay 0.1, time 0.5, attack speed 1.2 and a clip length of 0.8, the wait is 0.1 +
        // 0.5 * 0.8 = 0.5 seconds.
        var wait = WaitOf(sound, gameUnit.attackSpeed, gameUnit.animator.GetAnimationLength(clipName));
        if (wait > 0f)
            yield return Wait.Seconds(wait);
        // Another clip may have taken over during the wait, and its predecessor's sound would then
        // be out of place.
        if (gameUnit.animator.currentClipName == clipName)
            _PlaySFX(sound.sfx);
    }

    /// <summary>Seconds from the clip's start to its sound: the delay plus a share of the attack or the clip, whichever is shorter.</summary>
    internal static float WaitOf(ROdozUnitSFXData.ClipData sound, float attackSpeed, float clipLength) =>
        sound.delay + sound.time * MathF.Min(attackSpeed, clipLength);

    void OnStartCC(ROdozUnit me, CrowdControlType cc)
    {
        // Stays silent when the unit holds no reference to this effect at the time of the event.
        if (me.GetCrowdControlReferenceCount(cc) > 0)
            _PlaySFX(SoundOf(me, cc));
    }

    void OnRevive(ROdozUnit me) => _PlaySFX("SND_Battle_Skill_Resurrection_001");

    /// <summary>
    /// Only a hero has a voice: a monster's info id names a row of the monster table, which the hero table would be asked for and
    /// not know.
    /// </summary>
    void OnDie(ROdozUnit me, ROdozUnit? from)
    {
        // The stun line is a fallback, asked for when the first call returns null.
        if (me.npcType == NPCType.None)
            _ = GlobalFunc.PlayVoice(me.infoId, "Battle_Damage_02") ?? GlobalFunc.PlayVoice(me.infoId, "Battle_Stun_00");
    }

    void OnHit()
    {
        // The flag comes from the sound set, so a unit without one does not shake the camera here.
        if (_attackShake)
            ROdozController.sharedInstance?.gameDirector.Shake(0.5f, 0.75f);
    }

    void OnHitEnd(float actualDamage, bool isCritical, TracingReason reason) => _PlaySFX(_attackSfx);

    void _PlaySFX(string? name)
    {
        // Callers pass names unchecked: SoundOf may return null, and _attackSfx is null without a
        // set.
        if (string.IsNullOrEmpty(name))
            return;

        // Any name containing "voice", in any case, plays without a position; other sounds play
        // where the unit stands, with distance settings applied if a sound was returned.
        if (name.Contains("voice", StringComparison.OrdinalIgnoreCase))
            GlobalFunc.PlayVoice(name);
        else if (Sound.PlayAt(name, Object.Position) is { } sound)
            (sound.MinDistance, sound.MaxDistance, sound.SpatialBlend) = (5f, 100f, 0.6f);
    }
}
