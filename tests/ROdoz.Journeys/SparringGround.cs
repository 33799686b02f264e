using ROdoz.Engine.Storage;
using ROdoz.Engine.Collision;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Journeys.Battles;

namespace ROdoz.Journeys;

/// <summary>A real battle in which nobody has a skill, fights or falls unasked, and which notes what happens to every unit.</summary>
sealed class SparringGround
{
    const int Quest = 10107;
    const int Orc = 1009;

    /// <summary>Away from the origin, where an area without a centre would land.</summary>
    static readonly Vector3 Centre = new(8f, 0f, 1f);

    /// <summary>
    /// Where the heroes stand from the centre, the first facing the first dummy: none within two bodies' radii of another, and each
    /// 2.3 further back along the road than the one before, since the camera looks across the road from so low that a hero further
    /// off stands only a little higher on the screen, and a bar is wider than a body. So no body and no bar lies on another's, even
    /// with a boss in the frame, and the bars of two neighbours stand at different heights.
    /// </summary>
    static readonly Vector3[] HeroPlaces = [new(-2.4f, 0f, 0f), new(-7f, 0f, -0.4f), new(-9.3f, 0f, 1.6f), new(-4.7f, 0f, 2f)];

    /// <summary>
    /// Where the dummies stand from the centre: the first before the first hero, the other two either side of it across the road and
    /// a little beyond it, within an area's reach of it. The camera sees the two side by side in depth, so the far one stands further
    /// along the road than the near one, by enough that it is not hidden behind it.
    /// </summary>
    static readonly Vector3[] DummyPlaces = [Vector3.Zero, new(1.5f, 0f, -2.5f), new(2.4f, 0f, 2.5f)];

    int _lastOwnId = 800_000;

    public SparringGround(Player player)
    {
        Player = player;
        Global.skillAuto = false;
        player.EnterQuest(Quest);
        player.UntilFighting();
        Play.isTimerOn = false;

        var starters = Play.otherParty.ToList();
        Heroes = [.. Play.myParty];
        Heroes.ForEach(Watch);
        Dummies = [Summon(Orc), Summon(Orc), Summon(Orc)];
        starters.ForEach(Dismiss);
        Reset();
    }

    public static TriggerManager Triggers => ROdozController.sharedInstance!.triggerManager;

    public Player Player { get; }

    public List<ROdozUnit> Heroes { get; }

    public List<ROdozUnit> Dummies { get; }

    public ROdozUnit Hero => Heroes[0];

    /// <summary>The skill damage taken since the last reset; healing is negative.</summary>
    public List<(ROdozUnit Unit, double Amount)> Hits { get; } = [];

    public List<(ROdozUnit Unit, int Id)> Buffs { get; } = [];

    public List<ROdozUnit.CrowdControlType> States { get; } = [];

    public int HitsOn(ROdozUnit unit) => Hits.Count(hit => hit.Unit == unit);

    /// <summary>The shelters that standing stones give against a boss's breath.</summary>
    public static List<SceneObject> Shelters =>
        [.. Scenes.FindAll<BoxCollider>().Where(box => box.Object.Tag == BattleLayers.SafetyZoneTag).Select(box => box.Object)];

    public ROdozUnit Summon(int npcId)
    {
        ROdozUnit? unit = null;
        Play.mode!.CreateUnitAsync(DataManager.instance.GdNpcInfo[npcId], 1, ROdozParty.Type.Other, made => unit = made);
        Player.Until(() => unit != null);
        unit!.Position = Centre + new Vector3(1f, 0f, 0f);
        Watch(unit);
        return unit;
    }

    /// <summary>
    /// Moves a unit placed among the others away from the heroes until no body is within its radius, and the dummies on past it, so
    /// that a boss's wide body stands clear of everyone as a walk would have left it.
    /// </summary>
    public void StandClear(ROdozUnit unit)
    {
        while (Heroes.Any(hero => Overlap(unit, hero)))
            unit.Position += Vector3.UnitX * 0.1f;
        foreach (var dummy in Dummies)
        {
            while (Overlap(dummy, unit) || Dummies.Any(other => other != dummy && Overlap(dummy, other)))
                dummy.Position += Vector3.UnitX * 0.1f;
        }

        static bool Overlap(ROdozUnit one, ROdozUnit other) =>
            (one.Position - other.Position).Flat().Length() < one.bodyRadius + other.bodyRadius;
    }

    public static void Dismiss(ROdozUnit enemy)
    {
        enemy.Die(null);
        Triggers.RemoveSkillUnit(enemy.id);
        enemy.Object.Destroy();
    }

