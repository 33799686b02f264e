namespace ROdoz.Game.Scenario;

// Pointing at one spot: the veil with its holes, the hand, the guide circle and the tip.
partial class ROdozScenarioUI
{
    const int MaxFocuses = 3;
    const float VeilSeconds = 0.16f;
    const float TipWidthShare = 0.4f, TipStartWidth = 200f, TipClearance = 8f;

    /// <summary>The band along the top of the screen that a top bar takes, with the title of the screen beside its counters.</summary>
    const float TopBarBand = 72f;

    /// <summary>How often, at most, a tip that something has come under looks again for a clear place.</summary>
    const float TipReplaceSeconds = 0.5f;
    const string GuideCircleName = "Fx_ui_guide circle", GuideCircle3dName = "Fx_ui_guide circle_3d";

    static readonly Vector2 TipPadding = new(80f, 60f);

    readonly List<FocusInfo> _focusInfoList = [];

    ROdozTransparentHoleEffect focusHoleEffect = null!;
    Picture focusTex = null!;
    SceneObject objFocus = null!, clickHand = null!, worldPointArrow = null!;
    SceneObject? _guideCircle, _guideCircle3d;
    Widget clickHandSprite = null!;
    Sprite tipBalloon = null!;
    Label tipLabel = null!;
    Tween? _handTween;
    bool _is3DGuideCircle, _isShowingGuideCircle, _quietsPrompt;
    (string Text, Vector3 Spot) _tip = ("", default);
    float _tipPlacedAt, _tipHides;

    /// <summary>The shape of a hole in the veil.</summary>
    public enum FocusType
    {
        None,
        Circle,
        Rect,
    }

    public void ClearFocus()
    {
        Tweener.Tint(focusTex.Object, VeilSeconds, new Color(0f, 0f, 0f, 0f));
        _focusInfoList.Clear();
        focusHoleEffect.Clear();
        SetHandPos(Vector3.Zero);
        HideGuideCircle();
        clickHand.Active = tipBalloon.Object.Active = false;
        QuietPromptUnderTip();
    }

    /// <summary>The mask is white with clear holes, so a black tint of this opacity veils all but the holes.</summary>
    public void ShowFocus(float alpha) => Tweener.Tint(focusTex.Object, VeilSeconds, new Color(0f, 0f, 0f, alpha));

    /// <summary>Cuts one more hole, up to three, and points the hand, the guide circle and the tip at it.</summary>
    public void AddFocus(FocusType focusType, Vector3 center, Vector2 size, bool isWorldPos, Vector3 handOffset, string tip, bool guide,
        float guideSize)
    {
        if (_focusInfoList.Count >= MaxFocuses)
            return;

        var pos = isWorldPos ? ROdozScenarioCommandManager.WorldToUIPos(center) : center;
        _focusInfoList.Add(new(focusType, isWorldPos, center, size, guide, guideSize));
        var awaitsTouch = currentScript?.next == "touch";
        clickHand.Active = awaitsTouch;
        worldPointArrow.Active = currentScript is ROdozScenarioCommandFocus focus && focus.target.Contains("world");
        SetHandPos(pos + handOffset);
        if (awaitsTouch || guide)
            ShowGuideCircle(isWorldPos, pos, guideSize);
        else
            HideGuideCircle();

        // The veil's panel draws the mask as it stands in every frame, so the redrawn mask needs no refresh of the panel.
        focusHoleEffect.AddHole((int)focusType, new(pos.X, pos.Y, size.X, size.Y));
        focusHoleEffect.Refresh();
        tipBalloon.Object.Active = tip != "";
        if (tip != "")
            ShowTip(tip, pos);
    }

    /// <summary>A template that is not at hand is loaded, and shown on arrival only while the play still wants a circle.</summary>
    public void ShowGuideCircle(bool is3d, Vector3 pos, float size)
    {
        (_isShowingGuideCircle, _is3DGuideCircle) = (true, is3d);
        var name = is3d ? GuideCircle3dName : GuideCircleName;
        if (ROdozResourceManager.Load<SceneObject>(name) is { } template)
        {
            PutGuideCircle(is3d, template, pos, size);
        }
        else
        {
            ROdozResourceManager.LoadAsync<SceneObject>(name, arrived =>
            {
                if (arrived == null || current is not { } screen)
                    return;

                if (!screen.isPlaying || !screen._isShowingGuideCircle)
                    screen.HideGuideCircle();
                else
                    screen.PutGuideCircle(is3d, arrived, pos, size);
            });
        }

        (is3d ? _guideCircle : _guideCircle3d)?.Active = false;
    }

