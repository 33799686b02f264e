/*
 * Covers the raid lobby's calculations: the card carousel, boss skill phases, the layout of drop
 * sections, and the opening hours of raids. Most tests call one static method with plain values.
 * The drop frame test instead fills the tables, builds the real panel layout and measures how far
 * Init moves its frames. Opening hours are tested in two stages: SlotsOf turns a table row into
 * pairs of timestamps, and CheckSlots compares such pairs with the current time.
 */
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.UI;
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
        // Growth is 1 - distance / 400, not below 0, with the distance cut to whole units: 29.9
        // counts as 29 and gives 0.9275. A card is centred below 30. Positions wrap by the width,
        // so 4010 acts as 10 and -4200 as -200.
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
        // The struct goes in by reference, so the time kept can be read from it afterwards. Asking
        // for 0.2515 is 0.0015 away and leaves 0.25; 0.2525 is 0.0025 away and is taken.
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
        // The table is static and shared, so the skills are entered by key, which replaces an
        // earlier entry instead of failing.
        foreach (var id in (int[])[9701, 9702, 9703])
            Global.skillTriggerData[id] = new ROdozSkill { id = id };
        var errors = new List<string>();
        void Collect(LogEntry entry) => errors.Add(entry.Message);
        Log.Written += Collect;
        try
        {
            var found = ROdozUIStageSkillInfo.PhasesOf(text);
            // Phases are compared as text, with commas between skills. Null gives no phase at all,
            // while an empty text gives one phase without skills, just as the unreadable "x"
            // leaves its phase in place but empty.
            Assert.Equal(phases?.Split('|') ?? [], found.Select(phase => string.Join(",", phase.Select(skill => skill.id))));
        }
        finally
        {
            // The event is static: without this, the handler would go on collecting messages from
            // later tests, even after a failed assertion.
            Log.Written -= Collect;
        }

        if (error != null)
            Assert.Contains(error, errors);
        // No skill that exists may be reported. The pattern matches 9701 to 9703 but not 9799,
        // whose error is expected.
        Assert.DoesNotContain(errors, line => line.Contains("Error! 970", StringComparison.Ordinal));
    }

    /// <summary>
    /// From one icon up, the height is 55 plus 85 for each full three icons: 2 give 55, 3 already
    /// give 140 and 6 give 225. An empty section takes no height.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 55)]
    [InlineData(2, 55)]
    [InlineData(3, 140)]
    [InlineData(4, 140)]
    [InlineData(6, 225)]
    public void ADropSectionIsARowOf85ForEveryThreeIconsAndAFrame(int icons, int height) =>
        Assert.Equal(height, ROdozRaidNew_EquipInfo.SectionHeight(icons));

    /// <summary>
    /// The materials move by the height of the equipment section. The consumables move by the
    /// height of the materials section if it has icons, otherwise by that of the equipment: 6 and 3
    /// give 225 and 140, 3 and 0 give 140 twice.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 55)]
    [InlineData(3, 0, 140, 140)]
    [InlineData(6, 3, 225, 140)]
    [InlineData(0, 0, 0, 0)]
    public void TheLowerDropSectionsMoveDownUnderThoseAbove(int equips, int materials, int materialShift, int consumeShift) =>
        Assert.Equal((materialShift, consumeShift), ROdozRaidNew_EquipInfo.Shifts(equips, materials));

    /// <summary>
    /// A raid level whose drops are so many equipment pieces, materials and potions: how far each frame stands below where the
    /// layout put it, or null when the frame is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 4, null, 0f, 55f)]
    [InlineData(3, 0, 1, 0f, null, 140f)]
    [InlineData(6, 3, 1, 0f, 225f, 140f)]
    [InlineData(3, 3, 0, 0f, 140f, null)]
    public void TheDropFramesMoveDownOnceUnderTheSectionsAbove(
        int equips, int materials, int potions, float? equipDrop, float? materialDrop, float? consumeDrop)
    {
        const int Level = 1, DropSet = 5, PotionType = 8;
        var data = DataManager.instance;
        var rows = new List<GdDropSet>();
        void Drops(int count, DropType type, int firstId) =>
            rows.AddRange(Enumerable.Range(0, count).Select(i =>
                new GdDropSet { id = rows.Count + 1 + i, dropSetId = DropSet, dropType = (int)type, dropId = firstId + i }));
        // All drops belong to one set, which the raid level refers to. Materials and potions share
        // the drop type ITEM and differ in their item rows, type 4 for timber and 8 for potions.
        Drops(equips, DropType.EQUIP, 101);
        Drops(materials, DropType.ITEM, 201);
        Drops(potions, DropType.ITEM, 301);
        data.GdDropSetInfo.Set([.. rows]);
        data.GdEquipInfo.Set([.. Enumerable.Range(101, equips).Select(id => new GdEquip { id = id, equipName = "Sword" })]);
        data.GdItemInfo.Set(
        [
            .. Enumerable.Range(201, materials).Select(id => new GdItem { id = id, name = "Timber", itemType = 4 }),
            .. Enumerable.Range(301, potions).Select(id => new GdItem { id = id, name = "Potion", itemType = PotionType }),
        ]);
        data.GdRaidDungeonListInfo.Set([new GdRaidDungeonList { id = Level, itemDropSet = DropSet }]);
        Templates.Register(typeof(LocalizationManager).Assembly);
        var panel = ROdozRaidNew_EquipInfo.Layout(Level).AddTo(new SceneObject("Screen")).Require<ROdozRaidNew_EquipInfo>();
        var frames = new[] { "Obj_Equip", "Obj_Material", "Obj_Consume" }.Select(name => panel.Object.Descendants().First(part => part.Name == name))
            .ToArray();
        // Positions must be taken before Init, which moves the frames; the expected values are
        // differences from these.
        var placed = frames.Select(frame => frame.LocalPosition.Y).ToArray();

        panel.Init();

        // Y grows upward, so the old height minus the new one is positive for a frame that moved
        // down.
        Assert.Equal([equipDrop, materialDrop, consumeDrop], frames.Select((frame, i) => frame.Active ? placed[i] - frame.LocalPosition.Y : (float?)null));
        Scenes.CloseAll();
    }

    /// <summary>A raid's slots are read as the full dates that the table gives, whatever day it is; an empty slot counts for nothing.</summary>
    [Fact]
    public void ARaidsSlotsAreItsTablesFullDates()
    {
        // The second slot opens and closes at 14:00, has no length and is dropped. The third lies
        // on the following day, so its hours count as 24 + 18 = 42 and 24 + 20 = 44.
        var day = new DateTime(2027, 3, 11);
        var raid = new GdRaidDungeon
        {
            startTime01 = day.AddHours(10),
            endTime01 = day.AddHours(12),
            startTime02 = day.AddHours(14),
            endTime02 = day.AddHours(14),
            startTime03 = day.AddDays(1).AddHours(18),
            endTime03 = day.AddDays(1).AddHours(20),
        };
        var at = (DateTime time) => (double)ROdozUserPointManager.GetTimestamp(time);

        Assert.Equal(
            [(at(day.AddHours(10)), at(day.AddHours(12))), (at(day.AddHours(42)), at(day.AddHours(44)))], ROdozUIRaid.SlotsOf(raid));
    }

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
        // Both ends of a slot count as open, as 10 and 12 show. While closed, the countdown starts
        // at the previous close, or at the current time before the first slot. After the last slot
        // it runs to the next day's first opening: 24 + 10 = 34.
        var result = ROdozUIRaid.CheckSlots([(hour(10), hour(12)), (hour(18), hour(20))], hour(now));
        Assert.Equal((open, new ROdozUIRaid.SlotCountdown(hour(from), hour(to), caption)), result);
    }

    [Fact]
    public void ARaidWithNoSlotOrPastTheNextDaysFirstIsClosedWithoutACountdown()
    {
        Assert.Equal((false, null), ROdozUIRaid.CheckSlots([], 100));
        // 86420 is 20 seconds into the next day, when that day's first opening at 86410 has
        // already passed, so there is nothing to count down to.
        Assert.Equal((false, null), ROdozUIRaid.CheckSlots([(10d, 20d)], 86420));
    }
}
