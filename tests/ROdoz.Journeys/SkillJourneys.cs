using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Journeys.Battles;
using static ROdoz.Journeys.SparringGround;
using State = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;

namespace ROdoz.Journeys;

/// <summary>Every skill of the game's data is used in a battle, and must do what its entry promises.</summary>
public class SkillJourneys
{
    const int Khan = 2010;
    const int ColossalWrath = 999999;

    static readonly Color Orange = new(1f, 0.4f, 0f);
    static readonly Color Green = new(0f, 0.75f, 0f);
    static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>From where a summoned caster stands to where the colossus's body does, behind the dummies and sunk to its waist.</summary>
    static readonly Vector3 ColossusStand = new(4f, ROdozBossKhan.BodyPosition.Y, 18f);

    /// <summary>What a skill must bring about besides the damage and the buffs that its entry names.</summary>
    static readonly Dictionary<int, Func<SparringGround, ROdozUnit, bool>> Promises = new()
    {
        [200001] = (ground, _) => ground.Player.Sees("The defenders grow stronger!"),
        [300013] = (ground, _) => ground.Dummies.All(dummy => dummy.aggro.isTaunted),
        [300024] = (ground, _) => ground.Heroes.All(hero => hero.isAlive),
        [300054] = (ground, _) => ground.Hits.Any(hit => hit.Amount < 0),
        [300393] = (ground, _) => ground.Heroes.All(hero => hero.isInvincible),
        [300413] = (ground, _) => ground.States.Contains(State.Polymorph),
        [610008] = (_, _) => Play.otherParty.Any(unit => unit.IsMinion()),
        [610010] = (_, caster) => MathF.Abs(caster.Position.Z) > 5f,
        [610016] = (ground, _) => ground.States.Contains(State.Polymorph),
        [610017] = (_, _) => Play.otherParty.Count(unit => unit.IsMinion()) == 2,
        [610018] = (ground, _) => ground.Dummies[0].currentHP > ground.Dummies[0].totalHP * 0.5f,
        [610022] = (ground, _) => ground.States.Contains(State.Knockback) && SparringGround.Shelters.Count == 2,
        [610023] = (ground, _) => ground.Heroes.Count(hero => hero.currentHP < hero.totalHP * 0.39f) > 1,
        [1102] = (_, _) => Play.otherParty.Count(unit => unit.IsMinion()) == 8,
    };

    static IEnumerable<ROdozSkill> Skills => Global.skillTriggerData.Values;

    [Fact]
    public void Every_active_skill_of_the_heroes_works_in_automatic_use() => Journey.Play(Account.Rich, player =>
    {
        var ground = new SparringGround(player);
        Global.skillAuto = true;
        AssertAll(Skills.Where(skill => skill.isActiveSkill && OwnerOf(skill) == 0), skill =>
        {
            ground.Reset();
            ground.Hero.Attack(ground.Dummies[0]);
            return Works(player, ground, Teach(ground.Hero, skill.id), seconds: 8f);
        });
        AssertNothingIsLeft(ground);
    });

    [Fact]
    public void Every_skill_of_the_monsters_and_bosses_works() => Journey.Play(Account.Rich, player =>
    {
        var ground = new SparringGround(player);
        player.Until(() => Play.roundTime > 12f);
        AssertAll(Skills.Where(skill => OwnerOf(skill) != 0), skill =>
        {
            ground.Reset();
            ground.Dummies.ForEach(dummy => dummy.Position += Vector3.UnitX * 6f);
            var caster = ground.Summon(OwnerOf(skill));
            (caster as ROdozBoss)?.SetPhase(Math.Max(1, skill.GetSkillPhases()[0]));
            if (skill.id == 1103)
                caster.Position += Vector3.UnitX * 14f;
            ground.StandClear(caster);
            if (skill.id == ColossalWrath)
                StandWaistDeep(caster);
            caster.Attack(ground.Hero);
            return Works(player, ground, Teach(caster, skill.id), seconds: 25f);
        });
        AssertNothingIsLeft(ground);
    });

    [Fact]
    public void Every_passive_skill_works() => Journey.Play(new Session(Account.Rich, HasWindow: false), player =>
    {
        var ground = new SparringGround(player);
        foreach (var row in DataManager.instance.GdUnitInfo.FindAll(row => row.id < 100))
            Enlist(player, row.id);
        player.Until(() => Play.roundTime > 75f, seconds: 80f);

        AssertAll(Skills.Where(skill => !skill.isActiveSkill && OwnerOf(skill) == 0 && !IsFollowUp(skill)), skill =>
        {
            ground.Reset();
            var taught = Teach(ground.Hero, skill.id, skill.maxLevel);
            player.Step(3);
            ground.Hero.Attack(ground.Dummies[0]);
            ground.Dummies[0].Attack(ground.Hero);
            ground.Heroes[1].Die(null);
            return Works(player, ground, taught, seconds: 120f);
        });
    });