    public void SetGuideCirclePos(Vector3 pos) => GuideCircleInUse?.LocalPosition = new(pos.X, pos.Y, 0f);

    public void SetGuideCircleSize(float newSize) => GuideCircleInUse?.LocalScale = newSize < 0.000001f ? Vector3.One : new(newSize);

    public void HideGuideCircle()
    {
        _isShowingGuideCircle = false;
        _guideCircle?.Destroy();
        _guideCircle3d?.Destroy();
        (_guideCircle, _guideCircle3d) = (null, null);
    }

    public void SetHandPos(Vector3 pos)
    {
        _handTween?.Remove();
        _handTween = null;
        (clickHand.LocalPosition, clickHandSprite.Alpha) = (clickHand.LocalPosition with { X = pos.X, Y = pos.Y }, 1f);
        if (clickHandSprite.Get<Tweener>() is { } pulse)
        {
            pulse.Enabled = true;
            pulse.Restart();
        }
    }

    public void ShowDragHand(Vector3 from, Vector3 to)
    {
        _handTween?.Remove();
        (clickHand.Active, worldPointArrow.Active) = (true, false);
        var z = clickHand.LocalPosition.Z;
        (clickHand.LocalPosition, clickHandSprite.Alpha) = (new(from.X, from.Y, z), 0f);
        clickHandSprite.Get<Tweener>()?.Enabled = false;
        _handTween = Tween.Chain(
            Tween.Pause(0.25f),
            // Each round begins at the start again, as the move left the hand at its end.
            Tween.Value(0f, 1f, 0.25f, alpha => (clickHandSprite.Alpha, clickHand.LocalPosition) = (alpha, new(from.X, from.Y, z))),
            Tween.Pause(0.1f),
            Tween.Value(0f, 1f, 1f, way => clickHand.LocalPosition = Vector3.Lerp(new(from.X, from.Y, z), new(to.X, to.Y, z), way)),
            Tween.Pause(0.1f),
            Tween.Value(1f, 0f, 0.25f, alpha => clickHandSprite.Alpha = alpha)).Loop().InRealTime().OwnedBy(this);
    }

    /// <summary>
    /// The place of a tip balloon beside a spot, and whether it opens to the left and downward where the screen ends. A balloon
    /// that would cover one of the areas kept clear moves up or down past them, whichever is the shorter way that stays on the screen;
    /// when neither does, it moves sideways past them in the same way, and when that fails too it stays.
    /// </summary>
    public static (Rect Area, bool FlipX, bool FlipY) TipArea(Vector2 textSize, Vector2 pos, Vector2 halfScreen,
        IReadOnlyList<Rect>? keptClear = null)
    {
        var s = textSize + TipPadding;
        var (flipX, flipY) = (s.X + pos.X + 90f >= halfScreen.X, s.Y + pos.Y + 20f >= halfScreen.Y);
        var corner = new Vector2(flipX ? pos.X - (s.X + 90f) : pos.X + 70f, flipY ? pos.Y - (s.Y + 20f) : pos.Y + 20f);
        var area = new Rect(corner.X, corner.Y, s.X, s.Y);
        if (keptClear is not { Count: > 0 } || !keptClear.Any(area.Overlaps))
            return (area, flipX, flipY);

        var moved = Nearest(area, moved => moved.Y >= -halfScreen.Y && moved.YMax <= halfScreen.Y,
                Past(area, keptClear, Way.Up), Past(area, keptClear, Way.Down))
            ?? Nearest(area, moved => moved.X >= -halfScreen.X && moved.XMax <= halfScreen.X,
                Past(area, keptClear, Way.Right), Past(area, keptClear, Way.Left));
        return (moved ?? area, flipX, flipY);
    }

    enum Way
    {
        Up,
        Down,
        Right,
        Left,
    }

