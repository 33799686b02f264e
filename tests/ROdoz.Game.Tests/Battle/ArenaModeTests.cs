/*
 * Covers two separate rules of the arena: who wins when time runs out, judged from the two HP
 * bars, and how a mode stores enemy positions and scales by index. The first builds real bars and
 * passes them to a static check; the second reaches the mode's protected storage through a small
 * subclass.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class ArenaModeTests
{
    [Theory]
    // player's HP and total, opponent's HP and total, whether the player wins when the time is up
    [InlineData(400f, 1000f, 400f, 1000f, false)] // equal gauges lose
    [InlineData(410f, 1000f, 400f, 1000f, true)]
    [InlineData(400f, 1000f, 410f, 1000f, false)]
    [InlineData(820f, 2000f, 400f, 1000f, true)] // the gauges' shares count, not the HP
    [InlineData(900f, 3000f, 400f, 1000f, false)]
    [InlineData(0f, 0f, 0f, 1000f, false)] // a side with nothing left to fill shows an empty gauge
    public void When_time_is_up_the_fuller_gauge_wins(float mine, float myTotal, float theirs, float theirTotal, bool wins)
    {
        // The shares decide: 820 of 2000 is 0.41 and beats 0.4, while 900 of 3000 is 0.3 and loses
        // to it despite the higher HP.
        var (myBar, theirBar) = (Gauge(mine, myTotal), Gauge(theirs, theirTotal));
        Assert.Equal(wins, ROdozModeArena.OutlastsOnTime(myBar, theirBar));
    }

    [Fact]
    public void Enemy_places_past_the_reserved_room_keep_those_noted_before()
    {
        var mode = new Places();
        mode.Reserve(1);
        mode.Note(0, new Vector3(1f, 2f, 3f), Vector3.One);
        // Index 2 lies past the single reserved place, so the storage grows to three; index 0 is
        // kept and the skipped index 1 reads zero.
        mode.Note(2, new Vector3(4f, 5f, 6f), new Vector3(2f));

        Assert.Equal([new(1f, 2f, 3f), Vector3.Zero, new(4f, 5f, 6f)], mode.Positions);
        Assert.Equal([Vector3.One, Vector3.Zero, new(2f)], mode.Scales);
    }

    [Fact]
    public void Reserving_as_many_enemy_places_again_keeps_them()
    {
        var mode = new Places();
        mode.Reserve(2);
        mode.Note(1, Vector3.UnitX, Vector3.One);
        mode.Reserve(2);
        Assert.Equal(Vector3.UnitX, mode.Positions[1]);

        // A different count starts afresh with zeros, even when it is larger, so the place noted
        // at index 1 is gone.
        mode.Reserve(3);
        Assert.Equal(new Vector3[3], mode.Positions);
    }

    static ROdozBattleUIArenaHP Gauge(float current, float total)
    {
        var bar = new SceneObject("Bar").Add(new ROdozBattleUIArenaHP { labelLife = new Label(), spriteGauge = new Sprite() });
        bar.SetValue(current, total);
        return bar;
    }

    /// <summary>
    /// Opens the protected reserve and note methods and the arrays behind them to the tests, adding
    /// no behaviour.
    /// </summary>
    sealed class Places : ROdozMode
    {
        public Vector3[] Positions => _enemyPositions;

        public Vector3[] Scales => _enemyScales;

        public void Reserve(int count) => ReserveEnemyPlaces(count);

        public void Note(int index, Vector3 position, Vector3 scale) => ReservePlace(index, position, scale);
    }
}
