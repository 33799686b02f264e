/*
 * Carries two flags for callers, while SetClickUnitSlot does nothing with its arguments.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozUnitSkill : ROdozUI
{
    public bool IsBlackLayerOff { get; set; }
    public bool IsFirstSelect { get; set; }

    public void SetClickUnitSlot(long unitSeq, bool isUnitInfo) { }
}
