/*
 * Makes, places and removes the actors of the guided first battle. Each _Create method first fills
 * in whoever is missing and then either starts an entrance or puts the actors straight at their
 * stations, depending on its flag. Heroes go into myParty with Varodo first, and the colleagues
 * join only once he is there; monsters go into otherParty, and only while no enemy in it is alive.
 * The points come from helper, and HoldBack keeps actors passive until a later step releases them.
 */
using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;

namespace ROdoz.Game.Tutorial;

// The actors. A step may be the first to run after a skip, so each factory makes only what is missing and then places what exists.
partial class ROdozModeTutorial
{
    public const int NPC_VOZERU_ID = Global.TUTORIAL_VOZERU_ID;

    const string RecallEffect = "Fx_recall";
    const string IdleClip = "idle_01";

    /// <summary>Our shadow is a spot that lies on the ground right under its object, so of a shadow's settings only the girth applies.</summary>
    const float VozeruShadowGirth = 2f;

    public static readonly int UNIT_1_ID = Global.TUTORIAL_UNIT_ID[0], UNIT_2_ID = Global.TUTORIAL_UNIT_ID[1];
    public static readonly int UNIT_3_ID = Global.TUTORIAL_UNIT_ID[2], UNIT_4_ID = Global.TUTORIAL_UNIT_ID[3];
    public static readonly int[] NPC_ID = Global.TUTORIAL_NPC_ID, NPC_ID_2 = Global.TUTORIAL_NPC_ID_2;

    /// <summary>
    /// Tweens on the opening figure, stopped by RemoveVozeru before the figure itself goes.
    /// </summary>
    readonly List<Tween> _vozeruR1Tweens = [];

    /// <summary>The figure of the opening: a model that does not fight.</summary>
    SceneObject? vozeru;

    /// <summary>
    /// Relies on this hero being the first to join the party.
    /// </summary>
    ROdozUnit? Varodo => myParty[0];

    Vector3 VarodoStation => helper.h1[^1];

    /// <summary>What the heroes face when they stand still.</summary>
    Vector3 Threat => helper.scene == FinalBattleScene ? helper.eb3 : helper.eb1;

    /// <summary>Keeps a unit unhurt and out of the fight until a step releases it.</summary>
    static void HoldBack(ROdozUnit unit)
    {
        // Three things are needed: the state that prevents harm, a halt to the AI if the unit has
        // one, and the dropping of any current target.
        unit.StartCrowdControl(CrowdControlType.Durable);
        unit.Get<ROdozAI>()?.StopAI();
        unit.Attack(null);
    }

    /// <summary>
    /// Undoes only the Durable part of HoldBack; the AI stays stopped and the target empty.
    /// </summary>
    static void MakeVulnerable(ROdozUnit unit) => unit.EndCrowdControl(CrowdControlType.Durable, ignoresRefCount: true);

    static void Station(ROdozUnit unit, Vector3 point, Vector3 facing)
    {
        // Stops first, so that a walk still under way does not carry the unit off its new point.
        unit.Stop(true);
        unit.Position = point;
        unit.Object.LookAt(facing);
    }

    /// <summary>
    /// Builds a hero from the unit table at level 1, with the base values cut to whole numbers. The
    /// serial is the negated id, so different heroes get different serials. The result is null if
    /// the maker returns none.
    /// </summary>
    static ROdozUnit? MakeHero(int id)
    {
        var row = Data.GdUnitInfo[id];
        var hero = ROdozObjectMaker.MakeHeroUnit(new UdUnit
        {
            unitId = id,
            unitSeq = -id,
            unitLevel = 1,
            unitStr = (int)row.unitStr,
            unitDex = (int)row.unitDex,
            unitInt = (int)row.unitInt,
            unitCon = (int)row.unitCon,
            skill02Lv = 1,
        });
        hero?.buryOnDead = false;
        return hero;
    }

    void _CreateVozeru_1(bool appearAction)
    {
        // A figure that already exists keeps its place and direction; only a new one is put at its
        // point.
        if (vozeru == null && (vozeru = ROdozObjectMaker.MakeEnemy(Data.GdNpcInfo[NPC_VOZERU_ID])) != null)
        {
            vozeru.Position = helper.eb1;
            vozeru.LookAt(VarodoStation);
        }

        var clips = vozeru?.Get<ClipPlayer>();
        // Looping is set before the clip plays or is queued, so the figure goes on idling after
        // its single "appear".
        clips?[IdleClip]?.Wrap = Wrap.Loop;
        clips?.Play(appearAction ? "appear" : IdleClip);
        if (appearAction)
            clips?.Queue(IdleClip);
        else if (vozeru != null && vozeru.Get<BlobShadow>() == null)
            vozeru.Add(new BlobShadow { Radius = VozeruShadowGirth });
    }

    IEnumerator<Wait> _DestroyVozeru(float time)
    {
        yield return Wait.Seconds(time);
        RemoveVozeru();
    }

    void RemoveVozeru()
    {
        // Walks over a copy, so that the list may change while tweens are being removed.
        foreach (var tween in _vozeruR1Tweens.ToArray())
            tween.Remove();
        _vozeruR1Tweens.Clear();
        Discard(ref vozeru);
    }