    [Fact]
    public void Aiming_marks_whom_a_drag_or_a_skill_would_reach() => Journey.Play(Account.Rich, player =>
    {
        var ground = new SparringGround(player);
        var (hero, enemy, far) = (ground.Hero, ground.Dummies[0], ground.Dummies[2]);
        (hero.Position, far.Position) = (hero.Position - Vector3.UnitX * 7f, far.Position + Vector3.UnitX * 6f);
        player.Wait(2f);
        static Color? OutlineOf(ROdozUnit unit) => unit.Get<ROdozHighlightingEffect>() is { Enabled: true } outline ? outline.color : null;

        player.Press(player.Locate(hero.hitPoint.Position));
        player.MoveTo(player.Locate(enemy.hitPoint.Position));
        player.Wait(0.5f);
        player.Screenshot("aim-drag");
        Assert.Equal((Color.Red, Orange), (OutlineOf(Play.dragIndicator.to!), Play.dragIndicator.lineRenderer.StartColor));
        player.MoveTo(player.Locate(hero.Position + new Vector3(3f, 0f, -4f)));
        player.Wait(0.5f);
        Assert.Equal((null, Color.Cyan), (OutlineOf(enemy), Play.dragIndicator.lineRenderer.StartColor));
        player.Release();
        player.Wait(2f);

        foreach (var (skillId, shape) in new[] { (300012, "arc"), (300392, "strip"), (300042, "circle"), (300043, "rune") })
        {
            Play.CancelUnitControl();
            player.Wait(0.5f);
            Play.BeginUnitControl(
                ROdozPlayManager.ControlType.Skill, hero, skillId, Global.skillTriggerData[skillId].attackInfo.targetArea, true);
            player.Wait(0.3f);
            player.Press(player.Locate(hero.Position + Vector3.UnitX * 2f));
            player.MoveTo(player.Locate(enemy.Position));
            player.Wait(0.3f);
            player.Screenshot($"aim-{shape}");
            AssertFacesClearOfBars();
            if (shape == "circle")
                Assert.Equal((Color.Red, null, Orange), (OutlineOf(enemy), OutlineOf(far), OutlineOf(hero)));
            player.Release();
        }

        player.Step(2);
        Assert.Equal((false, null, null), (Play.skillIndicator.isActive, OutlineOf(enemy), OutlineOf(hero)));
        Assert.Equal([enemy], Play.skillIndicator.targets);
    });

    /// <summary>The faces shown for a target choice cover no unit's bar.</summary>
    static void AssertFacesClearOfBars()
    {
        var bars = new List<Rect>();
        Screen.unitHUD.BarBoxes(bars);
        var faces = Scenes.FindAll<ROdozUnitSelectHUD>()
            .Where(face => face.isShowing)
            .Select(face => WidgetBounds.Of(face.Object, null, children: false, includeInactive: true)!.Value)
            .ToList();
        Assert.NotEmpty(faces);
        Assert.All(faces, face => Assert.DoesNotContain(bars, bar => bar.Overlaps(face)));
    }

    [Fact]
    public void A_buff_tells_over_its_holder_which_stats_it_raises_and_which_it_lowers() => Journey.Play(Account.Rich, player =>
    {
        var ground = new SparringGround(player);
        var hero = ground.Hero;
        var buff = new ROdozBuff(-1) { duration = 5f };
        buff.AddComponent(new ROdozBuffStat
        {
            constantBuffer = { [StatType.Armor] = -5, [StatType.AttackPower] = 10, [StatType.AttackSpeed] = -0.1, [StatType.MovementSpeed] = -1 },
        });
        hero.AddBuff(buff, hero);

        // Texts given together come in one after another.
        player.Wait(0.4f);
        player.Screenshot("buff-stat-texts");

        // In the order of the stats, not of the buffer; a shorter time between attacks is a gain. The two speeds are named each whole,
        // so that the one under the other does not read as a word cut off the first.
        var texts = Screen.HUDRoot.Object.Find($"(HUD_Status){hero.id}")!.GetAllInChildren<Label>();
        Assert.Equal(
            [("Attack ▲", Green), ("Attack Speed ▲", Green), ("Move Speed ▼", Red), ("Armor ▼", Red)],
            texts.Where(label => label.Object.Active).Select(label => (label.Text, label.Color.WithAlpha(1f))));
    });

