namespace ROdoz.FX;

/// <summary>Shows objects one after another, and at the last time deactivates its own.</summary>
public class FxShowTimeController : Component
{
    public SceneObject[] childObjs = [];

    /// <summary>One more than there are objects.</summary>
    public float[] objShowTime = [0f];

    int cLength;
    int nextTimeNum;
    float spendTime;
    float nextTime;

    protected override void OnEnabled()
    {
        cLength = childObjs.Length;
        Array.ForEach(childObjs, child => child.Active = false);
        (nextTimeNum, spendTime, nextTime) = (0, 0f, objShowTime[0]);
    }

    protected override void OnUpdate()
    {
        if (spendTime >= nextTime)
            ShowNext();
        spendTime += Time.Delta;
    }

    void ShowNext()
    {
        if (nextTimeNum == cLength)
        {
            Object.Active = false;
            return;
        }

        Log.Info($"nextTimeNum :: {nextTimeNum}");
        childObjs[nextTimeNum++].Active = true;
        nextTime = objShowTime[nextTimeNum];
    }
}
