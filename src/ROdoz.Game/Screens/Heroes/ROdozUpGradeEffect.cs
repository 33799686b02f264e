/*
 * Runs the caller's follow-up action inside SetEquip, before it returns; null is skipped.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed class ROdozUpGradeEffect : ROdozUI
{
    public enum EffectType { Unit, Equip, End }

    public void SetEquip(EffectType type, long mainSeq, long[] materialSeq, int[]? itemIdx, Action? actionEnd) => actionEnd?.Invoke();
}
