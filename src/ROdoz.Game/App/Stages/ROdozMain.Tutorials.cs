/*
 * Hooks short tutorial scenarios into two moments: the announcement of newly opened content, and
 * the showing or hiding of a screen. LoadingEnd installs the hooks, which are static and so
 * outlive the scene. For a screen, the kind and the player's progress are turned into a flag, and
 * a table turns the flag into a scenario's name. An announcement instead waits for its scenario
 * and is released through Global.actionEnd.
 */
namespace ROdoz.Game.App;

// The short scenarios that explain a feature the first time the player meets it. They mark themselves as seen.
partial class ROdozMain
{
    const int IntrusionRankRowId = 2;

    static readonly Dictionary<OpenContents, string> AnnouncementScenarios = new()
    {
        [OpenContents.SpDungeon] = "tutorial_31_special",
        [OpenContents.BossDungeon] = "tutorial_35_BD",
        [OpenContents.Dimension] = "tutorial_32_dimension",
        [OpenContents.Raid] = "tutorial_36_Raid",
        [OpenContents.Intrusion] = "tutorial_33_(1)",
        [OpenContents.Chatting] = "tutorial_23_chat",
    };

    /// <summary>
    /// Content can have one scenario here and another for its announcement: Dimension plays
    /// tutorial_32_dimension before the announcement and tutorial_32_dimension2 when its screen
    /// shows.
    /// </summary>
    static readonly Dictionary<TutorialFlags, string> ScenariosOnShow = new()
    {
        [TutorialFlags.EquipEnchant] = "tutorial_21_Equip(2)",
        [TutorialFlags.EquipTemper] = "tutorial_22_Equip(3)",
        [TutorialFlags.TownClassBuild] = "tutorial_24_build",
        [TutorialFlags.UnitSkill] = "tutorial_26_skill",
        [TutorialFlags.UnitUpgrade] = "tutorial_27_unit(2)",
        [TutorialFlags.EquipMake] = "tutorial_28_Equip(4)",
        [TutorialFlags.TownArmory] = "tutorial_29_bulid(2)",
        [TutorialFlags.TownMaterial] = "tutorial_30_guide",
        [TutorialFlags.SPDungeon] = "tutorial_31_special2",
        [TutorialFlags.Dimension] = "tutorial_32_dimension2",
        [TutorialFlags.Intrusion2] = "tutorial_34_intrusion2",
        [TutorialFlags.BossDungeon] = "tutorial_35_BD2",
        [TutorialFlags.Raid] = "tutorial_36_Raid2",
        [TutorialFlags.Chat] = "tutorial_23_chat2",
    };

    static readonly Dictionary<TutorialFlags, string> ScenariosOnHide = new() { [TutorialFlags.Potion] = "tutorial_37_potion" };

    static UdUser User => DataManager.instance.UdUserInfo;

    static void InstallTutorialHooks()
    {
        // LoadingEnd runs on every load of "Main", so a filled actionStart marks the hooks as
        // installed. Without this check the events would gain a second subscription and handle
        // each screen twice.
        if (Global.actionStart is not null)
            return;

        Global.actionStart = _OnPreOpenNewContents;
        ROdozUIManager.onShow += _OnOpenNewContentsUI;
        ROdozUIManager.onHide += _OnHideUI;
    }

    /// <summary>Plays the scenario that comes before a content's announcement, and lets the announcement go on afterwards.</summary>
    static void _OnPreOpenNewContents(OpenContents content)
    {
        if (!AnnouncementScenarios.TryGetValue(content, out var scenario))
        {
            // Content without a scenario must still release the announcement, or it would wait for
            // an ending that never comes.
            Global.actionEnd?.Invoke();
            return;
        }

        ROdozScenarioUI.Show(
            scenario,
            loaded =>
            {
                // The announcement comes over the town, whose top bar holds its buttons where the skip button stands.
                if (loaded)
                    ROdozScenarioUI.current?.movesSkipBelowTopBar = true;
                else
                    Global.actionEnd?.Invoke();
            },
            _ => Global.actionEnd?.Invoke());
    }

    static void _OnOpenNewContentsUI(Kind kind, ROdozUI ui) => Explain(_GetTutorialFlags(kind, ui), ScenariosOnShow);

