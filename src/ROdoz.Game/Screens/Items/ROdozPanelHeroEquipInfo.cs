/*
 * Holds a piece of equipment and a button type that callers assign directly. NowBtnType starts as
 * BTN_01, the enum's zero value.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozPanelHeroEquipInfo : ROdozUI
{
    public UdEquip udEquip;

    public enum BTN_TYPE { BTN_01, BTN_02, BTN_03, BTN_04, BTN_05 }

    public BTN_TYPE NowBtnType { get; set; }

    public void InitVariables(int equipID, long equipSeq, long unitSeq, bool showsBackground, bool isCompare, bool isMyEquip,
        int equipCompareId, long equipComparerSeq, bool isUserItem, string? titleEtcId = null)
    { }
}
