using System.Numerics;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class WaveMotionTests
{
    /// <summary>
    /// A wave down the middle lane covers 55 units: in 2 s that is 27.5 a second, toward −z out and +z back; a travel time
    /// of 0 or less leaves it standing, and two equal points give no way at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f, 0f, -30f, 2f, 0f, -1f, 27.5f)]
    [InlineData(-14.6f, -30f, -14.6f, 25f, 5f, 0f, 1f, 11f)]
    [InlineData(0f, 0f, 3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(0f, 25f, 0f, -30f, -1f, 0f, -1f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 0f, 0f, 0f)]
    public void A_wave_heads_for_its_destination_at_the_speed_that_reaches_it_in_time(
        float startX, float startZ, float destX, float destZ, float duration, float wayX, float wayZ, float speed)
    {
        var (start, dest) = (new Vector3(startX, 0f, startZ), new Vector3(destX, 0f, destZ));

        var way = TriggerAction.GetDirection(start, dest);

        Assert.Equal(wayX, way.X, 4);
        Assert.Equal(0f, way.Y);
        Assert.Equal(wayZ, way.Z, 4);
        Assert.Equal(speed, TriggerAction.GetMoveSpeed(start, dest, duration), 4);
    }
}
