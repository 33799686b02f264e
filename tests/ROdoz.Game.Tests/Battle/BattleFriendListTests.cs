using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The battle friend list fills its rows from a reply, remembers the tutorial's row and picks the chosen friend again.</summary>
public sealed class BattleFriendListTests : BuiltInScreenTest
{
    const int Experience = 1, Own = 2, Guest = 3;

    public BattleFriendListTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        Global.autoBattleReqeat = false;
        Global.selectedBattleFriend = new UdFriend();
    }

    /// <summary>
    /// The tutorial's row is the first one lent by the game in the reply's order; a friend chosen before is chosen again while listed,
    /// and stays chosen when a later reply no longer lists them.
    /// </summary>
    [Fact]
    public void AFillMarksTheFirstLentHeroAndSelectsTheFriendChosenBefore()
    {
        var list = List();
        Global.selectedBattleFriend = Friend("c", Own);
        list.SetData(Friends(("a", Guest), ("b", Experience), ("c", Own), ("d", Experience)));

        var rows = list.grid.Object.Children.Where(row => row.Active).Select(row => row.Require<ROdozFriendCell>()).ToList();
        Assert.Equal(["a", "b", "c", "d"], rows.Select(row => row.sNo).Order());
        Assert.Same(rows.Single(row => row.sNo == "b").Object, list.forExperienceFriend);
        Assert.Equal(["c"], rows.Where(row => row.Object.Require<Toggle>().IsOn).Select(row => row.sNo));

        list.SetData(Friends(("e", Guest), ("f", Experience)));
        var second = list.grid.Object.Children.Where(row => row.Active).Select(row => row.Require<ROdozFriendCell>()).ToList();
        Assert.Equal(["e", "f"], second.Select(row => row.sNo).Order());
        Assert.Same(second.Single(row => row.sNo == "f").Object, list.forExperienceFriend);
        Assert.DoesNotContain(second, row => row.Object.Require<Toggle>().IsOn);
        Assert.Equal("c", Global.selectedBattleFriend.friendSNo);
    }

    static ROdozBattleFriendList List() =>
        ROdozBattleFriendList.Layout(ROdozSubStageInfo_QuestInfo.Layout()).AddTo(new SceneObject("Root")).Require<ROdozBattleFriendList>();

    static UdFriend Friend(string sNo, int type) => new() { friendSNo = sNo, nickname = sNo, friendType = type };

    static Dictionary<string, UdFriend> Friends(params (string SNo, int Type)[] friends) =>
        friends.ToDictionary(friend => friend.SNo, friend => Friend(friend.SNo, friend.Type));
}
