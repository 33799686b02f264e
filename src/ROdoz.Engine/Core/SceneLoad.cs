namespace ROdoz.Engine;

/// <summary>A scene load or unload under way. A routine can yield it.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>Where the progress stays while activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    readonly Action _complete;

    internal SceneLoad(Action complete, float progress) => (_complete, Progress) = (complete, progress);

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public override bool keepWaiting => !IsDone;

    internal void Advance()
    {
        if (Progress < ReadyProgress)
        {
            Progress = ReadyProgress;
        }
        else if (AllowActivation)
        {
            (Progress, IsDone) = (1f, true);
            Log.Guard(_complete);
        }
    }
}
