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
    public bool AddExp()
    {
        nowExp += gaugeSpeed * Time.Delta;
        var expBack = stExpInfo.Row(nowLevel - 1).needExpSum;
        if (nowExp > nowDataExp.needExpSum)
        {
            nowLevel++;
            expBack = stExpInfo.Row(nowLevel - 1).needExpSum;
            if (nowLevel > destLevel)
            {
                IsOver();
                _SetSprite(expBack);
                return false;
            }

            labelLevel.Text = $"Lv{nowLevel}";
            stExpInfo.ShowLevelUp(spriteGauge, _vLevelupAniPos);
        }

        nowDataExp = stExpInfo.Row(nowLevel);
        var finished = IsOver();
        if (nowExp == 0f)
            spriteGauge.Fill = 0f;
        else
            _SetSprite(expBack);

        if (!finished)
            return true;

        labelLevel.Text = $"Lv{nowLevel}";
        return false;
    }

    /// <summary>Puts the gauge on its target once it has got there.</summary>
    public bool IsOver()
    {
        if (nowLevel < destLevel || nowExp < destExp)
            return false;

        (nowLevel, nowExp) = (destLevel, destExp);
        return true;
    }

    /// <summary>Draws the bar and the percentage of the level that began at <paramref name="expBack"/>.</summary>
    public void _SetSprite(long expBack)
    {
        var end = nowDataExp.needExpSum;
        // A level as wide as nothing would divide by zero and print no number, so its bar stays empty.
        var x = nowLevel == 1
            ? end == 0 ? 0f : nowExp / end
            : end == expBack ? 0f : (nowExp - expBack) / (end - expBack);
        (labelPercent.Text, spriteGauge.Fill) = ($"{(int)(x * 100f)}%", x);
    }
}
