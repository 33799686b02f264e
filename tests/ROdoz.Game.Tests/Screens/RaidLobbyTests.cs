using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class RaidLobbyTests
{
    /// <summary>Cards 400 units apart that scale within 400 units of the middle, on a period of 4000.</summary>
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(29.9f, 0.9275f, true)]
    [InlineData(30f, 0.925f, false)]
    [InlineData(-29f, 0.9275f, true)]
    [InlineData(200f, 0.5f, false)]
    [InlineData(-200f, 0.5f, false)]
    [InlineData(399f, 0.0025f, false)]
    [InlineData(400f, 0f, false)]
    [InlineData(-400f, 0f, false)]
    [InlineData(-401f, 0f, false)]
    [InlineData(4010f, 0.975f, true)]
    [InlineData(-4200f, 0.5f, false)]
    public void ACardGrowsTowardTheMiddleAndTheNearestIsCentred(float x, float growth, bool isCentre)
    {
        var pose = ROdozRaidNew_Select.PoseAt(x, width: 4000, colum: 400);
        Assert.Equal(growth, pose.Growth, 4);
        Assert.Equal(isCentre, pose.IsCentre);
    }

    /// <summary>A card's clip last sampled at 0.25 s takes a new time only when it lies more than 0.002 s away.</summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.2515f, 0.25f)]
    [InlineData(0.2485f, 0.25f)]
    [InlineData(0.2525f, 0.2525f)]
    [InlineData(0.2475f, 0.2475f)]
    [InlineData(0.5f, 0.5f)]
    public void ACardsClipIsSampledAgainOnlyForAChangeOverTheSmallestStep(float asked, float kept)
    {
        var card = new SceneObject("Card").Add(new ClipPlayer(new Clip("Card", 0.5f)));
        var info = new ROdozRaidNew_Select.stInfo { tObj = card.Object, aniTimeValue = 0.25f };
        new ROdozRaidNew_Select().SetSampleAnimation(ref info, asked);
        Assert.Equal(kept, info.aniTimeValue);
    }

    /// <summary>Skills 9701 and 9702 exist, 9799 does not; a phase that begins with 0 is left out, a faulty entry only itself.</summary>
    [Theory]
    [InlineData("9701,9702|0|9703", "9701,9702|9703", null)]
    [InlineData("0,9701|9703", "9703", null)]
    [InlineData("9701,9799|9703", "9701|9703", "KeyValue Error! 9799")]
    [InlineData("x|9703", "|9703", "SkillNumber Error! x")]
    [InlineData("", "", "SkillNumber Error! ")]
    [InlineData(null, null, null)]
    public void ABossSkillTextSplitsIntoPhasesOfKnownSkills(string? text, string? phases, string? error)
    {
        foreach (var id in (int[])[9701, 9702, 9703])
            Global.skillTriggerData[id] = new ROdozSkill { id = id };
        var errors = new List<string>();
        void Collect(LogEntry entry) => errors.Add(entry.Message);
        Log.Written += Collect;
        try
        {
            var found = ROdozUIStageSkillInfo.PhasesOf(text);
            Assert.Equal(phases?.Split('|') ?? [], found.Select(phase => string.Join(",", phase.Select(skill => skill.id))));
        }
        finally
        {
            Log.Written -= Collect;
        }

        if (error != null)
            Assert.Contains(error, errors);
        Assert.DoesNotContain(errors, line => line.Contains("Error! 970", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 55)]
    [InlineData(2, 55)]
    [InlineData(3, 140)]
    [InlineData(4, 140)]
    [InlineData(6, 225)]
    public void ADropSectionIsARowOf85ForEveryThreeIconsAndAFrame(int icons, int height) =>
        Assert.Equal(height, ROdozRaidNew_EquipInfo.SectionHeight(icons));

    [Theory]
    [InlineData(0, 2, 0, 55)]
    [InlineData(3, 0, 140, 140)]
    [InlineData(6, 3, 225, 140)]
    [InlineData(0, 0, 0, 0)]
    public void TheLowerDropSectionsMoveDownUnderThoseAbove(int equips, int materials, int materialShift, int consumeShift) =>
        Assert.Equal((materialShift, consumeShift), ROdozRaidNew_EquipInfo.Shifts(equips, materials));

    /// <summary>Slots 10:00 to 12:00 and 18:00 to 20:00 of one day; times and countdowns are hours from its start.</summary>
    [Theory]
    [InlineData(11, true, 10, 12, "raid_close_time")]
    [InlineData(10, true, 10, 12, "raid_close_time")]
    [InlineData(12, true, 10, 12, "raid_close_time")]
    [InlineData(13, false, 12, 18, "raid_open_time")]
    [InlineData(19, true, 18, 20, "raid_close_time")]
    [InlineData(21, false, 20, 34, "raid_open_time")]
    [InlineData(9, false, 9, 10, "raid_open_time")]
    public void ARaidSlotCountsDownToItsCloseOrToTheNextOpening(int now, bool open, int from, int to, string caption)
    {
        var hour = (int count) => count * 3600d;
        var result = ROdozUIRaid.CheckSlots([(hour(10), hour(12)), (hour(18), hour(20))], hour(now));
        Assert.Equal((open, new ROdozUIRaid.SlotCountdown(hour(from), hour(to), caption)), result);
    }

    [Fact]
    public void ARaidWithNoSlotOrPastTheNextDaysFirstIsClosedWithoutACountdown()
    {
        Assert.Equal((false, null), ROdozUIRaid.CheckSlots([], 100));
        Assert.Equal((false, null), ROdozUIRaid.CheckSlots([(10d, 20d)], 86420));
    }
}
