using ROdoz.Game.Battle;
using ROdoz.Game.Net;
using static ROdoz.Journeys.Battles;

namespace ROdoz.Bench;

/// <summary>Battles: a crowded one for the cost of a step, and many short ones for what they leave behind.</summary>
sealed class BattleFigures(Player player)
{
    const int Quest = 10104;
    const int Slime = 1001;

    /// <summary>High enough that no single blow fells a monster.</summary>
    const int MonsterLevel = 200;

    const int Steps = 1200;
    const int Requests = 200;

    /// <summary>Where the battle's dice start, chosen before any figure was taken, so that every run measures the same fight.</summary>
    const int Seed = 1;

    const float TextSeconds = 30f;
    const float TextSample = 0.25f;

    /// <summary>Holds the number of fighters steady.</summary>
    public static void KeepAlive()
    {
        foreach (var monster in Play.otherParty.members)
        {
            if (monster.isAlive)
                monster.currentHP = monster.totalHP;
        }
    }

    /// <summary>The 99th percentile of a quest's start, from the client's call to its handler.</summary>
    public double SlowQuestStart() => Measure.Percentile([.. Enumerable.Range(0, Requests).Select(_ => Measure.Once(StartQuest))], 0.99);

    public void Win(int times)
    {
        for (var i = 0; i < times; i++)
        {
            player.EnterQuest(Quest);
            player.WinAtOnce();
            player.Wait(10f);
        }
    }

    public void Enter()
    {
        // The town and the servers leave the clock and the dice where their waits left them, which differ run to run, and a
        // fight repeats itself only from the same roundings of its clock and the same dice.
        Time.RestartGameClock();
        Chance.Seed(Seed);
        player.EnterQuest(Quest);
        player.UntilFighting();
        if (!Global.skillAuto)
            player.Tap("Toggle_AutoSkill");
        Play.myParty.members.ForEach(hero => hero.ignoresDamage = true);
    }

    /// <summary>The mean time and allocation of a step, without drawing.</summary>
    public (double Milliseconds, double Kilobytes) StepAgainst(int monsters)
    {
        Reinforce(monsters);
        Fight();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var time = Measure.Once(Fight);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (!Play.inBattle || Play.otherParty.aliveCount != monsters)
            throw new PlayException($"{Play.otherParty.aliveCount} of {monsters} monsters lasted the measurement.");

        return (time / Steps, allocated / 1024.0 / Steps);
    }

    /// <summary>
    /// Over half a minute of the fight, sampled four times a second: the floating texts that run together, with each other, a bar
    /// or another widget of the battle screen.
    /// </summary>
    public int TextOverlaps()
    {
        var (overlaps, every) = (0, (int)MathF.Round(TextSample / Measure.FrameTime));
        for (var frame = 1; frame <= (int)MathF.Round(TextSeconds / Measure.FrameTime); frame++)
        {
            KeepAlive();
            player.Host.Step(Measure.FrameTime);
            if (frame % every == 0)
                overlaps += ROdoz.Journeys.TextOverlaps.Now();
        }

        return overlaps;
    }

    void Reinforce(int monsters)
    {
        var weaklings = Play.otherParty.aliveMembers.FindAll(monster => monster.level < MonsterLevel);
        var missing = monsters - Play.otherParty.aliveCount + weaklings.Count;
        var waves = ROdozController.sharedInstance!.waveManager;
        waves.Set(1, Slime, MonsterLevel, ROdozMonsterWaveManager.Condition.TimeLimit, 0.1f, appearCount: 2, missing, clearCondition: true);
        waves.Run(true);
        weaklings.ForEach(monster => monster.Die(null));
        player.Until(() =>
        {
            KeepAlive();
            return waves.IsFinish();
        });
    }

    void Fight()
    {
        for (var i = 0; i < Steps; i++)
        {
            KeepAlive();
            player.Host.Step(Measure.FrameTime);
        }
    }

    void StartQuest()
    {
        var isAnswered = false;
        NetworkManager.StartQuest(User, Quest, PartyNumber, "", 0, 0, (_, _) => isAnswered = true);
        while (!isAnswered)
            player.Host.Step(0f);
    }
}
