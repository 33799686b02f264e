/*
 * Lays out one cell for each stage of the current zone, stands the hero beside the furthest open
 * one and moves between zones. The zone id lives in ROdozWorldMapController, and this screen reads
 * and writes it there. An arrow sinks the island on show and calls SetStageInfo, which glides the
 * camera and then runs InitData; that leads through InitStageInfo to _InitSubStage and the
 * fade-in. Cells are pooled: _list holds those in use and _listTemp those parked by Clear, so a
 * rebuild has to call Clear first. A click on an enterable cell goes to ClickStage with the id
 * taken from the cell's name.
 */
namespace ROdoz.Game.Screens;

/// <summary>The stages of the zone on show, the player's hero beside the furthest, and the arrows to the other zones.</summary>
public sealed partial class ROdozWorldMap3DStageObjUI : ROdozUI
{
    const float CellFadeSeconds = 0.1f;
    /// <summary>
    /// Each cell starts its fade this long after the one before: the fourth waits 3 × 0.0333, about
    /// 0.1 seconds.
    /// </summary>
    const float CellFadeStagger = 0.0333f;
    const float GlideSeconds = 0.4f;
    const float RiseSeconds = 0.5f;
    const float LineAlpha = 0.6f;
    const float LineFadeSeconds = 0.1f;
    const float HeroScale = 50f;
    const float HeroTopShare = 0.2f;
    const float HeroStepBack = 10f;
    const string Idle = "idle_01";

    // Our heroes are broader than 60 to the left allows: there the shield stood on the gate's left post. At 88 he stands clear of it,
    // beside the path from the stage before.
    static readonly Vector3 HeroOffset = new(-88f, -15f, -90f);

    public SceneObject _goResource = null!;
    public SceneObject _goParent = null!;
    public Picture _uiTexture = null!, _uiTexture2 = null!;

    /// <summary>
    /// Cells in use, in the order of the zone's stages; the fade-in delays and the tutorial getters
    /// rely on that order.
    /// </summary>
    readonly List<SceneObject> _list = [];
    readonly List<SceneObject> _listTemp = [];

    /// <summary>
    /// Runs on the controller and not on this screen, unlike _routineTexture.
    /// </summary>
    Routine? _routine;
    Routine? _routineTexture;
    AlphaTweener? _tweenAlpha;
    /// <summary>
    /// The model is kept between zones, and its name holds the sequence number of its unit, which
    /// CreateUnit compares to decide whether it can be reused.
    /// </summary>
    SceneObject? _goNowHero;
    /// <summary>
    /// The cell of the furthest open stage, set only while the player's last zone is on show; null
    /// means that the hero has no place here.
    /// </summary>
    SceneObject? _goLastZone;
    /// <summary>
    /// Not null only while the camera glides, which SetStageInfo uses to tell a zone already in
    /// place from one still being approached.
    /// </summary>
    Tween? _goTween;
    Tween? _goTweenZoneObj;
    bool _isInit;

    public override Layer layer => Layer.Common;

    public static int zoneId
    {
        get => ROdozWorldMapController.zoneId;
        set => ROdozWorldMapController.zoneId = value;
    }

    public static int lastZoneId => ROdozWorldMapController.lastZoneId;
    public static byte difficultyType => ROdozWorldMapController.difficultyType;

    static ROdozWorldMapController? Controller => ROdozWorldMapController.sharedInstance;
    static SceneObject? NormalStageParent => Controller?.worldMap3D.normalStageParent;
    static SceneObject? SubCam => Controller?.worldMap3D.camRoot;
    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        Clear();
        _goParent.LocalScale = Vector3.One;
        Object.LocalPosition = new Vector3(0f, 0f, 1000f);
        Shell.Manager.Show(Kind.Obj_WorldStageLabel);
        // On the first run SetStageInfo returns at once if no glide is under way, as the zone is
        // already current; a glide in progress is started anew.
        if (!_isInit)
        {
            _isInit = true;
            SetStageInfo(zoneId);
        }

