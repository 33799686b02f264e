namespace ROdoz.Game.Tools;

/// <summary>A start screen that opens the battle of any stage with made-up heroes, and no sign-in.</summary>
public sealed class ROdozTestLoader : Component
{
    const int HeroCount = 50;
    const int HeroAttribute = 50;
    const int ModeGroup = 1;
    const float DataLookPeriod = 0.25f;
    const float BundleLookPeriod = 0.5f;
    const int UnchosenQuest = 1;

    public int stageIndex;
    public GameMode gameMode = GameMode.Quest;

    TextField stageIndexInput = null!;
    Button startButton = null!;

    static DataManager Data => DataManager.instance;

    public void ToggleGameMode(Toggle? toggle)
    {
        if (toggle is { IsOn: true, Object.Name: nameof(GameMode.Quest) or nameof(GameMode.Raid) })
            gameMode = Enum.Parse<GameMode>(toggle.Object.Name);
    }

    public void SubmitStageIndex()
    {
        if (int.TryParse(stageIndexInput.Text, out var typed))
            stageIndex = typed;
    }

    public void Load()
    {
        stageIndex = Math.Max(1, stageIndex);
        Global.SetGameMode(gameMode);
        Global.SetModeStageID(gameMode, stageIndex, stageIndex);
        (Global.partyFormationId, Global.isTestMode) = (1, true);
        Scenes.FindAll<Toggle>().ForEach(toggle => toggle.Object.SetPickable(false));
        // A second tap while the load runs would start it twice.
        startButton.Usable = false;
        startButton.Object.GetInChildren<Label>()?.Text = "Loading...";
        LoadGameData();
    }

    public void LoadGameData() => ToolContent.UpdateTables(() => Run(LoadBattle()));

    protected override void OnCreated()
    {
        // The quest mode holds 1 until a quest is chosen, and no stage has that id, so the scene's own stage stands until then.
        if (Global.GetModeStageID(GameMode.Quest) is > UnchosenQuest and var chosen)
            stageIndex = chosen;

        startButton.Clicked += Load;
        stageIndexInput.Text = $"{stageIndex}";
        ROdozResourceManager.Init();
    }

    [Scene("TestLoader")]
    static void Build(SceneObject root)
    {
        const int FirstBattleStage = 10102;
        ToolScene.AddCamera(root);
        var screens = UiRoot.Create(root).Object;
        ToolContent.Await(root, [], () => Layout(new ROdozTestLoader { stageIndex = FirstBattleStage }).AddTo(screens));
    }

    internal static Node Layout(ROdozTestLoader ui) => Sheet("TestLoader", 0,
        Kit.Backdrop(),
        Kit.Dialog("tool_loader_title", 520, null,
            Row(24,
                Kit.Check("Quest", "tool_loader_quest", ui.ToggleGameMode, isOn: true, width: 180, group: ModeGroup),
                Kit.Check("Raid", "tool_loader_raid", ui.ToggleGameMode, width: 180, group: ModeGroup)),
            Row(16,
                Kit.Body("Label_Stage", "tool_loader_stage").Width(120).Align(Pivot.Left),
                // Read at every change and not only at Enter, so that a stage typed and started at once is the one that loads.
                Kit.Field("Input_Stage", 248, limit: 9).Set<TextField>(field => field.Changed = _ => ui.SubmitStageIndex())
                    .As(out ui.stageIndexInput)),
            Kit.Primary("tool_loader_start", null).As(out ui.startButton))).With(ui);

    static UdUnit MakeHero(int number)
    {
        var hero = new UdUnit { unitId = number, unitSeq = number, unitLevel = 1, unitGrade = 1 };
        hero.unitStr = hero.unitDex = hero.unitInt = hero.unitCon = HeroAttribute;
        hero.skill01Lv = hero.skill02Lv = hero.skill03Lv = hero.skill04Lv = 1;
        return hero;
    }

    // With nobody signed in there is no stored party.
    static void FillEmptyParty()
    {
        Global.partyNumber = 1;
        if (ROdozUserSettings.GetPartyFirstMember(Global.partyNumber) != 0)
            return;

        long[] party = [1, 2, 3, 4];
        ROdozUserSettings.SetPartyMembers(Global.partyNumber, party);
        Global.leaderUnitSeq = party[0];
    }

    IEnumerator<Wait> LoadBattle()
    {
        Data.InitUdUnitInfo([.. Enumerable.Range(1, HeroCount).Select(MakeHero)]);
        FillEmptyParty();

        // The skill data (several files), the formations, the texts and sounds that a battle plays, such as its finishing chime, lie in
        // the resident bundles, which a test that skips the title screen has not loaded, so they are loaded with the stage's bundles and
        // read as the title reads them.
        var loadTriggerData = false;
        string[] dataBundles = [.. ROdozLoginUI.ResidentBundles(ROdozResourceManager.abRev), .. Global.subStageAssetBundles];
        ROdozResourceManager.LoadAssetBundlesAsync(dataBundles, null, (_, _) =>
        {
            ROdozLoginUI.ReadResidentBundles();
            LocalizationManager.Init(true);
            GlobalFunc.InitSFXsInAssetBundle("Sound/Battle");
            foreach (var id in Global.playerFormations.Keys)
                Data.UdFormationInfo[id] = new UdFormation { formationId = id, formationLevel = 1 };
            loadTriggerData = true;
        });
        while (!loadTriggerData)
            yield return Wait.Seconds(DataLookPeriod);
        Log.Info("Loaded game datas!");

        var loadedStageAssetBundle = false;
        var stageBundles = Global.subStageAssetBundles.ToList();
        LoadOneAfterAnother(0);
        while (!loadedStageAssetBundle)
            yield return Wait.Seconds(BundleLookPeriod);

        Log.Info("Loaded asset bundles!");
        Log.Info("Done");
        Scenes.Load(BattleScene.Name);

        void LoadOneAfterAnother(int index)
        {
            if (index >= stageBundles.Count)
            {
                loadedStageAssetBundle = true;
                return;
            }

            ROdozResourceManager.LoadAssetBundleAsync(stageBundles[index], null, _ => LoadOneAfterAnother(index + 1));
        }
    }
}
