namespace ROdoz.Game.Screens;

/// <summary>Routines for a control that acts while it is held. The control stops them when it is released.</summary>
public static class Hold
{
    /// <summary>
    /// After a delay, acts again and again until the action answers false. A pointer that strays during the delay ends it.
    /// </summary>
    public static IEnumerator<Wait> Repeat(float delay, float tolerance, float period, Func<bool> act)
    {
        var start = Input.Pointer;
        for (var held = 0f; held < delay; held += Time.Delta)
        {
            yield return Wait.Frame;
            if (Vector2.Distance(Input.Pointer, start) > tolerance)
                yield break;
        }

        while (act())
            yield return Wait.Seconds(period);
    }
}
