using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

/// <summary>Two empty sides on an endless field, with no controller, and a way to put plain units on them.</summary>
public abstract class UnitTest : IDisposable
{
    const float FrameTime = 1f / 60f;

    readonly List<LogEntry> _errors = [];

    protected UnitTest()
    {
        Time.Scale = 1f;
        Log.Written += Collect;
    }

    protected ROdozParty Heroes { get; } = new(ROdozParty.Type.My);

    protected ROdozParty Monsters { get; } = new(ROdozParty.Type.Other);

    public void Dispose()
    {
        Scenes.CloseAll();
        Log.Written -= Collect;
        Assert.Empty(_errors);
    }

    /// <summary>The error lines written so far, which the test then no longer counts against the run.</summary>
    protected List<string> TakeErrors()
    {
        var messages = _errors.ConvertAll(entry => entry.Message);
        _errors.Clear();
        return messages;
    }

    protected static void Pass(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / FrameTime); frame++)
            Frame.Step(FrameTime);
    }

    /// <summary>A hit that never misses and that no defence reduces.</summary>
    protected static DamageInfo SureHit(double damage) => new() { type = AttackType.TrueDamage, damage = damage, isSkillDamage = true };

    /// <summary>A unit of 1000 HP whose clips all last a second.</summary>
    protected static ROdozUnit Spawn(
        ROdozParty party, float x = 0f, float z = 0f, JobType job = JobType.Rogue, Action<StatBuffer>? tune = null, string[]? clips = null)
        => Spawn<ROdozUnit>(party, x, z, job, tune, clips);

    protected static T Spawn<T>(
        ROdozParty party, float x = 0f, float z = 0f, JobType job = JobType.Rogue, Action<StatBuffer>? tune = null, string[]? clips = null)
        where T : ROdozUnit, new()
    {
        var body = new SceneObject("Unit") { Tag = party.name, Position = new Vector3(x, 0f, z) };
        body.Add(new ClipPlayer([.. (clips ?? ["idle_01", "run", "attack_01", "debuff", "falldown"]).Select(name => new Clip(name, 1f))]));

        // A model's template carries its animator, which is therefore updated before the unit, as in a battle.
        body.Add<ROdozUnitAnimator>();

        var stats = new StatBuffer
        {
            [StatType.HP] = 1000,
            [StatType.AttackSpeed] = 1,
            [StatType.AttackRange] = 2,
            [StatType.MovementSpeed] = 5,
            [StatType.CriticalDamage] = 2,
        };
        tune?.Invoke(stats);

        var unit = body.Add<T>();
        unit.statInfo = new StatInfo(new StatInfoDescriptor { id = 1, job = job, attack = AttackType.Physical }, stats);
        unit.party = party;
        return unit;
    }

    void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry);
    }
}
