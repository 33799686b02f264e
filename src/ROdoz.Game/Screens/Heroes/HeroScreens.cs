namespace ROdoz.Game.Screens;

/// <summary>What the hero screens ask of the screens around them.</summary>
public static class HeroScreens
{
    public const int Depth = ROdozUnitInfo.Depth;
    public const int PopupDepth = ScreenDepth.TopBar + 20;

    /// <summary>The width of the panel that stands beside a list of heroes.</summary>
    public const float SideWidth = Kit.BodyWidth - ROdozPanelUnitList.Width - 16f;

    public static ROdozHeroMgr_UIMenu? Menu => Shell.Loaded<ROdozHeroMgr_UIMenu>(Kind.HeroSide);
    public static ROdozUnitList? List => Shell.Loaded<ROdozUnitList>(Kind.HeroManagementList);
    public static ROdozUnitInfo? Info => Shell.Loaded<ROdozUnitInfo>(Kind.HeroInfo);
    public static ROdozPartyManagementUI? PartyEditor => Shell.Loaded<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit);

    /// <summary>Adds the built-in sort button to a list, its top right corner that far in from the list's own.</summary>
    public static Sortbutton AddSortButton(SceneObject list, float right, float top)
    {
        var sort = Sortbutton.AddTo(list, Vector3.Zero);
        var (room, size) = (list.Require<Widget>().LocalRect, WidgetBounds.Of(sort.Object, sort.Object) ?? default);
        sort.Object.Name = "Obj_AlignButton";
        sort.Object.LocalPosition = new Vector3(room.XMax - right - size.XMax, room.YMax - top - size.YMax, 0f);
        return sort;
    }

    /// <summary>Puts the town's hero menu away after a screen that has shown the player every hero.</summary>
    public static void CloseMenu()
    {
        Menu?.CheckNewHeroUnit_UIMenu();
        LeaveMenu();
    }

    /// <summary>Puts the town's hero menu away, with its marks of new heroes up to date.</summary>
    public static void LeaveMenu()
    {
        if (Shell.Manager.isDestroying)
            return;

        Menu?.ActiveBlackLayer(true);
        Menu?.Hide();
        ReleaseTownButton();
    }

    /// <summary>Redraws the town's hero badge and clears the hero button's pressed mark.</summary>
    public static void ReleaseTownButton()
    {
        if (ROdozTownMainBtn.Current is not { } town)
            return;

        town.CheckNewHeroUnit();
        town._uiButton.onHeroSide.Active = false;
    }

    /// <summary>Takes the balance that a reply names.</summary>
    public static void SettleGold(long gold)
    {
        Sound.Play("Snd_SE_Get_Gold");
        DataManager.instance.UdUserInfo.userGold = gold;
        ROdozCommonTopUI.RefreshShown();
    }

    /// <summary>Forgets heroes that were sold or used up, and the equipment that went with them.</summary>
    public static void Dismiss(IEnumerable<long> heroes)
    {
        var data = DataManager.instance;
        foreach (var unitSeq in heroes)
        {
            Array.ForEach(data.GetUdEquipsOfUnit(unitSeq), piece => data.RemoveUdEquip(piece.equipSeq));
            data.RemoveUdUnit(unitSeq);
        }
    }

    /// <summary>Announces finished missions, and has the town's quest board look at those of a kind again.</summary>
    public static void ReportProgress(NetworkManager.MissionClearList[] cleared, ROdozTownQuest.TownMissionType kind)
    {
        ROdozUIMissionCleared.CheckNewMission(cleared, false);
        ROdozTownMainBtn.Current?.townQuestRenewal(kind);
    }

    /// <summary>Asks before a hero is used up.</summary>
    public static void Warn(string key, Action onYes, Action? onCancel = null) =>
        Shell.Manager.ShowPopup(Shell.Say(key), Shell.Say("yes"), _ => onYes(), Shell.Say("cancel"), _ => onCancel?.Invoke());

    /// <summary>While an icon is held, tells what the item is and where it is found.</summary>
    public static void ExplainOnPress(SceneObject icon, GdItem item) => icon.OnPress((_, isDown) =>
    {
        if (isDown && item.id != 0)
            Shell.Manager.ShowPressPopup(icon, item.name, item.getPlace, ROdozConfiguration.isTestBuild ? $"id : {item.id}" : "");
        else
            Shell.Manager.HidePressPopup();
    });

    /// <summary>Small hero cards under a parent, named by their place from "0" and drawn at a scale.</summary>
    public static List<ROdozHeroSlot> MakeSmallCards(SceneObject parent, int count, float scale)
    {
        var template = Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S));
        var cards = new List<ROdozHeroSlot>(count);
        for (var place = 0; place < count; place++)
        {
            var card = parent.AddChild(template).Require<ROdozHeroSlot>();
            (card.Object.Name, card.Object.LocalScale) = ($"{place}", new Vector3(scale));
            cards.Add(card);
        }

        return cards;
    }

    /// <summary>A shown card: the last spare one, or a new one from a template under a parent.</summary>
    public static ROdozHeroSlot TakeCard(List<ROdozHeroSlot> spares, SceneObject parent, SceneObject template)
    {
        ROdozHeroSlot card;
        if (spares.Count > 0)
        {
            card = spares[^1];
            spares.RemoveAt(spares.Count - 1);
        }
        else
        {
            card = parent.AddChild(template).Require<ROdozHeroSlot>();
        }

        card.Object.Active = true;
        return card;
    }

    /// <summary>A medium hero card under a parent.</summary>
    public static ROdozHeroSlot MakeMediumCard(SceneObject parent) =>
        parent.AddChild(Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.M))).Require<ROdozHeroSlot>();

    public static Color PriceColor(bool isAffordable) => isAffordable ? Color.White : Theme.Red;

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
