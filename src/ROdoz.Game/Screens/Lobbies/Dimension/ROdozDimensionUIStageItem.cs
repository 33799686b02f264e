/*
 * Drives one gate of the ladder: its glow, stage model, path and reward box. The owning screen is
 * set through dimensionUI, and Set then applies the StageLook for the current stage. A new stage
 * number starts two asynchronous loads, whose callbacks check that the number still holds before
 * they add a model. A model may arrive after Set has finished, so each callback shows it itself if
 * its holder is active. Opening the box sends a request, stores the reply in the shared data and
 * hands over to the ladder screen.
 */
namespace ROdoz.Game.Screens;

/// <summary>One gate of the ladder, with the dotted path onwards and the reward box on that path.</summary>
public sealed partial class ROdozDimensionUIStageItem : Component
{
    const string DotClip = "SpaceDot_Ani_01";
    const string StageClip = "SpaceStage_Ani_01", StageLoopClip = "SpaceStage_Ani_02";
    const string ChestIdle = "idle_02";
    const string ColorProperty = "_Color", MainColorProperty = "_MainColor";
    const float StageClipFade = 0.5f;
    const float TiltDegrees = -30f, TiltSeconds = 0.5f, TiltDelay = 1f;
    const float TreasureDelay = 0.5f;
    const float ModelDepth = -80f;
    const float StageModelHeight = 210f, ChestHeight = 76f;

    /// <summary>
    /// Used for the model of any stage that is not playable now, including those already passed.
    /// </summary>
    static readonly Color Unreached = new(0.15f, 0.15f, 0.15f, 1f);

    public Widget bottomEffect1 = null!, bottomEffect2 = null!, effect1 = null!, effect2 = null!, starEffect = null!;
    public SceneObject dotEffect = null!;
    public Button treasureButton = null!;
    public SceneObject treasureChest = null!;
    public Sprite romeNumber = null!;

    // The turning rays stand beside the star, which holds the model, so that they do not turn the model with them.
    SceneObject _rays = null!;

    /// <summary>
    /// Held weakly, so an item does not keep its screen alive; readers must allow for null.
    /// </summary>
    WeakReference<ROdozDimensionUI>? _dimensionUI;
    SceneObject? _stageObject;
    /// <summary>
    /// Worked out once when the model loads and applied again on each showing.
    /// </summary>
    float _stageModelScale = 1f;
    Tween? _stageObjectRotationTween;
    ClipPlayer? _animation, _dotAnimation, _treasureAnimation;
    /// <summary>
    /// A separate flag is needed because a missing player is also a valid result of the search.
    /// </summary>
    bool _animationsFound;
    Routine? _pendingTreasure;

    /// <summary>The owning ladder screen.</summary>
    public ROdozDimensionUI? dimensionUI
    {
        get => _dimensionUI is { } held && held.TryGetTarget(out var screen) ? screen : null;
        set => _dimensionUI = value is null ? null : new WeakReference<ROdozDimensionUI>(value);
    }

    public int stageNumber { get; private set; }

    /// <summary>The design row of this item's stage.</summary>
    public GdDimension gdDimension => Data.GdDimensionInfo[Data.GdDimensionInfo.GetStageDimensionId(stageNumber)];

    static DataManager Data => DataManager.instance;

    /// <summary>Shows the stage as behind, at or ahead of the position, and its box when <paramref name="hasReward"/>.</summary>
    public void Set(int newStageNumber, bool hasReward)
    {
        // The tween turns the stage model, which may be destroyed just below, so it is removed
        // first.
        _stageObjectRotationTween?.Remove();
        _stageObjectRotationTween = null;
        if (newStageNumber != stageNumber)
        {
            // Must be set before the loads, which read it to choose their rows and to recognise a
            // late callback.
            stageNumber = newStageNumber;
            LoadStageObject();
            LoadChest();
        }

        // Without a screen the current stage counts as 0, which StageLook treats as a completed
        // ladder. For current stage 3 with a box waiting, gate 3 is not playable, its ground alpha
        // is 0.5, and its path is shown.
        var (current, total) = dimensionUI is { } screen ? (screen.currentStage, screen.totalStageCount) : (0, 0);
        var look = StageLook.Of(stageNumber, current, total, hasReward);
        starEffect.Object.Active = look.ShowsStar;
        // The star's object and its own picture are switched apart: the model is a child of the
        // star, so a passed stage keeps its model while the glow is off.
        starEffect.Enabled = look.IsPlayable;
        _rays.Active = look.IsPlayable;
        bottomEffect1.Object.Active = true;
        bottomEffect1.Color = Color.White.WithAlpha(look.GroundAlpha);
        bottomEffect2.Object.Active = effect1.Object.Active = effect2.Object.Active = look.IsPlayable;
        romeNumber.SpriteName = $"Ui_Nb_Rome_{stageNumber:00}";
        dotEffect.Active = look.ShowsPath;
        if (look.ShowsPath)
            ShowPath(look.PathGoesOn, hasReward);

        FindAnimations();
        // The entrance plays first and the looping glow is queued behind it; neither starts by
        // itself.
        if (_animation is { } own)
        {
            own.Stop();
            own.Play(StageClip);
            own[StageLoopClip]?.Wrap = Wrap.Loop;
            own.Queue(StageLoopClip, StageClipFade);
            own.DefaultClip = StageLoopClip;
        }

        // If the model is still loading, the callback in LoadStageObject does this instead.
        if (_stageObject is { } model && look.ShowsStar)
            ShowStageObject(model, look.IsPlayable);

        // A box still waiting from an earlier call must be stopped, or it would appear after being
        // hidden here.
        Stop(_pendingTreasure);
        HideTreasure();
        if (!hasReward)
            return;

        // A box that waits can be opened, even where this item's box was opened before in a run that has since been reset.
        treasureButton.Usable = true;
        _pendingTreasure = Run(ShowTreasureLater());
    }

