namespace ROdoz.Game.Screens;

/// <summary>Opens the information panel of an item or a piece of equipment that the player is offered.</summary>
static class RewardInformation
{
    static readonly Vector3 PanelPlace = new(0f, -30f, -500f);

    /// <summary>The count shown is the given one, not the player's.</summary>
    public static void OpenItem(int itemId, int count, float depth = -500f) => Open<ROdozPanelItemInfo>(
        ROdozPanelCenter.KIND.ITEM_INFO, panel => panel.InitVariables(itemId, count, false, true, true), PanelPlace with { Z = depth });

    /// <summary>A record with no more than an id shows the design row.</summary>
    public static void OpenEquip(UdEquip equip) => Open<ROdozPanelHeroEquipInfo>(ROdozPanelCenter.KIND.HERO_EQUIP_INFO, panel =>
    {
        panel.NowBtnType = ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_04;
        panel.InitVariables(equip.equipId, 0, 0, true, false, false, 0, 0, equip.equipSeq != 0);
        if (equip.equipSeq != 0)
            panel.udEquip = equip;
    });

    /// <summary>Shows a part of the centre panel, set up before its fill, at a place of the screen.</summary>
    public static void Open<T>(ROdozPanelCenter.KIND part, Action<T> setUp, Vector3? place = null) where T : ROdozUI =>
        Shell.Manager.ShowAsync(Kind.Panel_Center, screen =>
        {
            Shell.Manager.HideLoadingIndicator();
            if ((screen as ROdozPanelCenter)?.ShowSubPanel(part, true) is not T panel)
                return;

            setUp(panel);
            panel.InitData();
            panel.Object.LocalPosition = place ?? PanelPlace;
        });
}
