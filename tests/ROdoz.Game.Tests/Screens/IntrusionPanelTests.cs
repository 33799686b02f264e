/*
 * Builds the intrusion panel from its layout, without the screen around it, and checks what it
 * shows and when it reports its end. Each test calls Fight to write the viewer, the boss and the
 * members into the shared DataManager, then Set, which reads them and returns whether there is
 * still a fight to show. Dispose takes the fight, the members and the viewer's number out again.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The intrusion panel over a boss of 1000 HP found by player "F", seen by the player whose number is set.</summary>
public sealed class IntrusionPanelTests : IDisposable
{
    readonly ROdozSubStageInfo_IntrusionInfo _panel;

    public IntrusionPanelTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdNpcInfo.Set([new GdNpc { id = 5, name = "Boss" }]);
        var owner = new SceneObject("Owner");
        ROdozSubStageInfo_IntrusionInfo.Layout().Build(owner);
        // Get yields null on parts that lack the component, so the first result that is not null
        // is the panel.
        _panel = owner.Descendants().Select(part => part.Get<ROdozSubStageInfo_IntrusionInfo>()).First(panel => panel != null)!;
    }

    public void Dispose()
    {
        var data = DataManager.instance;
        data.UdIntrusionInfo = default;
        data.UdIntrusionMemberDomainList.Clear();
        data.UdUserInfo.sNo = null!;
        Scenes.CloseAll();
    }

    /// <summary>
    /// The finder is \"F\" in each fight, so the viewer alone decides whether the panel is seen by
    /// its finder. The member list is emptied first, because entries are added by key and old ones
    /// would count towards the room left.
    /// </summary>
    static void Fight(string viewer, int currentHp, string isClear, params string[] members)
    {
        var data = DataManager.instance;
        data.UdUserInfo.sNo = viewer;
        data.UdIntrusionInfo = new UdIntrusion { sNo = "F", bossId = 5, totalHp = 1000, currentHp = currentHp, isClear = isClear };
        data.UdIntrusionMemberDomainList.Clear();
        foreach (var member in members)
            data.UdIntrusionMemberDomainList[member] = new UdIntrusionMemberDomain { sNo = member, nickname = member };
    }

    SceneObject Part(string name) => _panel.Object.Descendants().First(part => part.Name == name);

    /// <summary>
    /// Four members leave room and five do not. \"G\" has room too but did not find the boss, so
    /// gets no button.
    /// </summary>
    [Theory]
    [InlineData("F", 4, true)]
    [InlineData("F", 5, false)]
    [InlineData("G", 2, false)]
    public void OnlyTheFinderInvitesAndOnlyWhileThereIsRoom(string viewer, int members, bool invites)
    {
        Fight(viewer, 999, "N", [.. new[] { "F", "G", "H", "I", "J" }.Take(members)]);

        Assert.True(_panel.Set());

        Assert.Equal(invites, Part("Button_intrusion_info_invite").Active);
        // 99.9 percent rounds to 100, while the HP beside it still shows that the boss is hurt.
        Assert.Equal("999/1000 (100%)", Part("Label_Percent").Require<Label>().Text);
    }

    /// <summary>
    /// Either sign is enough: no HP left although not marked as cleared, or marked as cleared with
    /// 500 HP left.
    /// </summary>
    [Theory]
    [InlineData(0, "N")]
    [InlineData(500, "Y")]
    public void ABossThatIsDeadOrClearedEndsThePanel(int currentHp, string isClear)
    {
        Fight("F", currentHp, isClear, "F");

        Assert.False(_panel.Set());
    }
}
