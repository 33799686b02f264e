/*
 * Checks how ROdozPlayManager turns touches into orders for units, and how it slows time after the
 * final blow. The constructor makes one manager per case, and units are spawned into its myParty
 * and otherParty. Drags go through BeginDrag, the drag indicator and EndDrag; controls go through
 * BeginUnitControl and end by themselves, by a pause or by the unit's death. Orders show up in the
 * unit's touch flags and in the target of its RVOAgent, which is read after some time has passed.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Controls;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using static ROdoz.Game.Battle.ROdozPlayManager;
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Tests.Battle;

/// <summary>Picking, taps and drags on the field, the unit controls begun from the battle screen, and the final blow's slow motion.</summary>
public sealed class TouchTests : UnitTest
{
    readonly ROdozPlayManager _play;

    public TouchTests()
    {
        Templates.Register(typeof(ROdozPlayManager).Assembly);
        _play = new SceneObject("PlayManager").Add<ROdozPlayManager>();
    }

    /// <summary>Units stand one behind another in front of the camera, "M" for the player's and "E" for the enemy's, nearest first.</summary>
    [Theory]
    [InlineData("MME", 0)]
    [InlineData("ME", 1)]
    [InlineData("MEE", 1)]
    [InlineData("EM", 0)]
    [InlineData("EE", 0)]
    [InlineData("EME", 0)]
    public void The_nearest_unit_is_picked_unless_an_enemy_stands_right_behind_a_hero(string line, int picked)
    {
        // Picking looks for the camera by this tag; without one it returns null, as the next test
        // shows.
        var camera = new SceneObject("Main") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 60f });
        var units = line.Select((side, index) => Stand(side == 'M', z: 3f + 2f * index)).ToArray();
        var finger = camera.WorldToScreen(units[0].Position).XY();

        // Only the unit directly behind the front hero matters: MME keeps the first hero because
        // another hero is second, while MEE gives the enemy at index 1. With an enemy in front,
        // that enemy is taken.
        Assert.Same(units[picked], _play._GetPickUnit(new Gesture(finger, finger, Vector2.Zero, null)));
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_picked()
    {
        Stand(own: false, z: 3f);

        Assert.Null(_play._GetPickUnit(new Gesture(Display.Size / 2f, Display.Size / 2f, Vector2.Zero, null)));
    }

    [Fact]
    public void Spreading_pushes_only_the_units_inside_the_circle_out_to_its_edge()
    {
        // The box around them runs from (-4, 0) to (4, 1), so its middle is (0, 0.5): the near unit stands 0.5 from it.
        var (left, near, right) = (Spawn(Heroes, x: -4f), Spawn(Heroes, z: 1f), Spawn(Heroes, x: 4f));

        _play.SpreadFormation([left, near, right], maxDistance: 3f, hold: true);
        Pass(0.1f);

        // The near unit is pushed along the line from the middle through itself: 0.5 + 3 = 3.5.
        // The outer two stand about 4.03 from the middle, already outside the circle, and get no
        // order.
        Assert.Equal(new Vector3(0f, 0f, 3.5f), near.Object.Get<RVOAgent>()!.target);
        Assert.Equal((-4f, 4f), (left.Position.X, right.Position.X));
        Assert.True(near.isTouchMove && near.isHoldMove && !left.isTouchMove);
    }

    /// <summary>
    /// 300 against 200 gives 1.5. The result is held between 1 and maxZoom, so 2.5 is cut to 2 in
    /// the second case and 0.5 is raised to 1 in the last.
    /// </summary>
    [Theory]
    [InlineData(300f, 200f, 2f, 1.5f)]
    [InlineData(500f, 200f, 2f, 2f)]
    [InlineData(500f, 200f, 3f, 2.5f)]
    [InlineData(100f, 200f, 3f, 1f)]
    public void A_pinch_zooms_by_how_far_the_fingers_have_spread(float distance, float start, float maxZoom, float zoom) =>
        Assert.Equal(zoom, ROdozPlayManager.PinchedZoom(distance, start, maxZoom));

    /// <summary>The hero stands at the origin and the drag ends 4 along x: on an ally it stops 1.25 short, at (2.75, 0, 0).</summary>
    [Theory]
    [InlineData("ally", false, 2.75f)]
    [InlineData("enemy", true, 0f)]
    [InlineData("charmed enemy", false, 2.75f)]
    [InlineData("ground", false, 4f)]
    public void A_drag_attacks_an_enemy_and_walks_up_to_anything_else(string end, bool attacks, float walksTo)
    {
        var hero = Spawn(_play.myParty);
        var ally = Spawn(_play.myParty, x: 4f);
        var enemy = Spawn(_play.otherParty, x: 4f);
        // The charmer belongs to the enemy's own party, so the enemy does not change sides; being
        // charmed is enough to turn the attack into a walk.
        if (end == "charmed enemy")
            enemy.charmer = Spawn(_play.otherParty, x: 9f);

        // The end of the drag is written into the indicator, as a unit or as a position, and
        // EndDrag takes its order from there. It must therefore be set between the two calls.
        _play.BeginDrag(hero, isSkill: false, default);
        if (end == "ground")
            _play.dragIndicator.toPos = new Vector3(4f, 0f, 0f);
        else
            _play.dragIndicator.to = end == "ally" ? ally : enemy;
        _play.EndDrag(cancel: false);
        Pass(0.1f);

        Assert.False(_play.dragIndicator.isActive);
        Assert.Equal((attacks, !attacks), (hero.isTouchAttack, hero.isTouchMove));
        if (attacks)
            Assert.Same(enemy, hero.tracingTarget);
        else
            Assert.Equal(new Vector3(walksTo, 0f, 0f), hero.Object.Get<RVOAgent>()!.target);
    }

    /// <summary>The drag must end within 1.666 of (4, 0, 0), or on an accepted unit when that limit is on.</summary>
    [Theory]
    [InlineData(false, 5f, true)]
    [InlineData(false, 6f, false)]
    [InlineData(true, 4f, false)]
    public void A_drag_that_breaks_a_limit_gives_no_order(bool limitsTargetUnits, float endX, bool moves)
    {
        var hero = Spawn(_play.myParty);
        (_play.limitsMoveDragEndPos, _play.moveDragTargetPos) = (true, new Vector3(4f, 0f, 0f));
        // In the last case the drag ends exactly on the allowed point, but on the ground and not
        // on an accepted unit, so it still gives no order.
        _play.limitsMoveDragTargetUnits = limitsTargetUnits;

        _play.BeginDrag(hero, isSkill: false, default);
        _play.dragIndicator.toPos = new Vector3(endX, 0f, 0f);
        _play.EndDrag(cancel: false);

        Assert.Equal(moves, hero.isTouchMove);
    }

    [Fact]
    public void Only_accepted_heroes_begin_a_drag_while_drags_are_limited()
    {
        var (hero, other) = (Spawn(_play.myParty), Spawn(_play.myParty, x: 2f));
        _play.limitsMoveDrag = true;
        // Heroes are accepted by id, and a refused drag leaves draggingUnit null.
        _play.acceptedMoveDragUnits.Add(hero.id);

        _play.BeginDrag(other, isSkill: false, default);
        Assert.Null(_play.draggingUnit);

        _play.BeginDrag(hero, isSkill: false, default);
        Assert.Same(hero, _play.draggingUnit);
    }

    [Fact]
    public void A_second_control_is_refused_and_a_refused_skill_control_still_takes_the_skill_s_area()
    {
        var (hero, other) = (Spawn(_play.myParty), Spawn(_play.myParty, x: 2f));
        _play.inBattle = true;
        Assert.True(_play.BeginUnitControl(ControlType.MoveAttack, hero));

        var circle = new ROdozUnit.TargetAreaInfo { target = Target.Position, area = Area.Circle };
        Assert.False(_play.BeginUnitControl(ControlType.MoveAttack, other));
        Assert.False(_play.BeginUnitControl(ControlType.Skill, other, 7, circle, hideUI: false));

        // The first control keeps its unit and its skill id of 0, but the stored area already
        // belongs to the refused call. Code that reads controlSkillTargetArea cannot assume that
        // it matches the unit in control.
        Assert.Equal((true, hero, 0, Target.Position, true), (_play.isControlling, _play.getControlUnit, _play.controlSkillId,
            _play.controlSkillTargetArea.target, _play.isResurrection));
    }

    /// <summary>A skill on all targets, or a single one on the caster itself, needs no aim and fires in the control's first frame.</summary>
    [Theory]
    [InlineData(Target.Enemy, Area.All, false)]
    [InlineData(Target.Self, Area.Single, false)]
    [InlineData(Target.Self, Area.Circle, true)]
    [InlineData(Target.Enemy, Area.Circle, true)]
    public void A_skill_that_needs_no_aim_ends_its_control_at_once(Target target, Area area, bool stillAims)
    {
        var hero = Spawn(_play.myParty);
        _play.inBattle = true;

        _play.BeginUnitControl(ControlType.Skill, hero, 7, new ROdozUnit.TargetAreaInfo { target = target, area = area }, hideUI: true);
        Pass(1f / 60f);

        Assert.Equal(stillAims, _play.isControlling);
        // The skill indicator appears only for the area around the caster; aiming a circle at an
        // enemy goes on without it.
        Assert.Equal(stillAims && target == Target.Self, _play.skillIndicator.isActive);
    }

    [Fact]
    public void A_control_ends_when_its_unit_falls_or_the_battle_pauses()
    {
        var hero = Spawn(_play.myParty);
        _play.inBattle = true;
        _play.BeginUnitControl(ControlType.MoveAttack, hero);
        // A pause ends the control within the call itself, whereas the death further down is
        // noticed only in the next frame.
        _play.Pause();
        Assert.False(_play.isControlling);

        _play.Play();
        _play.BeginUnitControl(ControlType.MoveAttack, hero);
        hero.Damage(Spawn(_play.otherParty, x: 3f), SureHit(5000));
        Pass(1f / 60f);
        Assert.Equal((false, ControlType.None), (_play.isControlling, _play.controlType));
    }

    /// <summary>
    /// Without a director only time changes: 0.2 for 0.8 s of battle time (4 s), a ramp of 0.05 a step back to 1 and half a second
    /// more; a second request meanwhile hears false.
    /// </summary>
    [Fact]
    public void The_final_blow_slows_the_battle_to_a_fifth_and_ramps_back()
    {
        var (last, killer) = (Spawn(_play.otherParty), Spawn(_play.myParty));
        var answers = new List<bool>();
        _play.isPlaying = true;

        _play.BeatEnemySlowEffect(last, killer, answers.Add);
        // The refused request is answered at once, while the first callback waits until the whole
        // effect is over; so the answers come as false, then true.
        _play.BeatEnemySlowEffect(last, killer, answers.Add);
        Assert.Equal([false], answers);
        Pass(1f / 60f);
        // Time stands still in the first frame, before the slow part begins.
        Assert.Equal(0f, Time.Scale);

        Pass(3.5f);
        Assert.Equal((0.2f, true), (Time.Scale, _play.isRunningSlowEffect));

        // The slow part lasts 0.8 / 0.2 = 4 s of real time, and the ramp from 0.2 to 1 takes 16
        // steps of 0.05. With the last half second, the effect ends well within the 6 s passed so
        // far.
        Pass(2.5f);
        Assert.Equal([false, true], answers);
        Assert.Equal((_play.preferredTimeScale, false), (Time.Scale, _play.isRunningSlowEffect));
    }

    /// <summary>
    /// Sets party and layer from the same flag, so that picking by layer and the unit's side cannot
    /// disagree.
    /// </summary>
    ROdozUnit Stand(bool own, float z)
    {
        var unit = Spawn(own ? _play.myParty : _play.otherParty, z: z);
        unit.Object.Layer = own ? BattleLayers.Player : BattleLayers.Enemy;
        return unit;
    }
}