    /// <summary>
    /// With move the hero is only put at the start of his path, and the walk itself is left to the
    /// caller. Without it he stands at his station, facing the threat.
    /// </summary>
    void _CreateVarodo(bool move)
    {
        if (myParty.Count == 0)
        {
            AddUnit(MakeHero(UNIT_1_ID), ROdozParty.Type.My, true);
            CountHeroes();
        }

        if (Varodo is not { } varodo)
            return;

        // The opening hides the hero until the entrance, which a skip may leave out.
        varodo.Object.Active = true;
        if (move)
            varodo.Position = helper.h1[0];
        else
            Station(varodo, VarodoStation, Threat);
    }

    void _CreateColleague(bool move)
    {
        // Runs only when Varodo is alone in the party. With an empty party nobody is made, and the
        // loop below has nobody to place.
        if (myParty.Count == 1)
        {
            // A hero that could not be made is dropped here, and those after it move up one place
            // in the pairing with the points below.
            foreach (var hero in new[] { UNIT_2_ID, UNIT_3_ID, UNIT_4_ID }.Select(MakeHero).OfType<ROdozUnit>())
            {
                HoldBack(hero);
                AddUnit(hero, ROdozParty.Type.My, true);
            }

            CountHeroes();
            // Waits until all the friends have joined, since the slots are made from the member
            // list.
            gameBattleUIManager.InitUnitSlots(myParty.members);
        }

        foreach (var (hero, entry, station) in myParty.Skip(1).Zip(helper.h2_1, helper.h2_2))
        {
            if (move)
            {
                hero.Position = entry;
                hero.Move(station, usesNavMesh: false);
            }
            else
            {
                // The friends turn only about the upright, as units do toward their targets.
                hero.Stop(true);
                hero.Position = station;
                hero.LookAt(Threat);
            }
        }
    }

    /// <summary>
    /// Also sets the count of the fallen back to 0, so it belongs after a change to the party and
    /// not in the middle of a fight.
    /// </summary>
    void CountHeroes() => (gamePlayManager.heroCount, gamePlayManager.heroDeadCount) = (myParty.Count, 0);

    void _CreateMonsterRound1(bool move)
    {
        foreach (var monster in Summon(NPC_ID, helper.ep1))
        {
            // The target is the point where the monster already stands, so the tween leads it
            // nowhere during that second.
            Tween.MoveInWorld(monster.Object, monster.Position, 1f);
            AddUnit(monster, ROdozParty.Type.Other, true);
            Recall(monster, move);
        }
    }

    /// <summary>
    /// Unlike the first round, these monsters are held back and stay out of the fight until a step
    /// releases them.
    /// </summary>
    void _CreateMonsterRound2(bool move)
    {
        foreach (var monster in Summon(NPC_ID_2, helper.ep2))
        {
            Recall(monster, move);
            HoldBack(monster);
            AddUnit(monster, ROdozParty.Type.Other, true);
        }
    }

    /// <summary>Makes the monsters of a round at their points, unless some enemy still stands.</summary>
    List<ROdozUnit> Summon(int[] ids, Vector3[] points)
    {
        // With an empty list the callers' loops do nothing, so repeating a step does not double
        // the round.
        if (otherParty.isAlive)
            return [];

        List<ROdozUnit> made = [];
        // Ids and points are paired by index. An id of 0 yields no monster and leaves its point
        // empty: ids 7, 0, 9 fill the first and third points.
        foreach (var (id, point) in ids.Zip(points))
        {
            if (MakeEnemy(id, level: 1, point) is not { } monster)
                continue;

            monster.enablesNavMeshComponent = false;
            made.Add(monster);
        }

        return made;
    }

    static void Recall(ROdozUnit monster, bool shows)
    {
        if (shows)
            monster.ShowEffect(RecallEffect, time: 2f, effectDummyName: "Effect");
        else
            monster.HideEffect(RecallEffect);
    }

    /// <summary>
    /// Only makes and places the enemy; the caller has to add it to the party. The id of 0 is ruled
    /// out before the table is read.
    /// </summary>
    ROdozUnit? MakeEnemy(int id, int level, Vector3 point)
    {
        if (id == 0 || ROdozObjectMaker.MakeNPCUnit(Data.GdNpcInfo[id], level) is not { } enemy)
            return null;

        enemy.Position = point;
        enemy.Object.LookAt(VarodoStation);
        return enemy;
    }

    ROdozUnit? AddEnemy(int id, int level, Vector3 point)
    {
        var enemy = MakeEnemy(id, level, point);
        // Called even when no enemy was made, so AddUnit has to accept null.
        AddUnit(enemy, ROdozParty.Type.Other, true);
        return enemy;
    }

    void Dismiss(ROdozParty party)
    {
        // Copies the members first, because RemoveAllUnits empties the party and the units are
        // still needed below. Each is taken off the battle screen before its object is destroyed.
        List<ROdozUnit> units = [.. party.members];
        party.RemoveAllUnits();
        foreach (var unit in units)
        {
            gameBattleUIManager.RemoveDelegate(unit);
            unit.Object.Destroy();
        }
    }
}
