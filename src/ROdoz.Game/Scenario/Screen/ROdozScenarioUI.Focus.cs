namespace ROdoz.Game.Scenario;

// Pointing at one spot: the veil with its holes, the hand, the guide circle and the tip; and what a tap does.
partial class ROdozScenarioUI
{
    const int MaxFocuses = 3;
    const float VeilSeconds = 0.16f;
    const float MaxTipWidth = Display.Width * 0.4f;
    const string BuildButtonPath = "Obj/BuildOX/Sprite_OK";

    static readonly Vector2 TipPadding = new(64f, 40f), TipOffset = new(70f, 20f);

    readonly List<FocusInfo> _focusInfoList = [];

    ROdozTransparentHoleEffect focusHoleEffect = null!;
    Picture focusTex = null!;
    SceneObject clickHand = null!, worldPointArrow = null!, _guideCircle = null!, _guideCircle3d = null!;
    Widget clickHandSprite = null!, tipBalloon = null!;
    Label tipLabel = null!;
    Tween? _handTween;
    bool _is3DGuideCircle;

    /// <summary>The shape of a hole in the veil.</summary>
    public enum FocusType
    {
        None,
        Circle,
        Rect,
    }

    public void ClearFocus()
    {
        ShowFocus(0f);
        _focusInfoList.Clear();
        focusHoleEffect.Clear();
        SetHandPos(default);
        HideGuideCircle();
        clickHand.Active = tipBalloon.Object.Active = false;
    }

    public void ShowFocus(float alpha) => Tweener.Tint(focusTex.Object, VeilSeconds, Color.Black.WithAlpha(alpha));

    public void AddFocus(FocusArea area, Vector2 handOffset, string tip, bool guide, float guideSize)
    {
        if (_focusInfoList.Count >= MaxFocuses)
            return;

        var (center, awaitsTouch) = (area.ScreenCenter, currentScript?.next == "touch");
        _focusInfoList.Add(new(area, guide, guideSize));
        clickHand.Active = awaitsTouch;
        worldPointArrow.Active = currentScript is ROdozScenarioCommandFocus focus && focus.target.Contains("world");
        SetHandPos(center + handOffset);
        if (awaitsTouch || guide)
            ShowGuideCircle(area.isWorldPos, center, guideSize);
        else
            HideGuideCircle();

        focusHoleEffect.AddHole((int)area.focusType, HoleOf(area));
        focusHoleEffect.Refresh();
        ShowTip(tip, center, area.size);
    }

    /// <summary>The ring of the kind in use: a squat one for a spot in the world.</summary>
    SceneObject RingInUse => _is3DGuideCircle ? _guideCircle3d : _guideCircle;

    public void ShowGuideCircle(bool is3d, Vector2 pos, float size)
    {
        _is3DGuideCircle = is3d;
        (_guideCircle.Active, _guideCircle3d.Active) = (!is3d, is3d);
        SetGuideCirclePos(pos);
        SetGuideCircleSize(size);
    }

    public void SetGuideCirclePos(Vector2 pos) => RingInUse.LocalPosition = pos.WithZ();

    public void SetGuideCircleSize(float newSize) => RingInUse.LocalScale = new(newSize < 1e-6f ? 1f : newSize);

    public void HideGuideCircle() => _guideCircle.Active = _guideCircle3d.Active = false;

    public void SetHandPos(Vector2 pos)
    {
        _handTween?.Remove();
        (clickHand.LocalPosition, clickHandSprite.Alpha) = (pos.WithZ(), 1f);
        clickHandSprite.Get<PositionTweener>()!.Restart();
    }

    public void ShowDragHand(Vector2 from, Vector2 to)
    {
        SetHandPos(from);
        (clickHand.Active, worldPointArrow.Active, clickHandSprite.Alpha) = (true, false, 0f);
        clickHandSprite.Get<PositionTweener>()!.Enabled = false;
        _handTween = Tween.Chain(
            Tween.Pause(0.25f),
            Tween.Value(0f, 1f, 0.25f, alpha => (clickHandSprite.Alpha, clickHand.LocalPosition) = (alpha, from.WithZ())),
            Tween.Pause(0.1f),
            Tween.Value(0f, 1f, 1f, way => clickHand.LocalPosition = Vector2.Lerp(from, to, way).WithZ()).Ease(Ease.SineInOut),
            Tween.Pause(0.1f),
            Tween.Value(1f, 0f, 0.25f, alpha => clickHandSprite.Alpha = alpha)).Loop().InRealTime().OwnedBy(this);
    }

