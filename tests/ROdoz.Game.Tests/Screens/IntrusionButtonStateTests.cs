/*
 * Puts the intrusion data into one of six states, has the world map's button redraw itself, and
 * compares its labels and the visibility of its parts with a table. The constructor copies the
 * bar's template, finds the button in it and sets up a boss with its monster group and dungeon
 * rows. Enter then writes only what the state needs, and must run before SetIntrusionData, which
 * turns the data into widgets. The data sits in a shared singleton, so Dispose empties it again.
 */
using Tolvane;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>What the world map's intrusion button shows in each of its states, worked out from the states' rules.</summary>
public sealed class IntrusionButtonStateTests : IDisposable
{
    /// <summary>
    /// The rows form a chain: dungeon 52 belongs to boss group 5 and names monster group 8052,
    /// whose first npc is boss 2008. The picked state gives only the group, while the others name
    /// the boss itself.
    /// </summary>
    const int Boss = 2008, Dungeon = 52, BossGroup = 5;

    readonly SceneObject _bar;
    readonly ROdozUIIntrusionButton _button;

    static DataManager Data => DataManager.instance;

    public IntrusionButtonStateTests()
    {
        Templates.Register(typeof(ROdozUIIntrusionButton).Assembly);
        _bar = Templates.Get("UI/WorldMap/Obj_WorldButton").Copy();
        // Inactive parts are searched too, so the button is found even if the template has it
        // switched off. Single throws unless there is exactly one.
        _button = _bar.GetAllInChildren<ROdozUIIntrusionButton>(includeInactive: true).Single();
        Data.GdNpcInfo.Set([new GdNpc { id = Boss, name = "Thanatos", iconName = "CH_Thanatos" }]);
        Data.GdMonsterGroupInfo.Set([new GdMonsterGroup { id = 8052, npcId_00 = Boss }]);
        // The difficulty 2 is the level expected for the player's own intrusion; the invitation
        // carries a 3 of its own, so the two sources cannot be confused.
        Data.GdBossDungeonListInfo.Set([new GdBossDungeonList { id = Dungeon, dungeonId = BossGroup, monsterGroup = 8052, difficultyType = 2 }]);
        // 150 points are half of the 300 that fill the gauge, hence the 50% in the states with no
        // running intrusion.
        Data.UdUserInfo = Data.UdUserInfo with { intrusionPoint = 150 };
    }

    public void Dispose()
    {
        Data.InitUserData();
        Data.UdUserInfo = Data.UdUserInfo with { intrusionPoint = 0 };
        Data.GdNpcInfo.Set([]);
        Data.GdMonsterGroupInfo.Set([]);
        Data.GdBossDungeonListInfo.Set([]);
        Scenes.CloseAll();
    }

    /// <summary>
    /// Public because the public theory methods take it as a parameter.
    /// </summary>
    public enum State { Gauge, Picked, Invited, Running, RunningWhileInvited, Beaten }

    /// <summary>Percent, state text key, level shown, time shown, icon, frame effect, reward button and cover.</summary>
    [Theory]
    [InlineData(State.Gauge, "50%", "", false, false, false, false, false, false)]
    [InlineData(State.Picked, "50%", "intrusion_reward_passible_room", false, false, true, true, false, false)]
    [InlineData(State.Invited, "50%", "intrusion_invited", true, false, true, true, false, false)]
    [InlineData(State.Running, "MAX", "intrusion_reward_passible_enter", true, true, true, true, false, false)]
    [InlineData(State.RunningWhileInvited, "MAX", "intrusion_reward_passible_enter", true, true, true, true, false, false)]
    [InlineData(State.Beaten, "MAX", "intrusion_reward_passible_enter", false, true, true, false, true, true)]
    public void TheButtonShowsEachStateItsOwnWay(State state, string percent, string enterKey, bool level, bool time, bool icon, bool effect,
        bool reward, bool cover)
    {
        Enter(state);
        _button.SetIntrusionData();

        Assert.Equal(percent, Label("Label_Percent").Text);
        Assert.Equal(enterKey == "" ? "" : Shell.Say(enterKey), Label("Label_Enter").Text);
        // Comparing the flags as one tuple makes a failure show all six together.
        Assert.Equal(
            (level, time, icon, effect, reward, cover),
            (Shown("Label_Level"), Shown("Label_Time"), Shown("Sprite_Icon"), Shown("Obj_FrameEffect"), Shown("Button_intrusion_reward"),
                Shown("Sprite_Black")));
    }

    /// <summary>The level is the running intrusion's row, or the invitation's own; the time sits higher once the boss is beaten.</summary>
    [Theory]
    [InlineData(State.Invited, 3, null)]
    [InlineData(State.Running, 2, -75f)]
    [InlineData(State.Beaten, 2, -30f)]
    public void TheLevelAndTheTimeFollowTheIntrusion(State state, int difficulty, float? timeY)
    {
        Enter(state);
        _button.SetIntrusionData();

        Assert.Equal(Shell.Say("intrusion_level", difficulty), Label("Label_Level").Text);
        // The invited state passes null, as its time label is hidden and has no position to check.
        if (timeY is { } y)
            Assert.Equal(y, _button.Object.Find("Label_Time")!.LocalPosition.Y);
    }

    /// <summary>
    /// The conditions are separate rather than exclusive: RunningWhileInvited meets two of them and
    /// writes both an invitation and an intrusion, and the table expects the running one to win.
    /// Gauge meets none and leaves only the points.
    /// </summary>
    void Enter(State state)
    {
        if (state == State.Picked)
            Data.pickIntrusion = new GdIntrusion { id = 2, bossGroupId = BossGroup };
        if (state is State.Invited or State.RunningWhileInvited)
            Data.inviteIntrusionInfo = new InviteIntrusion { uuid = "invited", bossId = Boss, difficultyType = 3 };
        if (state is State.Running or State.RunningWhileInvited or State.Beaten)
        {
            // The dungeon id leads to the level, and isClear alone tells a beaten boss from a
            // running one. Both dates lie ahead, so neither the fight nor the reward has run out.
            Data.UdIntrusionInfo = new UdIntrusion
            {
                uuid = "own",
                bossId = Boss,
                dungeonId = Dungeon,
                isClear = state == State.Beaten ? "Y" : "N",
                endDate = DateTime.UtcNow.AddHours(1),
                rewardDate = DateTime.UtcNow.AddHours(2),
            };
        }
    }

    Label Label(string name) => _button.Object.Find(name)!.Require<Label>();

    bool Shown(string name) => _button.Object.Find(name)!.Active;
}
