namespace ROdoz.Game.Screens;

/// <summary>One gate of the ladder, with the path to the next and the reward box on that path.</summary>
public sealed class ROdozDimensionUIStageItem : Component
{
    /// <summary>The distance from one gate to the next.</summary>
    public const float Pitch = 400f;

    const float Wave = 56f;
    const float GateHeight = 210f;
    const float ChestHeight = 76f;
    const float OpeningSeconds = 1f;
    const int Dots = 5;

    static readonly Color Dimmed = new(0.3f, 0.3f, 0.36f);

    public Button treasureButton = null!;

    ROdozDimensionUI dimensionUI = null!;
    SceneObject _gate = null!, starEffect = null!, dotEffect = null!, _cleared = null!;
    Sprite bottomEffect1 = null!, romeNumber = null!;
    SceneObject? _stageObject, treasureChest;
    bool _isPlayable;

    public int stageNumber { get; private set; }

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozDimensionUIStageItem();
        var dots = Enumerable.Range(1, Dots).Select(dot => Image($"Sprite_Dot_{dot:00}", "kit_circle", 14, 14).Tint(Theme.Gold));
        return Group("Stage",
            Row(22, [.. dots]).Named("Obj_Dots").At(Pitch / 2f, -110).As(out ui.dotEffect),
            Area("Gate", 240, 340).Clicks(ui.OnClick).As(out ui._gate).Holding(
                Kit.Rays("Obj_Star", 400, Theme.Amber.WithAlpha(0.8f)).At(0, 20).As(out ui.starEffect),
                Image("Sprite_Ground", "kit_glow", 320, 100).Tint(Theme.Blue).At(0, -90).As(out ui.bottomEffect1),
                Kit.Pill("Sprite_Number", 120, 56).At(0, -150).Holding(
                    Kit.Icon("Sprite_Rome", "", 48).Width(96).As(out ui.romeNumber),
                    Kit.Icon("Sprite_Cleared", "kit_check", 32).Tint(Theme.Green).Dock(Pivot.TopRight, -12, -12).As(out ui._cleared))),
            Area("Button_Treasure", 130, 130).At(Pitch / 2f, -70).Clicks(ui.OnClickTreasure).As(out ui.treasureButton)
                .Holding(Kit.Rays("Sprite_Rays", 220, Theme.Amber))).With(ui);
    }

    public void Init(ROdozDimensionUI screen, int number)
    {
        (dimensionUI, stageNumber, Object.Name, romeNumber.SpriteName) = (screen, number, $"stage_{number:00}", $"Ui_Nb_Rome_{number:00}");
        _gate.LocalPosition = new Vector3(0f, number % 2 == 0 ? Wave : 0f, 0f);
        Stand(Data.GdDimensionInfo.GetStageDimensionId(number), _gate, -36f, GateHeight, model =>
        {
            _stageObject = model;
            ShadeGate();
        });
        Stand(Data.GdDimensionInfo.GetRewardBoxDimensionId(number), treasureButton.Object, -ChestHeight / 2f, ChestHeight, model =>
        {
            treasureChest = model;
            ShowTreasure();
        });
    }

    /// <summary>Shows the gate as behind, at or ahead of the player. A current stage of 0 is past the last gate.</summary>
    public void Set(int currentStage, bool isAtBox)
    {
        var hasReward = isAtBox && stageNumber == currentStage;
        var isCleared = currentStage == 0 || stageNumber < currentStage || hasReward;
        _isPlayable = stageNumber == currentStage && !isAtBox;

        (starEffect.Active, _cleared.Active, bottomEffect1.Alpha) = (_isPlayable, isCleared, _isPlayable ? 1f : isCleared ? 0.25f : 0.5f);
        dotEffect.Active = isCleared && stageNumber < Data.GdDimensionInfo.StageCount;
        ShadeGate();

        (treasureButton.Object.Active, treasureButton.Usable) = (hasReward, true);
        if (hasReward)
            ShowTreasure();
    }

    public void OnClick()
    {
        if (_isPlayable)
            Shell.Manager.Show(Kind.Dimension_StageInfo);
    }

    public void OnClickTreasure()
    {
        if (!treasureButton.Usable)
            return;

        treasureButton.Usable = false;
        NetworkManager.RewardDimension(Data.UdUserInfo.sNo, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.RewardDimensionResult reply))
                OnRewarded(reply);
            else
                treasureButton.Usable = true;
        });
    }

    static void Stand(int dimensionId, SceneObject parent, float ground, float height, Action<SceneObject> arrived) =>
        ROdozResourceManager.LoadAssetBundleAsync(ROdozResourceManager.CommonCharacters, null, _ =>
        {
            if (parent.IsDestroyed
                || ROdozResourceManager.LoadCharacter(Data.GdDimensionInfo[dimensionId].objName)?.Copy() is not { } model)
                return;

            var scale = height / (model.Get<Model>()?.Bounds.Size.Y ?? 1f);
            ModelStand.Stand(model, parent, new Vector3(0f, ground, -200f), scale, pitch: 12f);
            arrived(model);
        });

    void ShadeGate()
    {
        foreach (var part in _stageObject?.GetAllInChildren<MeshRenderer>() ?? [])
            part.Material.SetColor(Material.DiffuseColor, _isPlayable ? Color.White : Dimmed);
    }

    void ShowTreasure() => treasureChest?.Get<ClipPlayer>()?.Play("idle_02");

    void OnRewarded(NetworkManager.RewardDimensionResult reply)
    {
        (Data.UdUserInfo, Data.UdDimensionInfo) = (reply.UdUser, reply.UdDimension);
        Data.UpdateUdItemInfo(reply.UdItem);
        Data.UpdateUdEquipInfo(reply.UdEquip);
        Data.UpdateUdScrollInfo(reply.UdScroll);
        if (reply.SendMail == "Y")
            Global.NewMail = true;
        Run(Open(reply));
    }

    IEnumerator<Wait> Open(NetworkManager.RewardDimensionResult reply)
    {
        dimensionUI.objCollider.Active = true;
        treasureChest?.Get<ClipPlayer>()?.Play("action_01");
        yield return Wait.Seconds(OpeningSeconds);

        dimensionUI.objCollider.Active = false;
        dimensionUI.ShowReward(reply);
    }
}
