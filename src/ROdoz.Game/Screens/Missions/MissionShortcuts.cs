namespace ROdoz.Game.Screens;

/// <summary>Takes the player from the town to the place where a period mission is done.</summary>
static class MissionShortcuts
{
    public static ROdozTownMainBtn? TownHud => Shell.Loaded<ROdozTownMainBtn>(Kind.TownMainBtn);

    public static int BossDungeonRank => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Boss).limitedRank;

    /// <summary>The battles and the draws. False for a type that is none of them.</summary>
    public static bool GoToContent(int missionType) => Follow(missionType switch
    {
        111 or 141 => () => TownHud?._uiButton?.GoQuest(),
        112 or 115 => () => OpenSpecialDungeon(SPDungeonType.Class),
        116 => () => OpenSpecialDungeon(SPDungeonType.Jewel),
        117 => () => OpenSpecialDungeon(SPDungeonType.Gold),
        113 => OpenDimension,
        114 => OpenBossDungeon,
        121 or 122 => () => Shell.Manager.Show<ROdozShop>(Kind.Shop)?.ShowGacha(),
        _ => null,
    });

    /// <summary>The rank that a mission's shortcut waits for before its content opens; 0 where it opens at any rank.</summary>
    public static int ContentRank(int missionType) => missionType switch
    {
        112 or 115 or 116 or 117 => GdSpecialDungeonSchedule.GetMinLv(),
        113 => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).limitedRank,
        114 => BossDungeonRank,
        _ => 0,
    };

    /// <summary>The screens on which heroes and equipment grow.</summary>
    public static bool GoToWorkshop(int missionType) => Follow(missionType switch
    {
        212 => () => Shell.Manager.Show(Kind.HeroSkill),
        213 => () => Shell.Manager.Show<ROdozItemUpgradeSelect>(Kind.Obj_ItemUpgradeSelect)?.ShowHeroTab(),
        221 => () => NetworkManager.ListScroll(DataManager.instance.UdUserInfo.sNo, OnScrollsListed),
        225 => () => Shell.Manager.Show(Kind.HeroEnhanced),
        314 => () => Shell.Manager.Show(Kind.HeroUpgrade),
        316 => () => TownHud?._uiButton?.TownQuestMoveGacha(),
        _ => null,
    });

    /// <summary>
    /// Remembers the tab of a kind for the special dungeon lobby, which takes its kind from the remembered tab as it opens: a
    /// shortcut that only named the kind would open the tab chosen last.
    /// </summary>
    public static void ChooseSpecialDungeon(SPDungeonType kind) =>
        Global.dailyDungeonType_save = Array.IndexOf([SPDungeonType.Class, SPDungeonType.Jewel, SPDungeonType.Gold], kind);

    public static void OpenMissionScreen(ROdozUIMission.State state)
    {
        Shell.Manager.Show<ROdozUIMission>(Kind.Mission)?.ChangeState(state, fromMenu: true);
        Shell.ShowTopPanels(false);
    }

    static bool Follow(Action? shortcut)
    {
        shortcut?.Invoke();
        return shortcut is not null;
    }

    // A refused shortcut leaves the tab that the player chose last to the lobby's next opening.
    static void OpenSpecialDungeon(SPDungeonType kind)
    {
        Global.dailyDungeonType = (int)kind;
        if (!Shell.RequireRank(GdSpecialDungeonSchedule.GetMinLv()))
            return;

        ChooseSpecialDungeon(kind);
        Shell.Manager.Show(Kind.SPDungeon);
        Shell.Manager.Hide(Kind.CommonTopAdventure);
    }

    static void OpenDimension() => ROdozDimensionUI.GetContents(hasContents =>
    {
        if (hasContents)
            Shell.Manager.Show(Kind.Dimension);
    });

    static void OpenBossDungeon()
    {
        if (Shell.RequireRank(BossDungeonRank))
            Shell.Manager.Show(Kind.SpecialStage_BossDungeon);
    }

    static void OnScrollsListed(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (response.Succeeded())
            Shell.Manager.Show(Kind.Obj_CraftItem);
    }
}
