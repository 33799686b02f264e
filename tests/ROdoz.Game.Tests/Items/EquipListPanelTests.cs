/*
 * Checks how the equipment list fills itself, reuses its icons and reports the selected piece. The
 * constructor creates the list with nothing held and makes the click callback add serials to
 * _reported; Hold then changes the player's pieces, and InitData or Init makes the list follow. A
 * fill lays the icons out at once and again at the end of the frame, so the test of both passes
 * steps a frame between its checks.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>The embedded equipment list over pieces of one design, counting what it reports to its owner.</summary>
public sealed class EquipListPanelTests : BuiltInScreenTest
{
    const int Design = 7;

    readonly List<long> _reported = [];
    readonly ROdozPanelEquipList _list;

    public EquipListPanelTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdEquipInfo.Set([new GdEquip { id = Design, equipGrade = 3, equipType = 101 }]);
        Hold(0);
        _list = GlobalFunc.CreatePanelEquipList(new SceneObject("Owner"), Vector3.Zero);
        (_list.TextNoEquip, _list.IsSortBtnActive, _list.onClickEquipIcon) = ("nothing here", false, _reported.Add);
    }

    /// <summary>
    /// Gives the pieces serials 1 to count. The tests fill the list again afterwards to have the
    /// change shown.
    /// </summary>
    static void Hold(int count)
    {
        DataManager.instance.UdEquipInfo.Clear();
        for (var seq = 1; seq <= count; seq++)
            DataManager.instance.UdEquipInfo[seq] = new UdEquip { equipSeq = seq, equipId = Design, grade = 3, equipType = 101 };
    }

    /// <summary>
    /// Includes pooled icons, which stay in the tree but inactive.
    /// </summary>
    IEnumerable<InventoryItemSlot> Icons => _list.Object.Descendants().Select(part => part.Get<InventoryItemSlot>()).OfType<InventoryItemSlot>();

    [Theory]
    // The first icon is selected after the laying out at once and again after the one at the end of the frame.
    [InlineData(3, new long[] { 1 }, new long[] { 1, 1 })]
    [InlineData(0, new long[0], new long[0])]
    public void EveryFillSelectsTheFirstIconAfterBothLayingsOut(int held, long[] atOnce, long[] afterAFrame)
    {
        Hold(held);
        _list.InitData();
        Assert.Equal(atOnce, _reported);
        Frame.Step(1f / 60f);
        Assert.Equal(afterAFrame, _reported);
        Assert.Equal(held == 0, _list.Object.Find("Label_Notice")!.Active);
        Assert.Equal("nothing here", _list.Object.Find("Label_Notice")!.Require<Label>().Text);
        Assert.False(_list.Object.Find("Obj_AlignButton")!.Active);
    }

    [Fact]
    public void AShorterFillPoolsTheRestAndTheNextTakesTheLastPooledFirst()
    {
        Hold(3);
        _list.InitData();
        var made = Icons.Where(icon => icon.Object.Active).ToArray();
        Hold(1);
        _list.Init();
        // The one remaining piece takes the last icon; the first two wait in _listTemp in their
        // old order.
        Assert.Equal([false, false, true], made.Select(icon => icon.Object.Active));
        Assert.Equal(made[..2], _list._listTemp);
        Hold(3);
        _list.Init();
        Assert.Equal(made, Icons.Where(icon => icon.Object.Active));
        Assert.Empty(_list._listTemp);
        // The icon still in use has serial 1, then the pool is emptied from its end: made[1] gets
        // 2 and made[0] gets 3.
        Assert.Equal([3L, 2L, 1L], made.Select(icon => icon.userItemId));
    }

    [Fact]
    public void TappingTheSelectedIconKeepsItAndReportsAgain()
    {
        Hold(2);
        _list.InitData();
        var second = Icons.Single(icon => icon.userItemId == 2);
        _list.OnClickEquipSlot(second.Object, true);
        _list.OnClickEquipSlot(second.Object, true);
        // The leading 1 comes from the fill, which selects the first icon itself.
        Assert.Equal([1L, 2L, 2L], _reported);
        Assert.Equal([2L], Icons.Where(icon => icon.isSelected).Select(icon => icon.userItemId));
    }
}
