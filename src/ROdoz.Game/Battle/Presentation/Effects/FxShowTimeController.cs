namespace ROdoz.FX;

/// <summary>Shows objects one after another, and at the last time deactivates its own.</summary>
public class FxShowTimeController : Component
{
    public SceneObject[] childObjs = [];

    /// <summary>One more than there are objects.</summary>
    public float[] objShowTime = [0f];

    int nextTimeNum;
    float spendTime;

    protected override void OnEnabled()
    {
        Array.ForEach(childObjs, child => child.Active = false);
        (nextTimeNum, spendTime) = (0, 0f);
    }

    protected override void OnUpdate()
    {
        if (spendTime >= objShowTime[nextTimeNum])
            ShowNext();
        spendTime += Time.Delta;
    }

    void ShowNext()
    {
        if (nextTimeNum == childObjs.Length)
        {
            Object.Active = false;
            return;
        }

        Log.Info($"nextTimeNum :: {nextTimeNum}");
        childObjs[nextTimeNum++].Active = true;
    }
}