    /// <summary>A tap anywhere. Inside a focus it is handed to the control there before the scenario moves on.</summary>
    public void OnClickNext()
    {
        if (!isPlaying || currentScript is not { } script)
            return;

        if (script is ROdozScenarioText { next: not ("" or "none") })
            textPanel.FinishLine();
        else if (script.next == "next"
            || (script is ROdozScenarioCommandFocus focus && IsInside(focus) && HandOver(focus) && IsStillAt(script)))
            Next();
    }

    static Vector4 HoleOf(FocusArea area) => new(area.ScreenCenter, area.size.X, area.size.Y);

    /// <summary>Clicks a control as the pointer would, and tells whether it had anything to do.</summary>
    static bool _CheckUITouch(SceneObject? target)
    {
        if (target == null)
            return false;

        if (target.Get<ROdozBattleUIUnitSkillSlot>() is { } skill)
            skill.OnClick();
        else if (target.Get<Button>()?.Clicked is not null || target.Get<Toggle>() != null || target.Get<HitBox>()?.Clicked is not null)
            Pointer.Click(target);
        else
            return false;
        return true;
    }

    /// <summary>The control may have ended the scenario, or moved it on itself.</summary>
    bool IsStillAt(ROdozScenarioEvent script) => isPlaying && currentScript == script;

    /// <summary>A focus without a size takes a tap anywhere. One on a circle is centred on the hand.</summary>
    bool IsInside(ROdozScenarioCommandFocus focus)
    {
        var center = focus.target.StartsWith("circle") ? clickHand.LocalPosition.XY() : focus.area.ScreenCenter;
        var (offset, size) = (Vector2.Abs(UiRoot.FromScreen(Input.Pointer) - center), focus.area.size);
        return size.X < 0.01f || size.Y < 0.01f || (offset.X <= size.X / 2f && offset.Y <= size.Y / 2f);
    }

    /// <summary>Tells whether the scenario may move on, which only a "ui" target that did nothing forbids.</summary>
    bool HandOver(ROdozScenarioCommandFocus focus)
    {
        ROdozScenarioCommandManager.SplitFuncNameAndParameters(focus.target, out var kind, out var path);
        if (kind == "ui")
            return _CheckUITouch(UiRoot.First?.Object.Find(path));

        if (kind == "gameobject")
        {
            if (Scenes.Find(path) is { } found && !_CheckUITouch(found) && path == BuildButtonPath)
                Scenes.Find<TownMgr>()?.MakeBuildRequest();
            return true;
        }

        var wanted = focus.target.StartsWith("tutorial(substage") ? null : focus.area.go;
        _ = Picker.All(Input.Pointer)
            .Any(hit => hit.Object != nextButton && (wanted == null || hit.Object == wanted) && _CheckUITouch(hit.Object));
        return true;
    }

    /// <summary>The balloon opens up and to the right of the spot, or to the other side where the screen ends.</summary>
    void ShowTip(string tip, Vector2 spot, Vector2 spotSize)
    {
        (tipBalloon.Object.Active, tipLabel.Text) = (tip != "", tip);
        var size = tipBalloon.Size = tipLabel.TextSize + TipPadding;
        var offset = TipOffset with { Y = TipOffset.Y + MathF.Min(spotSize.Y / 2f, 120f) } + size / 2f;
        var far = spot + offset + size / 2f;
        var side = new Vector2(far.X >= Display.Width / 2f ? -1f : 1f, far.Y >= Display.Height / 2f ? -1f : 1f);
        tipBalloon.Object.LocalPosition = (spot + offset * side).WithZ();
    }

    /// <summary>Holes over the world follow the camera, and so does the ring of the last of them that is guided, if it is shown.</summary>
    void _UpdateFocus()
    {
        FocusInfo? guided = null;
        for (var index = 0; index < _focusInfoList.Count; index++)
        {
            if (_focusInfoList[index] is not { area.isWorldPos: true } focus)
                continue;

            focusHoleEffect.ChangeHole(index, (int)focus.area.focusType, HoleOf(focus.area));
            guided = focus.guide ? focus : guided;
        }

        if (guided is { } ring)
        {
            SetGuideCirclePos(ring.area.ScreenCenter);
            SetGuideCircleSize(ring.guideSize);
        }

        if (_focusInfoList.Count > 0)
            focusHoleEffect.Refresh();
    }

    readonly record struct FocusInfo(FocusArea area, bool guide, float guideSize);
}
