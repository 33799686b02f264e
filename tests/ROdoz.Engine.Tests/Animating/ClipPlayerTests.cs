/*
 * Checks how a ClipPlayer poses a bone over time: repeated play, cross-fades, queues, speed,
 * events and copies. The constructor builds a model with one bone and two clips of one second, and
 * the tests advance the player and read the bone's X. Some tests call Advance for exact times,
 * while others step the whole engine.
 */
namespace ROdoz.Engine.Tests;

public class ClipPlayerTests : EngineTest
{
    readonly SceneObject _root = new("Model");
    readonly SceneObject _bone;
    readonly ClipPlayer _player;

    public ClipPlayerTests()
    {
        _bone = new SceneObject("Bone", _root);
        // "idle" holds X at 10 and "attack" slides it from 0 to 1, so with "attack" alone X equals
        // its normalized time. No test plays "idle" first, yet the cross-fade starts from its
        // pose: the first clip has to start by itself.
        _player = _root.Add(new ClipPlayer(Slide("idle", 10f, 10f, Wrap.Loop), Slide("attack", 0f, 1f)));
    }

    [Fact]
    public void AClipPlayedOnceEndsInItsLastPoseAndStartsOver()
    {
        _player.Play("attack");
        _player.Advance(0.6f);
        // Playing a clip that still runs must not restart it, so its time stays at 0.6.
        _player.Play("attack");
        Assert.Equal(0.6f, _player["attack"]!.NormalizedTime, 3);

        _player.Advance(0.6f);
        Assert.False(_player.IsPlaying());
        Assert.Equal(1f, _bone.LocalPosition.X);

        _player.Play("attack");
        _player.Advance(0.25f);
        Assert.Equal(0.25f, _bone.LocalPosition.X, 3);
    }

    [Fact]
    public void ACrossFadeMixesPosesAndTheQueueFollows()
    {
        _player.CrossFade("attack", 0.4f);
        _player.Queue("idle");
        _player.Advance(0.2f);
        // Halfway through the 0.4 s fade both clips weigh the same: (10 + 0.2) / 2 = 5.1.
        Assert.Equal((10f + 0.2f) / 2f, _bone.LocalPosition.X, 3);

        _player.Advance(0.9f);
        Assert.True(_player.IsPlaying("idle"));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(-1f, 0.75f)]
    public void SpeedHoldsHurriesOrReverses(float speed, float expected)
    {
        // Over 0.25 s, speed 2 reaches 0.5, and speed -1 starts from the clip's end and reaches
        // 0.75.
        _player["attack"]!.Speed = speed;
        _player.Play("attack");
        _player.Advance(0.25f);
        Assert.Equal(expected, _bone.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(Wrap.Once, 2)]
    [InlineData(Wrap.Loop, 6)]
    public void EachEventIsRaisedOnceInEveryPass(Wrap wrap, int expected)
    {
        var raised = 0;
        _player.Add(new Clip("ring", 1f, wrap).Event<ClipPlayer>(0f, _ => raised++).Event<ClipPlayer>(0.5f, _ => raised++));
        _player.Play("ring");
        // 2.9 s holds three looped passes with two events each, and stops short of the event at 3
        // s.
        StepSeconds(2.9f);
        Assert.Equal(expected, raised);
    }

    [Fact]
    public void ACopyMovesItsOwnBonesOnItsOwnClock()
    {
        Step();
        var copy = _root.Copy();
        copy.Require<ClipPlayer>().Play("attack");
        StepSeconds(0.5f);

        Assert.Equal(10f, _bone.LocalPosition.X);
        Assert.Equal(0f, _player["attack"]!.Time);
        Assert.Equal(0.5f, copy.Child("Bone").LocalPosition.X, 1);
    }

    static Clip Slide(string name, float from, float to, Wrap wrap = Wrap.Once) =>
        new Clip(name, 1f, wrap).Position("Bone", (0f, Vector3.UnitX * from), (1f, Vector3.UnitX * to));
}
