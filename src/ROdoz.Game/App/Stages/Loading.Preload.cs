namespace ROdoz.Game.App;

// What a battle needs at once is loaded here, so that its first use does not stall a frame. Whatever is missing is skipped.
partial class Loading
{
    const string ScenarioBundle = "Scenario/Scenario";
    const string ImageBundle = "Atlas/Image";
    const int TutorialBossSkillLevel = 10;

    static readonly Kind[] BattleScreens = [Kind.Battle_Stage, Kind.Battle_SubQuestClear, Kind.Battle_Win, Kind.Battle_Lose, Kind.Scenario];

    static readonly string[] BattleTemplates =
    [
        "UI/HUD", "UI/HUD_Critical", "UI/HUD_Status", "Prefabs/Adventure/SkillName", "Prefabs/Adventure/SkillNameEffect_Ani",
        "Prefabs/Adventure/HPBarEnemy", "Prefabs/Adventure/HPBarHero", "Prefabs/Adventure/selectrune", "Prefabs/Adventure/attackrune",
        "Prefabs/Adventure/HoldHero", "Prefabs/Adventure/Eff_Mark!", "Prefabs/Adventure/Eff_Mark! _Boss",
        "UI/BattleHeroSkillEffect/HeroSkillCutIn", "UI/BattleHeroSkillEffect/HeroSkillCutIn_new", "Prefabs/Adventure/Ui_Nb_Arrow",
    ];

    /// <summary>The common effects in groups of one frame each, with the progress after each group.</summary>
    static readonly (float Progress, string[] Names)[] EffectGroups =
    [
        (0.79f, ["Eff9_CC_Stun", "Eff2_CC_Freeze", "Eff9_CC_Sleep", "Eff9_CC_Silence", "Eff1_DOT_Burn", "Eff3_DOT_Poison",
            "Eff9_DOT_Bleeding"]),
        (0.83f, ["Eff9_Buff_APUp_Hand", "Eff9_Buff_SPUp_Hand", "Eff9_Buff_ASUp_Hand", "Eff9_Buff_MoveSpeedUp", "Eff9_Buff_DpUp",
            "Eff9_Buff_MrUp", "Eff9_Buff_Critical"]),
        (0.84f, ["Eff_WhereChoice", "Eff_WhereChoice_01"]),
    ];

    static void Preload(params IEnumerable<string?> paths)
    {
        foreach (var path in paths.Where(path => !string.IsNullOrEmpty(path)))
            ROdozResourceManager.Load(path);
    }

    static void PreloadBattleScreens()
    {
        foreach (var kind in BattleScreens)
            ROdozUIManager.Inst.Load(kind);
        Preload(BattleTemplates);
    }

    static void PreloadScenarios()
    {
        var row = DataManager.instance.GdScenarioSettingInfo[Global.GetCurrentModeStageID()];
        string?[] names =
            [row.r1Start, row.r1End, row.r1NpcDead, row.r2Start, row.r2End, row.r2NpcDead, row.r3Start, row.r3End, row.r3NpcDead,
                row.endStory];
        foreach (var name in names)
            _LoadScenarioCutImages(name);
    }

    /// <summary>A story that cannot be read, or a picture that fails to load, ends the step without a word.</summary>
    static void _LoadScenarioCutImages(string? scenarioName)
    {
        if (string.IsNullOrEmpty(scenarioName))
            return;

        try
        {
            var story = new ROdozScenarioData(scenarioName);
            foreach (var script in story.scripts.Where(entry => entry.type == "script").OfType<ROdozScenarioScript>())
            {
                if (!string.IsNullOrEmpty(script.background))
                    _ = LoadBackground(script.background);
                if (!string.IsNullOrEmpty(script.leftImage))
                    ROdozResourceManager.Load<Texture>($"{ScenarioBundle}:{script.leftImage}");
                if (!string.IsNullOrEmpty(script.rightImage))
                    ROdozResourceManager.Load<Texture>($"{ScenarioBundle}:{script.rightImage}");
            }
        }
        catch (Exception)
        {
            // Nothing in the loading scene is reported; the battle loads the picture again when it needs it.
        }
    }