    /// <summary>
    /// The same flags are worked out on showing and on hiding, and the table decides which moment
    /// counts. Potion stands only in ScenariosOnHide, so opening the shop plays nothing and closing
    /// it plays tutorial_37_potion.
    /// </summary>
    static void _OnHideUI(Kind kind, ROdozUI ui) => Explain(_GetTutorialFlags(kind, ui), ScenariosOnHide);

    // The arena has no row in either table, so its flag is stopped with the flags that have none.
    static void Explain(TutorialFlags flag, Dictionary<TutorialFlags, string> scenarios)
    {
        if (flag == TutorialFlags.None || User.IsCompletedConditionalTutorial(flag) || !scenarios.TryGetValue(flag, out var scenario))
            return;
        // Until the main tutorial is completed, a tutorial script that is already current is not
        // replaced by a lesson.
        if (!User.IsCompletedTutorial() && ROdozScenarioUI.current is { isTutorialScript: true })
            return;

        ROdozScenarioUI.Show(scenario, _ => ROdozScenarioUI.current?.disablesSkipButton = true, null);
    }

    /// <summary>The lesson that a screen's showing or hiding may bring up; None for none.</summary>
    static TutorialFlags _GetTutorialFlags(Kind kind, ROdozUI ui) => kind switch
    {
        Kind.Raid => TutorialFlags.Raid,
        Kind.Dimension => TutorialFlags.Dimension,
        Kind.Obj_CraftItem => TutorialFlags.EquipMake,
        Kind.HeroUpgrade => TutorialFlags.UnitUpgrade,
        Kind.Chat => TutorialFlags.Chat,
        Kind.SpecialStage_BossDungeon => TutorialFlags.BossDungeon,
        Kind.Obj_ItemRefinement => TutorialFlags.EquipTemper,
        Kind.HeroSkill => TutorialFlags.UnitSkill,
        Kind.Obj_ItemUpgradeSelect => TutorialFlags.EquipEnchant,
        Kind.SPDungeon => TutorialFlags.SPDungeon,
        Kind.ToolTip_Material => TutorialFlags.TownMaterial,
        Kind.Arena_Lobby => TutorialFlags.Arena,
        Kind.Shop when ui is ROdozShop shop && IsPotionDue(shop) => TutorialFlags.Potion,
        Kind.None when ui is ROdozBuildShop && IsBuildingDue(TutorialFlags.TownClassBuild, Global.TUTORIAL_TOWN_CLASS_ID) =>
            TutorialFlags.TownClassBuild,
        Kind.None when ui is ROdozBuildShop && IsBuildingDue(TutorialFlags.TownArmory, Global.TUTORIAL_TOWN_ARMORY_ID) =>
            TutorialFlags.TownArmory,
        Kind.None when ui is ROdozSubStageInfo_StageInfo && IsOwnIntrusion() => TutorialFlags.Intrusion2,
        _ => TutorialFlags.None,
    };

    /// <summary>
    /// As the lesson plays on hiding, these conditions describe the moment the shop closes,
    /// including the tab that was open then.
    /// </summary>
    static bool IsPotionDue(ROdozShop shop) =>
        shop.currentTab is ROdozShop.TabType.Main or ROdozShop.TabType.Hero
        && !User.IsCompletedConditionalTutorial(TutorialFlags.Potion)
        && User.unitGambleCount >= 2
        && Scenes.Active.Name.Contains("Town")
        && !UI.IsShowing(Kind.Post);

    /// <summary>
    /// The completed check matters here although Explain repeats it: the switch tries the class
    /// building before the armory, and a lesson already seen would otherwise keep matching and hide
    /// the armory's.
    /// </summary>
    static bool IsBuildingDue(TutorialFlags flag, int structureId) =>
        !User.IsCompletedConditionalTutorial(flag)
            && User.userRank >= DataManager.instance.GdTownStructureLimitInfo[structureId].playerLimitRank;

    /// <summary>
    /// The list pattern rejects a null or empty owner, so that a missing number cannot count as
    /// equal to the player's own.
    /// </summary>
    static bool IsOwnIntrusion() =>
        Global.gameMode == GameMode.Intrusion
        && User.userRank >= DataManager.instance.GdDungeonLimitedRankInfo[IntrusionRankRowId].limitedRank
        && DataManager.instance.UdIntrusionInfo.sNo is [_, ..] owner
        && owner == User.sNo;
}
