namespace ROdoz.Game.Screens;

/// <summary>
/// A second experience gauge with a count label: it runs at its owner's speed at every level and always shows a percentage.
/// </summary>
public sealed class stExpInfo2
{
    public Sprite spriteGauge = null!;
    public Label labelLevel = null!;
    public Label labelCnt = null!;
    public Label labelPercent = null!;
    public int nowLevel;
    public float nowExp;
    public GdUnitLevelExp nowDataExp;
    public int destLevel;
    public float destExp;
    public float gaugeSpeed;
    public int itemcnt;
    public Tween? tween;
    public Vector3 _vLevelupAniPos;

    public stExpInfo2() => _vLevelupAniPos = new Vector3(0f, -20f, 0f);

    /// <summary>Advances by one frame, and at most one level; false once the target is reached in this frame.</summary>
    public bool AddExp() => stExpInfo.Advance(ref nowLevel, ref nowExp, ref nowDataExp, (destLevel, destExp), gaugeSpeed,
        overshootBack: 1, (labelLevel, spriteGauge, _vLevelupAniPos), _SetSprite);

    /// <summary>Puts the gauge on its target once it has got there.</summary>
    public bool IsOver() => stExpInfo.Arrive(ref nowLevel, ref nowExp, destLevel, destExp);

    /// <summary>Draws the bar and the percentage of the level that began at <paramref name="expBack"/>, never "Max".</summary>
    public void _SetSprite(long expBack)
    {
        // On every overshoot the row still held ends where the drawing begins, so an unguarded share would divide by zero.
        var x = stExpInfo.Share(nowLevel, nowExp, nowDataExp.needExpSum, expBack);
        (labelPercent.Text, spriteGauge.Fill) = ($"{(int)(x * 100f)}%", x);
    }
}