    [Fact]
    public void A_battle_without_a_window_goes_the_same_way_every_time()
    {
        var record = Path.GetTempFileName();
        for (var run = 0; run < 2; run++)
        {
            Journey.Play(new Session(Account.Rich, HasWindow: false), player =>
            {
                Global.skillAuto = true;
                player.EnterQuest(10107);
                player.Until(() => Play.mode?.isWin == true, seconds: 300f);
                File.AppendAllLines(record, [$"{Play.playTime} s: {string.Join(' ', Play.myParty.Select(hero => hero.currentHP))}"]);
            });
        }

        var results = File.ReadAllLines(record);
        File.Delete(record);
        Assert.Equal(results[0], results[1]);
    }

    /// <summary>Uses every skill; each tells what it fell short of, if anything.</summary>
    static void AssertAll(IEnumerable<ROdozSkill> skills, Func<ROdozSkill, string?> works)
    {
        Assert.NotEmpty(skills);
        var failed = skills.ToList().Select(skill => (skill, shortfall: works(skill))).Where(use => use.shortfall is not null)
            .Select(use => $"{use.skill.id} {use.skill.name} ({use.shortfall})").ToList();
        Assert.True(failed.Count == 0, $"These skills fall short: {string.Join(", ", failed)}");
    }

    static void AssertNothingIsLeft(SparringGround ground)
    {
        ground.Reset();
        ground.Player.Wait(20f);
        Assert.Empty(Scenes.FindAll<ROdozAreaIndicator>());
        var names = Scenes.Roots.SelectMany(root => root.Descendants(includeInactive: false).Prepend(root)).Select(part => part.Name);
        Assert.Equal("", string.Join(' ', names.Where(name => name is ['E', 'f', 'f', >= '1' and <= '9', ..])));
    }

    /// <summary>
    /// Waits for the skill's results, takes a picture of them, in which no floating texts may run together, and lets the use run
    /// to its end.
    /// </summary>
    static string? Works(Player player, SparringGround ground, ROdozSkillBase skill, float seconds)
    {
        var data = Global.skillTriggerData[skill.id];
        var buffs = BuffsOf(data);
        var promise = Promises.GetValueOrDefault(skill.id);
        var minions = Play.otherParty.Count(unit => unit.IsMinion());
        var places = Play.myParty.Concat(Play.otherParty).ToDictionary(unit => unit, unit => unit.Position.Flat());
        var hurts = promise is null ? Math.Sign(skill.baseAttackInfo.damage) : 0;
        var isKept = () => buffs.All(id => ground.Buffs.Any(buff => buff.Id == id))
            && (hurts == 0 || ground.Hits.Any(hit => Math.Sign(hit.Amount) == hurts && (hit.Unit.party == skill.unit.party) == (hurts < 0)))
            && (promise?.Invoke(ground, skill.unit) ?? (hurts != 0 || buffs.Count > 0));
        for (var passed = 0f; !isKept(); passed += Player.FrameTime)
        {
            if (passed > seconds)
                return "its results did not come";
            player.Step();
        }

        player.Step(8);
        var hasMoved = places.Any(place => (place.Key.Position.Flat() - place.Value).Length() > 1f);
        if (hasMoved || Play.otherParty.Count(unit => unit.IsMinion()) > minions || Play.myParty.Concat(Play.otherParty).Any(IsThrown))
            UntilTheCameraCatchesUp(player);
        UntilTheTextsHaveGrown(player);
        player.Screenshot($"skill-{skill.id}");
        if (skill.id == ColossalWrath)
            AssertNoBarOverTheField(skill.unit);
        var runTogether = TextOverlaps.Now();
        player.Until(() => skill.unit.GetCurrentSkillID(true) == 0, what: $"the end of {data.name}");
        return runTogether == 0 ? null : $"{runTogether} floating texts run together";
    }