    public void Hide()
    {
        // Takes away the model and the box but leaves the gate itself showing.
        _stageObject?.Active = false;
        HideTreasure();
    }

    public void HideTreasure()
    {
        treasureButton.Object.Active = false;
        treasureChest.Active = false;
    }

    public void ShowTreasure()
    {
        treasureButton.Object.Active = true;
        treasureChest.Active = true;
        // Scale and colour are written on every showing, so changes made to the chest earlier do
        // not carry over.
        treasureChest.LocalScale = new Vector3(ROdozDimensionUI.ChestScale);
        if (treasureAnimation?[ChestIdle] is { } idle)
        {
            idle.Wrap = Wrap.Loop;
            treasureAnimation.Play(ChestIdle);
        }

        foreach (var part in treasureChest.GetAllInChildren<Renderer>())
        {
            if (part.Material.Has(Material.DiffuseColor))
                part.Material.SetColor(Material.DiffuseColor, Color.White);
        }
    }

    /// <summary>The stage's button: only the stage at the position opens its information.</summary>
    public void OnClick()
    {
        // The gate answers only when its row is the user's own position; an id of 0 means there is
        // no such row.
        if (Data.UdDimensionInfo.dimensionId != gdDimension.id || gdDimension.id == 0)
            return;

        Sound.Play(ROdozDimensionUI.ClickSound);
        if (Shell.Manager.Show(Kind.Dimension_StageInfo) is not { } info)
            return;

        var at = info.Object.LocalPosition;
        // Only the depth changes; the screen keeps its own place across and up.
        info.Object.LocalPosition = new Vector3(at.X, at.Y, ROdozDimensionUI.StageInfoDepth);
    }