    static Rect? Nearest(Rect area, Func<Rect, bool> staysOnScreen, params Rect[] moves) => moves
        .Where(staysOnScreen)
        .OrderBy(moved => (moved.Min - area.Min).Length())
        .Select(moved => (Rect?)moved)
        .FirstOrDefault();

    // Each pass clears the areas the balloon now covers, which may bring it onto another, so a pass per area is enough.
    static Rect Past(Rect area, IReadOnlyList<Rect> keptClear, Way way)
    {
        for (var pass = 0; pass < keptClear.Count; pass++)
        {
            var covered = keptClear.Where(area.Overlaps).ToList();
            if (covered.Count == 0)
                break;

            area = Beyond(area, covered, way, TipClearance);
        }

        return area;
    }

    /// <summary>The area moved one way until it stands a gap past all of the covered boxes.</summary>
    static Rect Beyond(Rect area, List<Rect> covered, Way way, float gap) => way switch
    {
        Way.Up => area with { Y = covered.Max(box => box.YMax) + gap },
        Way.Down => area with { Y = covered.Min(box => box.Y) - gap - area.Height },
        Way.Right => area with { X = covered.Max(box => box.XMax) + gap },
        _ => area with { X = covered.Min(box => box.X) - gap - area.Width },
    };

    void PutGuideCircle(bool is3d, SceneObject template, Vector3 pos, float size)
    {
        ref var circle = ref is3d ? ref _guideCircle3d : ref _guideCircle;
        circle ??= objFocus.AddChild(template);
        circle.Active = true;
        SetGuideCirclePos(pos);
        SetGuideCircleSize(size);
    }

    SceneObject? GuideCircleInUse => _is3DGuideCircle ? _guideCircle3d : _guideCircle;

    /// <summary>
    /// The balloon turns over towards the middle of the screen; the label inside turns with it, which sets it upright again, as the
    /// balloon's picture has no flip of its own.
    /// </summary>
    void ShowTip(string tip, Vector3 pos)
    {
        (_tip, _tipPlacedAt) = ((tip, pos), Time.RealNow);
        var activeHeight = (float)Display.Height;
        var aspect = (float)ResolutionManager.width / ResolutionManager.height;
        var (halfScreen, kept) = (new Vector2(aspect * activeHeight * 0.5f, activeHeight * 0.5f), TipKeepsClear());
        var content = TipContent();
        // A tip is broken so that its lines come out about as long as each other, without a word alone on the last.
        var printed = tipLabel.ArrangeBalanced(tip, (int)(aspect * activeHeight * TipWidthShare)).Size;
        var (area, flipX, flipY) = PlaceTip(printed, pos.XY(), halfScreen, kept, content);
        // Where no place beside the spot is clear, the tip broken on one line more is narrower, and may fit between the buttons.
        if (Hidden(area, content) > 0f && tipLabel.ArrangeBalanced(tip, MathF.Floor(printed.X) - 1f) is { CutsWords: false } narrower)
        {
            var placed = PlaceTip(narrower.Size, pos.XY(), halfScreen, kept, content);
            if (Hidden(placed.Area, content) < Hidden(area, content))
                (printed, area, flipX, flipY) = (narrower.Size, placed.Area, placed.FlipX, placed.FlipY);
        }

        _tipHides = Hidden(area, content);
        var scale = new Vector3(flipX ? -1f : 1f, flipY ? -1f : 1f, 1f);
        (tipBalloon.Object.LocalScale, tipLabel.Object.LocalScale) = (scale, scale);
        (tipBalloon.Size, tipBalloon.Object.LocalPosition) = (area.Size, area.Center.WithZ());
        // The label breaks its lines at the width they were measured in, so the text stays inside the balloon sized for it.
        tipLabel.Size = new(MathF.Ceiling(printed.X) + 1f, printed.Y);
        tipLabel.Text = tip;
    }

    static (Rect Area, bool FlipX, bool FlipY) PlaceTip(Vector2 printed, Vector2 pos, Vector2 halfScreen, List<Rect> kept,
        List<Rect> content)
    {
        var (roomier, flipX, flipY) = RoomierTipArea(TipArea(printed, pos, halfScreen, kept), printed, pos, halfScreen, kept, content);
        return (SpacedTipArea(roomier, halfScreen, kept, content), flipX, flipY);
    }