        Object.Find("Right")?.OnClick(OnClickRight);
        Object.Find("Left")?.OnClick(OnClickLeft);
        // While only one zone is on offer the arrows lead nowhere, and look it.
        foreach (var arrow in new[] { "Right", "Left" })
            Object.Find(arrow)?.Get<Button>()?.Usable = lastZoneId != 1;
        InitStageInfo(true);
    }

    public override void Hide()
    {
        base.Hide();
        Clear();
        Shell.Manager.Hide(Kind.Obj_WorldStageLabel);
    }

    public override void FadeInOut(bool isFadeIn, float duration, Action? action = null)
    {
        base.FadeInOut(isFadeIn, duration, action);
        if (_goNowHero == null)
            return;

        // The hero is switched on or off at the start of the fade, and comes back only in the
        // player's last zone.
        if (!isFadeIn)
        {
            _goNowHero.Active = false;
        }
        else if (UdZone.GetLastZone(difficultyType) == zoneId)
        {
            _goNowHero.Active = true;
            PlayIdle(_goNowHero);
        }
    }

    /// <summary>Moves to another zone with a glide of the camera, after which its island rises from the sea.</summary>
    public void SetStageInfo(int zoneID)
    {
        // The zone on show is already where the world map laid it.
        if (zoneID == zoneId && _goTween == null)
            return;

        var row = Data.GdZoneInfo[zoneID];
        // Cells and hero go away before the camera moves; the callback below brings them back for
        // the new zone.
        Clear();
        // An earlier rise is stopped before the island is sunk, or it would go on lifting it
        // during the glide.
        _goTweenZoneObj?.Remove();
        var zone = ZoneObject(zoneID);
        if (zone != null)
            Controller!.worldMap3D.SetZoneHeight(zone, ROdozWorldMapBase.SunkenHeight);

        _goTween?.Remove();
        // The id changes at the start of the glide, so a second arrow click on the way counts from
        // the new zone.
        zoneId = zoneID;
        if (SubCam is not { } camera)
            return;

        _goTween = Tween.Flow(
            Tween.Move(camera, row.GetCameraPos(), GlideSeconds).Ease(Ease.QuadOut),
            Tween.Turn(camera, row.GetCameraRot(), GlideSeconds).Ease(Ease.QuadOut)).OwnedBy(this).Then(() =>
        {
            // Must be cleared before InitData, whose first run calls SetStageInfo and would take a
            // tween left here for a glide still under way, and start it again.
            _goTween = null;
            InitData();
            Show();
            if (zone == null)
                return;

            zone.Active = true;
            // Only the height changes, from SunkenHeight to 0; the island keeps its place on the
            // map.
            _goTweenZoneObj = Tween.Move(zone, zone.LocalPosition with { Y = 0f }, RiseSeconds).OwnedBy(this);
        });
    }

    /// <summary>
    /// Rebuilds the cells from the current records. Without animate they appear at once, with no
    /// staggered fade.
    /// </summary>
    public void InitStageInfo(bool animate)
    {
        // An old animation is stopped before its cells are parked, as it would otherwise show the
        // hero on its own timing.
        Stop(_routine);
        Controller?.Stop(_routine);
        _routine = null;
        Clear();
        _InitSubStage();
        if (animate && Controller is { } controller)
            _routine = controller.Run(_AnimateSubStage());
    }

    public bool _InitSubStage()
    {
        var stages = Data.GetGdStages(difficultyType, zoneId);
        Object.Find("Obj_Parent/Temp")?.Active = false;
        Shell.Loaded<ROdozWorldMap3DLabelUI>(Kind.Obj_WorldStageLabel)?.label.Text = Data.GdZoneInfo[zoneId].zoneName;
        Stop(_routineTexture);
        _routineTexture = Run(InitTexture(null, zoneId));

        var isLastZone = UdZone.GetLastZone(difficultyType) == zoneId;
        _goLastZone = null;
        var furthest = 0;
        foreach (var stage in stages)
        {
            // A stage is open exactly when the player has a record for it.
            var isOpen = Data.UdStageInfo.TryGetValue(stage.id, out var record);
            var quests = Data.GetGdQuests(stage.id);
            var cell = CreateObj();
            cell.Name = $"StageIdx_{stage.id}";
            cell.LocalPosition = stage.GetStageUiPos();
            cell.Active = true;
            // A cell from the pool may still be in the middle of its last fade; finishing it keeps
            // the cell from showing half transparent.
            if (cell.Get<AlphaTweener>() is { Enabled: true } fade)
                fade.SkipToEnd();

            var stageCell = cell.Require<StageCell>();
            stageCell.Set(stage, isOpen ? record : null, quests.Sum(quest => Data.GetUdQuest(quest.id).clearCount), quests.Any(StageCell.EndsWithRaidBoss));
            if (!isOpen)
            {
                // Comes after Set, which puts up the stage's own gate picture and would overwrite
                // this one.
                stageCell.SetGate("Img_stage_slot_off", Color.White);
                Bind(cell, canEnter: false);
                continue;
            }

            // Compares ids, so the furthest stage is found whatever order the list is in.
            if (isLastZone && stage.id > furthest)
                (_goLastZone, furthest) = (cell, stage.id);
            // An open stage with retry other than 1 is grey and closed to clicks; CreateUnit lifts
            // that for the furthest one.
            Bind(cell, canEnter: stage.retry == 1);
            stageCell.SetGate(null, stage.retry == 1 ? Color.White : Color.Gray);
        }

        // Has to follow the loop, which finds the cell that the hero stands beside.
        CreateUnit(Data.UdUserInfo.userDelegateUnit);
        _goNowHero?.Active = _goLastZone != null;
        return true;
    }

    /// <summary>Takes the cell parked last, or makes one.</summary>
    public SceneObject CreateObj()
    {
        // The pool only grows when it is empty, so a zone with fewer stages leaves the spare cells
        // parked.
        var cell = _listTemp.TakeLastOr(() => _goParent.AddChild(_goResource));

        _list.Add(cell);
        return cell;
    }

    /// <summary>Parks every cell for use again, and puts the hero and the zone's lines away.</summary>
    public void Clear()
    {
        // Parked cells are hidden and not destroyed. A second call finds the list empty and parks
        // nothing twice.
        foreach (var cell in _list)
        {
            cell.Active = false;
            if (cell.Find("Sprite_HeroFrame") is { Active: true } frame)
                frame.Active = false;
            _listTemp.Add(cell);
        }

        _list.Clear();
        _goNowHero?.Active = false;
        SetTextureActive(false);
    }

    public void CreateUnit(long unitSeq)
    {
        if (_goLastZone == null)
            return;

        // The furthest stage can be entered even when its retry value had closed it in
        // _InitSubStage.
        Bind(_goLastZone, canEnter: true);
        _goLastZone.Require<StageCell>().SetGate(null, Color.White);
        // The player has chosen another unit since the model was made, so the old one makes way.
        if (_goNowHero != null && _goNowHero.Name != $"{unitSeq}")
        {
            _goNowHero.Destroy();
            _goNowHero = null;
        }

        if (_goNowHero != null)
        {
            SetBasicUnit(_goLastZone);
            return;
        }

        ROdozObjectMaker.MakeHeroAsync(Data.UdUnitInfo.GetValueOrDefault(unitSeq), model =>
        {
            // The model arrives later, when this screen may be gone; it then has no owner and is
            // destroyed here.
            if (model == null || this == null)
            {
                model?.Destroy();
                return;
            }

            // Two requests may overlap, and the later arrival replaces the earlier model instead
            // of leaving both on the map.
            _goNowHero?.Destroy();
            _goNowHero = model;
            model.Name = $"{unitSeq}";
            model.SetParent(Object, keepWorldPose: false);
            model.SetLayerOfTree(UiRoot.Layer);
            // Read again here, because the zone may have changed while the model was loading.
            if (_goLastZone != null)
                SetBasicUnit(_goLastZone);
        });
    }

    /// <summary>Stands the hero beside a cell, below the top of the screen.</summary>
    public void SetBasicUnit(SceneObject goLastObj)
    {
        if (_goNowHero == null)
            return;

        Stand(_goNowHero, goLastObj.LocalPosition, Display.Height);
        // Keeps the hero hidden while the panel is not fully opaque; a screen without a panel
        // counts as opaque.
        _goNowHero.Active = Get<Panel>() is not { } panel || panel.Alpha >= 1f;
        PlayIdle(_goNowHero);
    }

    /// <summary>Poses the hero beside a cell, at his full size on the map and turned to face the player.</summary>
    public static void Stand(SceneObject hero, Vector3 cell, float height)
    {
        hero.LocalPosition = HeroPlace(cell, height);
        hero.LocalScale = new Vector3(HeroScale);
        hero.LocalAngles = new Vector3(0f, 180f, 0f);
    }

    /// <summary>The hero's place beside a cell; near the top of a screen <paramref name="height"/> high it steps back below it.</summary>
    public static Vector3 HeroPlace(Vector3 cell, float height)
    {
        // At height 1000 the limit is 200. A cell at (0, 230) gives (-88, 215), which is too high
        // and becomes (-98, 200); a cell at (0, 210) gives (-88, 195) and stays.
        var place = cell + HeroOffset;
        var top = HeroTopShare * height;
        return place.Y > top ? place with { X = place.X - HeroStepBack, Y = top } : place;
    }

    /// <summary>
    /// The caller passes the zone id as stageid, so zone 3 loads "Ui_St_03_Line". Both pictures
    /// show the same texture, the second starting its fade a frame after the first.
    /// </summary>
    public IEnumerator<Wait> InitTexture(SceneObject? tParent, int stageid)
    {
        if (!_uiTexture.Object.Active)
            SetTextureActive(true);
        _uiTexture.Alpha = 0f;
        yield return Wait.Frame;

        var line = BuiltIn.Load<Texture>($"Ui_St_{stageid:00}_Line");
        FadeLine(_uiTexture, line);
        // Checked again because Clear may have put both pictures away during the frame just
        // waited.
        if (!_uiTexture2.Object.Active)
            SetTextureActive(true);
        _uiTexture2.Alpha = 0f;
        yield return Wait.Frame;

        FadeLine(_uiTexture2, line);
    }

    public IEnumerator<Wait> _AnimateSubStage()
    {
        foreach (var (index, cell) in _list.Index())
        {
            var fade = Tweener.Fade(cell, CellFadeSeconds, 1f);
            (fade.From, fade.Delay) = (0f, index * CellFadeStagger);
            fade.Restart();
        }

        _goNowHero?.Active = false;
        // Ten cells hold the hero back for 9 × 0.0333, about 0.3 seconds; one cell or none gives
        // no delay.
        yield return Wait.Seconds(AnimationSeconds(_list.Count));

        _goNowHero?.Active = _goLastZone != null;
        _routine = null;
    }

    /// <summary>How long the cells' fade-in holds the hero back: until the last cell starts to show.</summary>
    public static float AnimationSeconds(int cells) => Math.Max(0, cells - 1) * CellFadeStagger;

    public void SetTextureActive(bool isActive) => _uiTexture.Object.Active = _uiTexture2.Object.Active = isActive;

    public void OnClickStage(SceneObject go)
    {
        Sound.Play("Click");
        // The name set in _InitSubStage is split at its first underscore: "StageIdx_10102" gives
        // "10102". A change of that format must keep the id after the underscore.
        var separator = go.Name.IndexOf('_');
        if (separator < 0)
        {
            Log.Error("Error!");
            return;
        }

        ClickStage(go.Name[(separator + 1)..]);
    }

    public void OnClickLeft(SceneObject go) => MoveTo(ZoneLeftOf(zoneId, lastZoneId));

    public void OnClickRight(SceneObject go) => MoveTo(ZoneRightOf(zoneId, lastZoneId));

    /// <summary>The zone that the left arrow leads to, wrapping round to the last; none while only one zone is on offer.</summary>
    public static int? ZoneLeftOf(int zone, int last) => last == 1 ? null : zone - 1 < 1 ? last : zone - 1;

    /// <summary>
    /// The mirror of ZoneLeftOf: of five zones, 2 leads to 3 and 5 wraps round to 1.
    /// </summary>
    public static int? ZoneRightOf(int zone, int last) => last == 1 ? null : zone + 1 > last ? 1 : zone + 1;

    /// <summary>
    /// These getters go by position in the zone on show, whichever it is, and give null when it has
    /// too few cells.
    /// </summary>
    public SceneObject? Tutorial_GetStageObj1_2() => _list.Count > 1 ? _list[1] : null;

    public SceneObject? Tutorial_GetStageObj1_3() => _list.Count > 2 ? _list[2] : null;

    public SceneObject? Tutorial_GetStageObj1_7() => _list.Count > 6 ? _list[6] : null;

    static SceneObject? ZoneObject(int zone) => NormalStageParent?.Find(ROdozWorldMapBase.ZoneObjectName(zone));

    static void PlayIdle(SceneObject model)
    {
        // A model without a player or without the idle clip is left as it stands.
        if (model.Get<ClipPlayer>() is not { } player || player[Idle] is not { } idle)
            return;

        idle.Wrap = Wrap.Loop;
        player.Play(Idle);
    }

    void MoveTo(int? target)
    {
        if (target is not { } zone)
            return;

        // Sinks the island at once and before SetStageInfo, which changes zoneId and with it the
        // island that this lookup would find.
        if (ZoneObject(zoneId) is { } shown)
            shown.LocalPosition = shown.LocalPosition with { Y = ROdozWorldMapBase.SunkenHeight };
        SetStageInfo(zone);
    }

    /// <summary>
    /// Sets both the handler and the picking each time, since a pooled cell still carries those of
    /// the stage it showed before.
    /// </summary>
    void Bind(SceneObject cell, bool canEnter)
    {
        cell.OnClick(canEnter ? OnClickStage : null);
        cell.SetPickable(canEnter);
    }

    void FadeLine(Picture texture, Texture? line)
    {
        // The picture is made transparent before the fade starts, so the new texture does not
        // flash at its old alpha.
        texture.Texture = line;
        texture.Alpha = 0f;
        _tweenAlpha = Tweener.Fade(texture.Object, LineFadeSeconds, LineAlpha);
        _tweenAlpha.From = 0f;
        _tweenAlpha.Restart();
    }

    /// <summary>
    /// The names here are looked up elsewhere in the class: InitData finds "Left" and "Right" to
    /// attach their clicks, and _InitSubStage hides "Temp", the template that CreateObj copies. The
    /// sheet lies one depth below the zone label's.
    /// </summary>
    [Template("UI/WorldMap/WorldMapStageObj")]
    static Node Layout(ROdozWorldMap3DStageObjUI ui) => Sheet("WorldMapStageObj", ROdozCtrlBtn.Depth - 1,
        Group("Obj_Parent",
            Art("Texture_Line", Display.Width, Display.Height).As(out ui._uiTexture),
            Art("Texture_Line2", Display.Width, Display.Height).As(out ui._uiTexture2),
            StageCell.Layout().Named("Temp").Hidden().As(out ui._goResource)).As(out ui._goParent),
        Kit.Round("Left", "kit_left", null, 64, handlerSounds: true).At(-592, 120),
        Kit.Round("Right", "kit_right", null, 64, handlerSounds: true).At(592, 120));
}