    /// <summary>
    /// The camera eases toward its framing, so a unit that a skill brings in at the edge of the field, or throws or carries there, is
    /// taken into the frame over some tenths of a second, while the results' texts fade; the picture waits until no unit is still
    /// flying, pushed or lying down, where the blow that threw it lets it land within a few seconds, and then until every unit
    /// stands whole on the screen, or the camera has caught up with a framing that keeps still enough to be caught up with.
    /// </summary>
    static void UntilTheCameraCatchesUp(Player player)
    {
        for (var passed = 0f; passed < 4f && Play.myParty.Concat(Play.otherParty).Any(IsThrown); passed += Player.FrameTime)
            player.Step();

        var camera = ROdozController.sharedInstance!.gameDirector.cameraMove;
        var screen = Rect.Between(Vector2.Zero, ROdoz.Engine.Rendering.Display.Size);
        bool IsWhole(ROdozUnit unit)
        {
            var side = Vector3.UnitX * unit.bodyRadius;
            Vector3[] edges = [unit.Position - side, unit.Position + side, unit.hudPoint.Position];
            return edges.All(point => screen.Contains(player.Locate(point)));
        }

        for (var passed = 0f; passed < 2f; passed += Player.FrameTime)
        {
            if (Play.myParty.Concat(Play.otherParty).Where(unit => unit.isAlive).All(IsWhole))
                return;
            if (MathF.Abs(camera.distance - camera.targetDistance) < camera.targetDistance * 0.02f
                && Vector3.Distance(camera.target.Position, camera.targetPosition) < 0.25f)
                return;
            player.Step();
        }
    }

    /// <summary>A unit that a forced move carries, or that a blow has thrown or laid down and that has not yet stood up again.</summary>
    static bool IsThrown(ROdozUnit unit) =>
        unit.isAlive && (unit.isForcedToMove || unit.isKnockBacked || unit.animator.IsPlaying(ROdozUnitAnimator.CLIP_NAME_KNOCKBACK_UP));

    /// <summary>
    /// A floating text grows in over its first moments, and texts given together come in one after another, each when the one before
    /// has grown; the picture waits until the newest has its full size, so that none is caught half grown, as long as the texts that
    /// keep coming leave it a moment.
    /// </summary>
    static void UntilTheTextsHaveGrown(Player player)
    {
        static bool IsGrowing(Label text) => MathF.Abs(text.Object.LocalScale.X - 1f) > 0.001f;
        for (var passed = 0f; passed < 1f; passed += Player.FrameTime)
        {
            if (!Scenes.FindAll<FloatingText>().Any(stack => stack.Object.GetAllInChildren<Label>().Any(IsGrowing)))
                return;
            player.Step();
        }
    }

    /// <summary>The colossus's head towers far over the bars' ceiling, and its bar goes out of sight rather than float over the field.</summary>
    static void AssertNoBarOverTheField(ROdozUnit colossus)
    {
        var bar = Scenes.FindAll<ROdozUnitHPBarHUD>().Single(bar => bar.isShowing && bar.gameUnit == colossus);
        var screen = Rect.Around(Vector2.Zero, ROdoz.Engine.Rendering.Display.Size);
        Assert.False(WidgetBounds.Drawn(bar.Object) is { } drawn && drawn.Overlaps(screen), "The colossus's bar is on the screen.");
    }

    /// <summary>The buffs that a skill names. Outside "AddBuff", a small number is a time or a size and not an id.</summary>
    static List<int> BuffsOf(ROdozSkill skill) =>
    [
        .. from action in skill.GetActionTriggerData(1)
           from number in action.GetParameters().OfType<long>()
           where (number > 500 || action.GetMethodName() == "AddBuff") && Global.skillBuffData.ContainsKey((int)number)
           select (int)number,
    ];

    /// <summary>The colossus stands scaled down and waist-deep, as its battles stage it, rather than towering over the camera.</summary>
    static void StandWaistDeep(ROdozUnit khan)
    {
        khan.Get<ROdozAI>()!.adjustsBasementHeight = false;
        (khan.rotatesToAttackTarget, khan.enablesNavMeshComponent) = (false, false);
        (khan.Object.LocalScale, khan.Position) = (new Vector3(ROdozBossKhan.BodyScale), khan.Position + ColossusStand);
    }

    static int OwnerOf(ROdozSkill skill) =>
        skill.id == ColossalWrath ? Khan : DataManager.instance.GdNpcInfo.Find(npc => npc.GetSkillIDs().Contains(skill.id)).id;

    static bool IsFollowUp(ROdozSkill skill) => skill.GetEventTriggerData(1)?.GetMethodName() == "OnStartSkill";

    /// <summary>With the whole roster on the field, the party meets every leader skill's demand.</summary>
    static void Enlist(Player player, int heroId)
    {
        ROdozUnit? hero = null;
        var record = DataManager.instance.UdUnitInfo.Values.First() with { unitId = heroId, evolutionId = 0, unitSeq = 900_000 + heroId };
        Play.mode!.CreateUnitAsync(record, ROdozParty.Type.My, made => hero = made);
        player.Until(() => hero != null);
        Triggers.RemoveSkillUnit(hero!.id);
        hero.Get<ROdozAI>()!.StopAI();
        hero.Position = new Vector3(-20f, 0f, heroId % 12);
    }
}