    /// <summary>
    /// A lesson's tip in battle says what the battle's prompt for a target says, and more exactly, so the prompt gives way while
    /// the tip stands rather than giving a second instruction beside it.
    /// </summary>
    void QuietPromptUnderTip()
    {
        var quiet = tipBalloon.Object.ActiveInHierarchy;
        if (ROdozScenarioCommandManager.Battle?.battleUIManager.labelSelectTarget is not { } prompt || prompt == null)
            _quietsPrompt = false;
        else if (quiet != _quietsPrompt)
            (prompt.Alpha, _quietsPrompt) = (quiet ? 0f : 1f, quiet);
    }

    /// <summary>Adds where the tip stands, as drawn, while it shows.</summary>
    public void TipBox(List<Rect> boxes)
    {
        if (tipBalloon != null && tipBalloon.Object.ActiveInHierarchy && WidgetBounds.Drawn(tipBalloon.Object) is { } box)
            boxes.Add(box);
    }

    /// <summary>
    /// Bars and panels can come under a tip after it was placed, as units walk in or the battle's screen shows, and so can texts,
    /// as a notice fades in or a screen slides into place; a tip that covers one of them, or more of them than when it was placed,
    /// looks for its place again.
    /// </summary>
    void KeepTipClear()
    {
        if (_tip.Text == "" || !tipBalloon.Object.ActiveInHierarchy || Time.RealNow - _tipPlacedAt < TipReplaceSeconds)
            return;

        var placed = Rect.Around(tipBalloon.Object.LocalPosition.XY(), tipBalloon.Size);
        if (TipKeepsClear().Any(placed.Overlaps) || Hidden(placed, TipContent()) > _tipHides + 1f)
            ShowTip(_tip.Text, _tip.Spot);
        else
            _tipPlacedAt = Time.RealNow;
    }

    /// <summary>
    /// What the tip must not cover: the holes it points into, the band of a top bar with the screen's title, the battle's prompt
    /// for a target, its fixed panels, and the units' bars and bodies.
    /// </summary>
    List<Rect> TipKeepsClear()
    {
        var kept = _focusInfoList.Select(focus =>
            Rect.Around((focus.isWorldPos ? ROdozScenarioCommandManager.WorldToUIPos(focus.center) : focus.center).XY(), focus.size)).ToList();
        if (TopBarShows)
            kept.Add(new Rect(-Display.Width / 2f, Display.Height / 2f - TopBarBand, Display.Width, TopBarBand));
        if (ROdozScenarioCommandManager.Battle?.battleUIManager.labelSelectTarget is { } prompt && prompt != null
            && prompt.Object.ActiveInHierarchy && WidgetBounds.Of(prompt.Object, UiRoot.First?.Object, children: false) is { } band)
            kept.Add(band);
        if (ROdozScenarioCommandManager.Battle?.battleUIManager is { } screen && screen != null)
        {
            screen.FixedPanelBoxes(kept);
            screen.unitHUD.BarBoxes(kept);
            screen.unitHUD.BodyBoxes(kept);
        }

        return kept;
    }

    /// <summary>Holes over the world follow the camera, and so does the guide circle of the last of them that is guided.</summary>
    void _UpdateFocus()
    {
        if (_focusInfoList.Count == 0)
            return;

        KeepTipClear();
        var (guided, updated) = (-1, false);
        for (var i = 0; i < _focusInfoList.Count; i++)
        {
            var focus = _focusInfoList[i];
            if (!focus.isWorldPos)
                continue;

            var p = ROdozScenarioCommandManager.WorldToUIPos(focus.center);
            focusHoleEffect.ChangeHole(i, (int)focus.type, new(p.X, p.Y, focus.size.X, focus.size.Y));
            (guided, updated) = (focus.guide ? i : guided, true);
        }

        if (guided >= 0)
        {
            SetGuideCirclePos(ROdozScenarioCommandManager.WorldToUIPos(_focusInfoList[guided].center));
            SetGuideCircleSize(_focusInfoList[guided].guideSize);
        }

        if (updated)
            focusHoleEffect.Refresh();
    }

    /// <summary>One hole of the veil; a centre in the world is turned into the screens' space anew every frame.</summary>
    public readonly record struct FocusInfo(FocusType type, bool isWorldPos, Vector3 center, Vector2 size, bool guide, float guideSize);
}
