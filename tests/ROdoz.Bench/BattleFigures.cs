using ROdoz.Engine.Widgets;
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
    /// Over half a minute of the fight, sampled four times a second: the pairs of floating texts whose drawn boxes overlap, and the
    /// texts that overlap a widget of the battle screen other than the units' own bars and texts.
    /// </summary>
    public int TextOverlaps()
    {
        var (overlaps, every) = (0, (int)MathF.Round(TextSample / Measure.FrameTime));
        for (var frame = 1; frame <= (int)MathF.Round(TextSeconds / Measure.FrameTime); frame++)
        {
            KeepAlive();
            player.Host.Step(Measure.FrameTime);
            if (frame % every == 0)
                overlaps += OverlapsNow();
        }

        return overlaps;
    }

    /// <summary>Counts the overlaps in the frame, and names each one on the error output, so that a count above 0 says which.</summary>
    static int OverlapsNow()
    {
        var screen = ROdozController.sharedInstance!.battleUIManager;
        var (texts, panels) = (new List<(Widget Widget, Rect Box)>(), new List<(Widget Widget, Rect Box)>());
        Drawn(screen.HUDRoot.Object, texts, null);
        Drawn(screen.Object, panels, [screen.HUDRoot.Object, screen.unitHUD.Object]);
        var overlaps = 0;
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (texts[i].Box.Overlaps(texts[j].Box))
                    overlaps += Tell(texts[i], texts[j]);
            }

            if (panels.Find(panel => texts[i].Box.Overlaps(panel.Box)) is { Widget: not null } covered)
                overlaps += Tell(texts[i], covered);
        }

        return overlaps;
    }

    static int Tell((Widget Widget, Rect Box) text, (Widget Widget, Rect Box) other)
    {
        static string Name((Widget Widget, Rect Box) drawn) =>
            $"{drawn.Widget.Object.Parent?.Name}/{drawn.Widget.Object.Name} \"{(drawn.Widget as Label)?.PlainText.ReplaceLineEndings(" ")}\" "
            + $"at {drawn.Box.Min} to {drawn.Box.Max}";
        Console.Error.WriteLine($"Overlap at {ROdoz.Engine.Time.Now:0.00} s: {Name(text)} and {Name(other)}");
        return 1;
    }

    static void Drawn(SceneObject holder, List<(Widget Widget, Rect Box)> boxes, SceneObject[]? skipped)
    {
        if (!holder.Active || skipped?.Contains(holder) == true)
            return;

        if (holder.Get<Widget>() is { IsVisible: true, DrawnRect: { Width: > 0f } drawn } widget)
            boxes.Add((widget, drawn.Transformed(widget.Object.WorldMatrix)));
        foreach (var child in holder.Children)
            Drawn(child, boxes, skipped);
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