    static Texture? LoadBackground(string name) =>
        ROdozResourceManager.Load<Texture>($"{ScenarioBundle}:{name}")
        ?? (ROdozResourceManager.IsLoadedAssetBundle(ImageBundle) ? ROdozResourceManager.Load<Texture>($"{ImageBundle}:{name}") : null)
        ?? ROdozResourceManager.Load<Texture>(name);

    static void PreloadHero(UdUnit hero)
    {
        if (hero.unitId == 0)
            return;

        var skills = hero.GetSkillId().Zip(hero.GetSkillLv());
        PreloadUnit(hero.GetObjName(), (hero.unitId, hero.evolutionId), skills, hero.GetEffectAttack(), hero.GetEffectLauncher());
    }

    static void PreloadTutorialCast()
    {
        var data = DataManager.instance;
        foreach (var hero in Global.TUTORIAL_UNIT_ID.Where(id => id != 0).Select(id => data.GdUnitInfo[id]))
        {
            if (hero.id != 0 && !string.IsNullOrEmpty(hero.objName))
                PreloadUnit(hero.objName, (hero.id, 0), [(hero.skill02Id, 1)], hero.effecAttack, hero.effectLancher);
        }

        HashSet<int> enemies = [.. Global.TUTORIAL_NPC_ID, .. Global.TUTORIAL_NPC_ID_2, Global.TUTORIAL_VOZERU_ID];
        foreach (var id in enemies.Where(id => id != 0))
        {
            var enemy = data.GdNpcInfo[id];
            if (enemy.id == 0 || string.IsNullOrEmpty(enemy.objName))
                continue;

            var level = id == Global.TUTORIAL_VOZERU_ID ? TutorialBossSkillLevel : 1;
            PreloadUnit(enemy.objName, null, enemy.GetSkillIDs().Select(skillId => (skillId, level)), enemy.effectAttack, enemy.effectLancher);
        }
    }

    /// <summary>The model, the cut-in picture, the skills' effects and sounds, and the attack effects of one unit.</summary>
    static void PreloadUnit(
        string? modelName, (int UnitId, int EvolutionId)? cutIn, IEnumerable<(int Id, int Level)> skills, string? attackEffect,
        string? launcherEffect)
    {
        ROdozResourceManager.LoadCharacter(modelName);
        if (cutIn is var (unitId, evolutionId))
            ROdozResourceManager.LoadScenarioCutImage(unitId, evolutionId);
        foreach (var (skillId, level) in skills)
            _LoadSkillResources(skillId, level);
        ROdozResourceManager.Load($"Gameplay/EffectAttack:Eff_{GlobalFunc.GetUnitName(modelName)}_Attack");

        // An empty effect name is not asked for, even for a party hero, as the loader would report it as an invalid path.
        Preload(attackEffect, launcherEffect, string.IsNullOrEmpty(launcherEffect) ? null : $"{launcherEffect}_Start");
    }

    /// <summary>Preloads the effects and sounds that a skill's actions name, whatever its level.</summary>
    static void _LoadSkillResources(int skillId, int skillLv)
    {
        if (skillId < 1 || skillLv < 1)
            return;
        if (!Global.skillTriggerData.TryGetValue(skillId, out var skill) || skill.skillActionData.Count == 0)
            return;

        foreach (var name in skill.skillActionData.SelectMany(action => action.param ?? []).OfType<string>())
        {
            if (name.StartsWith("Eff", StringComparison.Ordinal))
                Preload(name);
            else if (name.StartsWith("SND_Skill", StringComparison.Ordinal))
                GlobalFunc.InitSFXInAssetBundle("Sound/SkillSFX", name);
        }
    }
}