    public void OnClickTreasure()
    {
        // The usable flag guards against a second request while one is under way. A failure sets
        // it again, while success leaves it off until Set shows a new box.
        if (!treasureButton.Usable)
            return;

        treasureButton.Usable = false;
        NetworkManager.RewardDimension(Data.UdUserInfo.sNo, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.RewardDimensionResult>();
            if (!reply.IsSuccess)
            {
                NetworkManager.APIError(reply.Code);
                treasureButton.Usable = true;
                return;
            }

            // The user's records are updated before the box opens and even if the ladder screen
            // has gone, so the reward is kept without the animation.
            Data.UdUserInfo = reply.UdUser;
            Data.UpdateUdItemInfo(reply.UdItem);
            Data.UpdateUdEquipInfo(reply.UdEquip);
            Data.UpdateUdScrollInfo(reply.UdScroll);
            Data.UdDimensionInfo = reply.UdDimension;
            if (reply.SendMail == "Y")
                Global.NewMail = true;
            if (dimensionUI is { } screen)
                screen.OpenBox(this, reply);
        });
    }

    /// <summary>The chest's own animation, when its model has arrived with one.</summary>
    public ClipPlayer? treasureAnimation => _treasureAnimation ??= treasureChest.GetInChildren<ClipPlayer>();

    IEnumerator<Wait> ShowTreasureLater()
    {
        yield return Wait.Seconds(TreasureDelay);
        ShowTreasure();
    }

    void ShowPath(bool goesOn, bool hasReward)
    {
        // The last two dots lie past the box, which stands at half the pitch, about 161. Dots 3
        // and 4 are at about 194 and 258, so on the last stage the path stops at the box.
        foreach (var name in (string[])["Sprite_Dot_03", "Sprite_Dot_04"])
            dotEffect.Child(name)?.Active = goesOn;

        FindAnimations();
        if (_dotAnimation is not { } dots || dots[DotClip] is not { } clip)
            return;

        dots.Stop();
        clip.Wrap = Wrap.Once;
        // With a box waiting the dots run in from the start; otherwise the clip is moved to its
        // end and sampled at once, so the path is already complete.
        if (hasReward)
        {
            dots.Restart(DotClip);
            return;
        }

        dots.Play(DotClip);
        clip.NormalizedTime = 1f;
        dots.Sample();
    }

    void FindAnimations()
    {
        if (_animationsFound)
            return;

        (_animation, _dotAnimation, _animationsFound) = (Object.Get<ClipPlayer>(), dotEffect.Get<ClipPlayer>(), true);
    }

    /// <summary>Puts the model of the reward box after this stage into the chest, sized for the chest's own scale.</summary>
    void LoadChest()
    {
        var boxId = Data.GdDimensionInfo.GetRewardBoxDimensionId(stageNumber);
        // The old box goes before the check for 0, so a stage without a box does not keep the last
        // one's model.
        treasureChest.DestroyChildren();
        _treasureAnimation = null;
        if (boxId == 0)
            return;

        // Kept for the callback, which drops its result if the item has since been given another
        // stage or was destroyed.
        var number = stageNumber;
        ROdozResourceManager.LoadAssetBundleAsync(ROdozResourceManager.CommonCharacters, null, _ =>
        {
            if (Object.IsDestroyed || number != stageNumber
                || ROdozResourceManager.LoadCharacter(Data.GdDimensionInfo[boxId].objName)?.Copy() is not { } model)
                return;

            // The chest's own scale cancels out: a model 2 units tall gets 38 / ChestScale and
            // stands 76 high once the chest is scaled. A model without bounds counts as 1 unit
            // tall.
            var scale = ChestHeight / ROdozDimensionUI.ChestScale / (model.Get<Model>()?.Bounds.Size.Y ?? 1f);
            ModelStand.Stand(model, treasureChest, new Vector3(0f, -ChestHeight / 2f / ROdozDimensionUI.ChestScale, -10f), scale, pitch: 12f);
            _treasureAnimation = null;
            // If the delay ended before the model came, the empty chest is already active and must
            // be shown again for the idle clip and colours to reach the model.
            if (treasureChest.Active)
                ShowTreasure();
        });
    }

    void LoadStageObject()
    {
        // Clearing the field as well as destroying the object keeps Set from showing a dead model
        // while the new one loads.
        _stageObject?.Destroy();
        _stageObject = null;
        var row = gdDimension;
        if (row.id == 0)
            return;

        var number = stageNumber;
        ROdozResourceManager.LoadAssetBundleAsync(ROdozResourceManager.CommonCharacters, null, _ =>
        {
            if (Object.IsDestroyed || number != stageNumber || ROdozResourceManager.LoadCharacter(row.objName)?.Copy() is not { } model)
                return;

            // A model 3 units tall gets a scale of 70, so that it stands 210 high.
            _stageModelScale = StageModelHeight / (model.Get<Model>()?.Bounds.Size.Y ?? 1f);
            model.SetParent(starEffect.Object, keepWorldPose: false);
            foreach (var child in model.Children)
                child.Layer = model.Layer;
            model.SetLayerOfTree(starEffect.Object.Layer);
            model.Active = true;
            _stageObject = model;
            // Playability is worked out again here, because the position may have moved since the
            // load began.
            if (starEffect.Object.Active)
                ShowStageObject(model, stageNumber == dimensionUI?.currentStage && !IsAtBox);
        });
    }

    /// <summary>
    /// Takes the place of the hasReward argument of Set, which is not stored for late callbacks.
    /// </summary>
    bool IsAtBox => Data.UdDimensionInfo.dimensionId == Data.GdDimensionInfo.GetRewardBoxDimensionId(stageNumber);

    void ShowStageObject(SceneObject model, bool isPlayable)
    {
        model.Active = true;
        (model.LocalPosition, model.LocalRotation) = (new Vector3(0f, 0f, ModelDepth), Quaternion.Identity);
        // Models here come in their own units, so the stage model is scaled to stand as tall as the gate rather than by a fixed figure.
        model.LocalScale = new Vector3(_stageModelScale);
        // The model has just been set upright, so an older tilt must end first; the new one waits
        // 1 second, then leans it by -30 degrees over half a second.
        _stageObjectRotationTween?.Remove();
        _stageObjectRotationTween = Tween.Turn(model, new Vector3(TiltDegrees, 0f, 0f), TiltSeconds).Delay(TiltDelay).Ease(Ease.SineOut)
            .OwnedBy(this);

        var color = isPlayable ? Color.White : Unreached;
        foreach (var part in model.GetAllInChildren<Renderer>())
        {
            // Materials name their colour differently, so the first property found is used, and a
            // material with neither keeps its look.
            if (part.Material.Has(ColorProperty))
                part.Material.SetColor(ColorProperty, color);
            else if (part.Material.Has(MainColorProperty))
                part.Material.SetColor(MainColorProperty, color);
        }
    }
}
