namespace ROdoz.Game.Battle;

/// <summary>The banner of a won or lost quest. It stays for its clip and one second more.</summary>
public partial class ROdozBattleUIResult_QuestResultObj : ROdozUI
{
    const float HoldSeconds = 1f;

    public ClipPlayer ani = null!;
    public SimpleEventDelegate? onEnd;

    /// <summary>Outside the screen stack, so that the heroes' pose behind it is not blurred.</summary>
    public override Layer layer => Layer.Common;

    public override void Show()
    {
        base.Show();
        Run(ResultRoutine());
    }

    IEnumerator<Wait> ResultRoutine()
    {
        yield return Wait.Seconds(ani[ani.DefaultClip]!.Length + HoldSeconds);
        onEnd?.Invoke();
        Hide();
    }
}
