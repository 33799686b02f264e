using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Screens;

/// <summary>What the hero screens ask of the screens around them.</summary>
public static class HeroScreens
{
    public static ROdozHeroMgr_UIMenu? Menu => Shell.Loaded<ROdozHeroMgr_UIMenu>(Kind.HeroSide);
    public static ROdozUnitList? List => Shell.Loaded<ROdozUnitList>(Kind.HeroManagementList);
    public static ROdozUnitInfo? Info => Shell.Loaded<ROdozUnitInfo>(Kind.HeroInfo);
    public static ROdozPartyManagementUI? PartyEditor => Shell.Loaded<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit);

    /// <summary>Puts the town's hero menu away, with its marks of new heroes up to date.</summary>
    public static void CloseMenu()
    {
        Menu?.CheckNewHeroUnit_UIMenu();
        Menu?.SetActive(false);
        if (ROdozTownMainBtn.Current is not { } town)
            return;

        town.CheckNewHeroUnit();
        town._uiButton.onHeroSide.Active = false;
    }

    /// <summary>Shows a piece of worn equipment, to be looked at only.</summary>
    public static void ShowEquipment(UdEquip equip)
    {
        var center = Shell.Manager.Show<ROdozPanelCenter>(Kind.Panel_Center);
        if (center?.ShowSubPanel(ROdozPanelCenter.KIND.HERO_EQUIP_INFO, true) is not ROdozPanelHeroEquipInfo panel)
            return;

        panel.NowBtnType = ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_04;
        panel.InitVariables(equip.equipId, equip.equipSeq, equip.unitSeq, true, false, true, 0, 0, true, "604");
        panel.InitData();
    }
}
