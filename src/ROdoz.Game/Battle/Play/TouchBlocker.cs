namespace ROdoz.Game.Battle;

/// <summary>The unseen sheet that swallows every touch while a battle shows something.</summary>
static class TouchBlocker
{
    public static void Show() => ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Common_UICollider, true);

    public static void Hide() => ROdozUIManager.Inst.Hide(ROdozUIManager.Kind.Common_UICollider);
}
