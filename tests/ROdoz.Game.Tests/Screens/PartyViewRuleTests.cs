/*
 * Pins the small rules behind the party screen by calling its static methods directly, without
 * opening the screen. They cover which leader is shown, which slot a drop belongs to, when a
 * dragged card leaves the party, and how a carried hero moves and hovers. Slot and hover rules go
 * by object names, so bare SceneObjects with the right names and parents are enough.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class PartyViewRuleTests
{
    /// <summary>
    /// Four different values, so the serial returned shows which argument was chosen.
    /// </summary>
    const long Dimension = 7, Stored = 3, Mine = 9, Gone = 4;

    static bool Owns(long seq) => seq != Gone;

    [Theory]
    [InlineData(1, Stored, Stored)]
    [InlineData(1, 0L, 0L)]
    [InlineData(5, Gone, Gone)]
    [InlineData(11, Stored, Stored)]
    [InlineData(11, 0L, Mine)]
    [InlineData(12, Gone, Mine)]
    [InlineData(101, Stored, Dimension)]
    [InlineData(101, 0L, Dimension)]
    public void OnlyTheArenaPartiesFallBackOnThePlayersLeader(int party, long stored, long shown) =>
        Assert.Equal(shown, ROdozPartyManagementUIPartyManage.LeaderSerial(party, Dimension, stored, Mine, Owns));

    [Theory]
    [InlineData("Obj_PartySlot3", "Sprite_IconFrame", 3)]
    [InlineData("Obj_PartySlot5", "Obj_HeroSlot_S", 5)]
    [InlineData("Obj_PartySlotX", "Sprite_IconFrame", 0)]
    [InlineData("Obj_Leader", "Sprite_IconFrame", 0)]
    public void ADropFindsItsSlotByTheNameOfTheSurfacesParent(string parent, string surface, int slot)
    {
        var position = new SceneObject(parent);
        Assert.Equal(slot, ROdozPartyManagementUIPartyManage.SlotNumberOf(new SceneObject(surface, position)));
        // The slot object has no parent here, so its own name, even Obj_PartySlot3, must not
        // count.
        Assert.Equal(0, ROdozPartyManagementUIPartyManage.SlotNumberOf(position));
    }

    /// <summary>
    /// Distances arrive squared, and the limit itself releases the card: 40000 leaves, 39601 stays.
    /// </summary>
    [Theory]
    [InlineData(199f * 199f, false)]
    [InlineData(200f * 200f, true)]
    [InlineData(0f, false)]
    [InlineData(300f * 300f, true)]
    public void ACardLeavesThePartyFromTwoHundredUnitsAway(float distanceSqr, bool leaves) =>
        Assert.Equal(leaves, ROdozPartyManagementUIPartyManageSlot._Draggable.Releases(distanceSqr));

    /// <summary>
    /// The step is distance times ten times the frame time: 10 over 0.05 s moves 5, and 2.5 over
    /// 0.02 s moves 0.5. A distance of 2 would ease by 0.2 but snaps to the target.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.05f, 5f)]
    [InlineData(10f, 0.1f, 10f)]
    [InlineData(2f, 0.01f, 2f)]
    [InlineData(2.5f, 0.02f, 0.5f)]
    public void ACarriedHeroEasesAfterTheFingerAndSnapsWithinTwoUnits(float target, float frameSeconds, float reached) =>
        Assert.Equal(reached, ROdozPartyManagementUIHeroListSlot._Draggable.Follow(Vector3.Zero, new(target, 0f, 0f), frameSeconds).X, 4);

    [Theory]
    [InlineData("Obj_PartySlot2", "Sprite_IconFrame", true)]
    [InlineData("Obj_PartySlot2", "Obj_HeroSlot_S", true)]
    [InlineData("Obj_PartySlot2", "Obj_HeroSlot_M", false)]
    [InlineData("Obj_PartySlot2", "Obj_SkillOnEffect", false)]
    [InlineData("Obj_Leader", "Sprite_IconFrame", false)]
    public void ACarriedHeroHoversOnlyOverASlotsFrameOrCard(string parent, string surface, bool hovers) =>
        Assert.Equal(hovers, ROdozPartyManagementUIHeroListSlot._Draggable.IsHoverTarget(new SceneObject(surface, new SceneObject(parent))));
}