    /// <summary>Clears the field and lines the two sides up, wounded so that healing shows.</summary>
    public void Reset()
    {
        Play.otherParty.Except(Dummies).ToList().ForEach(Dismiss);
        Scenes.FindAll<Hazard>().ForEach(hazard => hazard.Object.Destroy());
        foreach (var unit in Heroes.Concat(Dummies))
        {
            unit.SkillCancel();
            unit.RemoveAllBuffs();
            unit.HideAllEffects();
            unit.Regen(unit.totalHP * 0.4f);
            Calm(unit);
        }

        Player.Wait(1.2f);
        foreach (var (index, hero) in Heroes.Index())
            hero.Position = Centre + HeroPlaces[index % HeroPlaces.Length];
        foreach (var (index, dummy) in Dummies.Index())
            dummy.Position = Centre + DummyPlaces[index % DummyPlaces.Length];
        AssertAllInSight();
        Hits.Clear();
        Buffs.Clear();
        States.Clear();
    }

    /// <summary>
    /// Fails where a hero or a dummy, as the battle camera looks at the field, hides another by more than a chaser lets an ally hide
    /// it, so that every picture of the field shows each body and bar.
    /// </summary>
    void AssertAllInSight()
    {
        var camera = Rotations.FromAngles(ROdozController.sharedInstance!.stageManager.camBattleAngle);
        List<ROdozUnit> units = [.. Heroes, .. Dummies];
        var hidden =
            from one in units.Index()
            from other in units.Index().Skip(one.Index + 1)
            let share = ROdozUnit.HiddenShare(camera, one.Item.Position, other.Item.Position)
            where share > ROdozUnit.MostHidden
            select $"{one.Item.id} and {other.Item.id}: {share:P0}";
        Assert.Empty(hidden);
    }

    /// <summary>Gives a unit a skill of the game's data, ready for use.</summary>
    public static ROdozSkillBase Teach(ROdozUnit unit, int skillId, int level = 1)
    {
        Triggers.AddSkillTrigger(skillId, level, unit.id, 0);
        var skill = Triggers.GetSkill(unit.id, skillId)!;
        skill.reaminStartCooldownTime = 0f;
        return skill;
    }

    /// <summary>
    /// Adds a small skill to the data, with a cooldown of a second, and gives its id. The lists are JSON in single quotes.
    /// </summary>
    public int Define(
        string actions, string area = "'Enemy', 'Self', 'All', 0, 0", string trigger = "'SkillButtonPressed'", string conditions = "")
    {
        var id = ++_lastOwnId;
        Global.skillTriggerData[id] = ROdozSkill.ParseData(Json.ParseMap($$"""
            {
              'id': {{id}}, 'name': '', 'nameKey': '600001', 'explanation': '', 'explanationKey': '', 'iconName': 'Skill_600001',
              'maxLevel': 10, 'hitEffect': 'Eff9_Hit', 'damage': [0.1, 0.1], 'attackInfo': [0, 'Physical', 'None', {{area}}],
              'event': [{{trigger}}], 'condition': [['AddCooldownTime', [1]], {{conditions}}], 'action': [{{actions}}]
            }
            """)!);
        return id;
    }

    /// <summary>Presses a skill as soon as it is ready, and gives the seconds for which it occupies its unit.</summary>
    public float Use(ROdozSkillBase skill, Vector3? point = null, ROdozUnit? target = null)
    {
        Player.Until(() => skill.unit.GetCurrentSkillID(false) == 0);
        Player.Until(() => skill.ButtonPressed(point ?? ROdozSkillBase.defaultPosition, target, false), what: $"the press of {skill.id}");
        Player.Until(() => skill.remainCooldownTime > 0f, what: $"the start of {skill.id}");
        var frames = 0;
        Player.Until(() => ++frames > 0 && skill.unit.GetCurrentSkillID(true) == 0, what: $"the end of {skill.id}");
        return frames * Player.FrameTime;
    }

    static void Calm(ROdozUnit unit)
    {
        Triggers.RemoveSkillUnit(unit.id);
        unit.Get<ROdozAI>()!.StopAI();
        unit.Attack(null);
        unit.Stop(true);
    }

    void Watch(ROdozUnit unit)
    {
        Calm(unit);
        unit.onHPZero += _ => unit.currentHP = unit.totalHP * 0.4f;
        unit.onAddBuff += (_, buff) => Buffs.Add((unit, buff.id));
        unit.onStartCC += (_, state) => States.Add(state);
        unit.onDamage += (_, hit) =>
        {
            if (hit.isSkillDamage || hit.damage < 0)
                Hits.Add((unit, hit.damage));
        };
    }
}
