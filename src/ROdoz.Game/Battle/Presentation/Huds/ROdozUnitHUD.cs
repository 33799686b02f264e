namespace ROdoz.Game.Battle;

/// <summary>
/// Owns the widgets that follow the units: HP bars, select HUDs and speech bubbles. Bars of nearer units are drawn on top.
/// </summary>
public partial class ROdozUnitHUD : Component
{
    const float DimmedAlpha = 0.2f;
    const float SpeechSeconds = 1f;
    const float BubblePadding = 20f;
    const string HeroBar = "Templates/Adventure/HPBarHero";
    const string EnemyBar = "Templates/Adventure/HPBarEnemy";
    const string SelectTemplate = "Templates/Adventure/HoldHero";
    const string SpeechTemplate = "Templates/Adventure/SkillName";
    const float HeadGap = 2f, NarrowestHead = 24f, WidestHead = 64f, BodyAspect = 3f;

    static readonly Vector3 BubblePlace = new(-30f, 30f, 0f);

    public Widget objMyParty = null!;
    public Widget objOtherParty = null!;
    public Widget objHUDMyParty = null!;
    public Widget objHUDOtheParty = null!;

    Widget _bars = null!;

    /// <summary>By unit id; an entry may hold no bar, as a raid boss has none.</summary>
    readonly Dictionary<int, ROdozUnitHPBarHUD?> _myUnitHPBars = [];
    readonly Dictionary<int, ROdozUnitHPBarHUD?> _otherUnitHPBars = [];
    readonly Dictionary<int, ROdozUnitSelectHUD> _myUnitSelectHUD = [];
    readonly Dictionary<int, ROdozUnitSelectHUD> _otherUnitSelectHUD = [];

    /// <summary>The widgets of each bubble on screen, the oldest bubble first and each list the lowest widget first.</summary>
    readonly Queue<List<Widget>> _speechBubbleWidgets = new();

    /// <summary>The shown bars with their distances from the eye, taken once a frame rather than twice a comparison.</summary>
    readonly List<(float Distance, ROdozUnitHPBarHUD Bar)> _sortedBars = [];
    readonly HashSet<int> _present = [];
    SceneObject? _hpBarHeroTemplate;
    SceneObject? _hpBarEnemyTemplate;
    SceneObject? _selectHUDTemplate;
    SceneObject? _cachedObject;
    bool _showHUD;

    static readonly Comparison<(float Distance, ROdozUnitHPBarHUD Bar)> FartherFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    static ROdozPlayManager? PlayManager => ROdozController.sharedInstance?.playManager;

    /// <summary>Gives every unit of both sides its widgets, and hides those of units that have left.</summary>
    public void Init()
    {
        if (PlayManager is not { } play)
            return;

        Collect(play.myParty, _myUnitHPBars, _myUnitSelectHUD);
        foreach (var (id, bar) in _myUnitHPBars)
        {
            if (!_present.Contains(id))
                bar?.Hide();
        }

        foreach (var (id, select) in _myUnitSelectHUD)
        {
            if (!_present.Contains(id))
                select.Hide();
        }

        Collect(play.otherParty, _otherUnitHPBars, _otherUnitSelectHUD);
        foreach (var id in _otherUnitHPBars.Keys.Where(id => !_present.Contains(id)).ToList())
        {
            if (_otherUnitHPBars[id] is { } bar && bar != null)
                bar.Hide();
            else
                _otherUnitHPBars.Remove(id);
        }

        foreach (var id in _otherUnitSelectHUD.Keys.Where(id => !_present.Contains(id)).ToList())
        {
            if (_otherUnitSelectHUD[id] != null)
                _otherUnitSelectHUD[id].Hide();
            else
                _otherUnitSelectHUD.Remove(id);
        }
    }

    void Collect(ROdozParty party, Dictionary<int, ROdozUnitHPBarHUD?> bars, Dictionary<int, ROdozUnitSelectHUD> selects)
    {
        _present.Clear();
        foreach (var unit in party)
        {
            if (unit == null)
                continue;

            _present.Add(unit.id);
            if (!bars.ContainsKey(unit.id))
                bars[unit.id] = CreateHPBarHUD(unit);
            if (!selects.ContainsKey(unit.id))
                selects[unit.id] = CreateSelectHUD(unit);
        }
    }

    /// <summary>Refreshes and shows a unit's bar.</summary>
    public void Show(ROdozUnit gameUnit)
    {
        var bars = IsMine(gameUnit) ? _myUnitHPBars : _otherUnitHPBars;
        if (bars.GetValueOrDefault(gameUnit.id) is { } bar && bar != null)
            bar.Show(gameUnit);
        else if (Global.useDebugLog)
            Log.Info(" ### Target Unit is Died or Null Exception");
    }

    /// <summary>Hides every bar that is shown, at once; callers pass nothing.</summary>
    public void Hide(SceneObject? hud = null)
    {
        foreach (var bar in _myUnitHPBars.Values.Concat(_otherUnitHPBars.Values))
        {
            if (bar != null && bar.isShowing)
                bar._Hide();
        }
    }

    /// <summary>Shows the select HUDs of the sides that may be chosen and dims the other bars, or ends the choice.</summary>
    public void ShowTargetHUD(bool on, bool myParty, bool otherParty, bool touchable)
    {
        if (on == _showHUD)
            return;

        _showHUD = on;
        objMyParty.Alpha = !on || myParty ? 1f : DimmedAlpha;
        objOtherParty.Alpha = !on || otherParty ? 1f : DimmedAlpha;
        foreach (var select in _myUnitSelectHUD.Values)
        {
            if (!on)
                select.Hide();
            else if (myParty)
                select.Show(touchable);
        }

        foreach (var select in _otherUnitSelectHUD.Values)
        {
            if (!on)
                select.Hide();
            else if (otherParty)
                select.Show(touchable && !(select.gameUnit?.isInvincible ?? false));
        }
    }

    public void ShowSpeech(ROdozUnit? unit, string? text)
    {
        if (unit == null || unit.isDead || _cachedObject == null || !_cachedObject.ActiveInHierarchy)
            return;

        var bubble = BattleViews.Add(_bars.Object, SpeechTemplate);
        bubble.LocalPosition = BubblePlace;
        bubble.Get<WorldAnchor>()?.Target = unit.hudPoint;
        if (bubble.GetInChildren<Label>() is { } label)
        {
            label.Text = text ?? "";
            bubble.Find("Sprite")?.Get<Sprite>()?.Width = label.Width + BubblePadding;
        }

        _speechBubbleWidgets.Enqueue([.. bubble.GetAllInChildren<Widget>(includeInactive: true).OrderBy(widget => widget.Depth)]);
        Run(RemoveOldestBubble());
    }

    IEnumerator<Wait> RemoveOldestBubble()
    {
        yield return Wait.Seconds(SpeechSeconds);
        if (_speechBubbleWidgets.TryDequeue(out var oldest) && oldest.Count > 0)
            oldest[0].Object.Destroy();
    }

    public void ShowSpeech(ROdozParty.Type partyType, string? text)
    {
        foreach (var unit in (partyType == default ? PlayManager?.myParty : PlayManager?.otherParty)?.members ?? [])
            ShowSpeech(unit, text);
    }

    /// <summary>
    /// Where the speech bubbles on screen and the faces shown for target choice stand, at their full size, where the units' bars
    /// are drawn and where their heads stand under them.
    /// </summary>
    public void CoveredBoxes(List<Rect> boxes)
    {
        BarBoxes(boxes);
        AddHeadBoxes(_myUnitHPBars, boxes);
        AddHeadBoxes(_otherUnitHPBars, boxes);
        foreach (var bubble in _speechBubbleWidgets)
        {
            if (bubble is [var root, ..] && root != null && root.Object.ActiveInHierarchy
                && root.Object.Find("Sprite")?.Get<Sprite>() is { } sprite)
                boxes.Add(Rect.Around(sprite.Object.Position.XY(), sprite.Size * Object.Scale.XY()));
        }

        AddFaceBoxes(_myUnitSelectHUD, boxes);
        AddFaceBoxes(_otherUnitSelectHUD, boxes);
    }

    /// <summary>
    /// Where the heads of the units with a bar stand: from the chest up to just under the bar, about as wide as tall, so that no
    /// word is written over a face.
    /// </summary>
    static void AddHeadBoxes(Dictionary<int, ROdozUnitHPBarHUD?> bars, List<Rect> boxes) =>
        AddBoxesUnderBars(bars, boxes, unit => unit.hitPoint?.Position, HeadBox);

    /// <summary>A head from the chest, y up, to just under the bottom of the bar, about as wide as tall; none under a bar held low.</summary>
    internal static Rect? HeadBox(Vector2 chest, float barBottom)
    {
        var height = barBottom - HeadGap - chest.Y;
        if (height <= 0f)
            return null;

        var width = Math.Clamp(height, NarrowestHead, WidestHead);
        return new Rect(chest.X - width / 2f, chest.Y, width, height);
    }

    /// <summary>Where the units with a bar stand, from their feet to just under the bar, so that a lesson's tip covers none of them.</summary>
    public void BodyBoxes(List<Rect> boxes)
    {
        AddBodyBoxes(_myUnitHPBars, boxes);
        AddBodyBoxes(_otherUnitHPBars, boxes);
    }

    static void AddBodyBoxes(Dictionary<int, ROdozUnitHPBarHUD?> bars, List<Rect> boxes) =>
        AddBoxesUnderBars(bars, boxes, unit => unit.Position, BodyBox);

    /// <summary>For each shown bar, the box that <paramref name="box"/> makes from a point of its unit up to the bar's bottom.</summary>
    static void AddBoxesUnderBars(Dictionary<int, ROdozUnitHPBarHUD?> bars, List<Rect> boxes, Func<ROdozUnit, Vector3?> point,
        Func<Vector2, float, Rect?> box)
    {
        foreach (var bar in bars.Values)
        {
            if (bar == null || !bar.isShowing || bar.gameUnit is not { } unit || point(unit) is not { } from || bar.container == null
                || bar.container.Object.Get<WorldAnchor>() is not { } anchor || (anchor.Camera ?? Camera.Main) is not { } eye
                || bar.Drawn is not { } drawn)
                continue;

            var seen = eye.WorldToScreen(from);
            if (seen.Z >= 0f && box(UiRoot.FromScreen(seen.XY()), drawn.Y) is { } made)
                boxes.Add(made);
        }
    }

    /// <summary>A body from the feet, y up, to just under the bottom of the bar, a third as wide as tall within a head's widths.</summary>
    internal static Rect? BodyBox(Vector2 feet, float barBottom)
    {
        var height = barBottom - HeadGap - feet.Y;
        if (height <= 0f)
            return null;

        var width = Math.Clamp(height / BodyAspect, NarrowestHead, WidestHead);
        return new Rect(feet.X - width / 2f, feet.Y, width, height);
    }

    /// <summary>Where the units' bars are drawn, with their icons.</summary>
    public void BarBoxes(List<Rect> boxes)
    {
        AddBarBoxes(_myUnitHPBars, boxes);
        AddBarBoxes(_otherUnitHPBars, boxes);
    }

    static void AddBarBoxes(Dictionary<int, ROdozUnitHPBarHUD?> bars, List<Rect> boxes)
    {
        foreach (var bar in bars.Values)
        {
            // The bar of a unit just fallen still fades out, and the blow that felled it must not be written over it.
            if (bar != null && bar.Object.ActiveInHierarchy && bar.Drawn is { } drawn)
                boxes.Add(drawn);
        }
    }

    void AddFaceBoxes(Dictionary<int, ROdozUnitSelectHUD> selects, List<Rect> boxes)
    {
        foreach (var select in selects.Values)
        {
            if (select != null && select.isShowing && select.Object.Get<Widget>() is { } face)
                boxes.Add(Rect.Around(face.Object.Position.XY(), face.Size * (face.Object.Parent?.Scale ?? Object.Scale).XY()));
        }
    }

    protected override void OnEnabled()
    {
        if (PlayManager is not { inBattle: true } play)
            return;

        foreach (var unit in play.myParty)
        {
            if (_myUnitHPBars.GetValueOrDefault(unit.id) is { isShowing: false } bar && bar != null)
                Show(unit);
        }
    }

    protected override void OnDisabled()
    {
        StopRoutines();
        while (_speechBubbleWidgets.TryDequeue(out var bubble))
        {
            if (bubble.Count > 0 && bubble[0] != null)
                bubble[0].Object.Destroy();
        }
    }

    protected override void OnLateUpdate() => _UpdateDepths();

    // The camera may still move in the late updates, and bars spaced for where it stood before would touch where it stops.
    protected override void OnLayout()
    {
        SpreadBars();
        KeepFacesOverBars();
        KeepBubblesOnScreen();
    }

    static bool IsMine(ROdozUnit unit) => unit.GetParty(real: true).type == default;

    /// <summary>A raid boss has none, since the top panel shows its HP.</summary>
    public ROdozUnitHPBarHUD? CreateHPBarHUD(ROdozUnit gameUnit)
    {
        _cachedObject ??= Object;
        if (gameUnit.npcType == NPCType.Raid)
            return null;

        _hpBarHeroTemplate ??= ROdozResourceManager.Load<SceneObject>(HeroBar);
        _hpBarEnemyTemplate ??= ROdozResourceManager.Load<SceneObject>(EnemyBar);
        var isMine = IsMine(gameUnit);
        var parent = objMyParty != null && objOtherParty != null ? (isMine ? objMyParty : objOtherParty).Object : Object;
        var template = (isMine ? _hpBarHeroTemplate : _hpBarEnemyTemplate)
            ?? throw new InvalidOperationException($"There is no template \"{(isMine ? HeroBar : EnemyBar)}\".");
        var bar = parent.AddChild(template).Require<ROdozUnitHPBarHUD>();
        bar.Show(gameUnit);
        return bar;
    }

    public ROdozUnitSelectHUD CreateSelectHUD(ROdozUnit gameUnit)
    {
        _selectHUDTemplate ??= ROdozResourceManager.Load<SceneObject>(SelectTemplate)
            ?? throw new InvalidOperationException($"There is no template \"{SelectTemplate}\".");
        var parent = objHUDMyParty != null && objHUDOtheParty != null
            ? (IsMine(gameUnit) ? objHUDMyParty : objHUDOtheParty).Object
            : Object;
        var hud = parent.AddChild(_selectHUDTemplate).Require<ROdozUnitSelectHUD>();
        hud.gameUnit = gameUnit;
        hud.Object.Active = false;
        return hud;
    }

    /// <summary>Numbers the widgets of the shown bars, the farthest unit's first, and then those of the speech bubbles.</summary>
    void _UpdateDepths()
    {
        var eye = ROdozController.sharedInstance?.gameDirector is { } director && director != null
            ? director.mainCamera.Object.Position
            : Camera.Main?.Object.Position ?? Vector3.Zero;
        _sortedBars.Clear();
        AddShown(_myUnitHPBars, eye);
        AddShown(_otherUnitHPBars, eye);
        _sortedBars.Sort(FartherFirst);

        var depth = 0;
        foreach (var (_, bar) in _sortedBars)
            depth = Number(bar.widgets, depth);
        foreach (var bubble in _speechBubbleWidgets)
            depth = Number(bubble, depth);
    }

    void AddShown(Dictionary<int, ROdozUnitHPBarHUD?> bars, Vector3 eye)
    {
        foreach (var bar in bars.Values)
        {
            if (bar != null && bar.isShowing)
                _sortedBars.Add((DistanceOf(bar, eye), bar));
        }
    }

    /// <summary>A bar without a unit counts as the farthest.</summary>
    static float DistanceOf(ROdozUnitHPBarHUD bar, Vector3 eye) =>
        bar.gameUnit == null ? float.MaxValue : SeenDistance(bar.gameUnit.Position, bar.gameUnit.bodyRadius, eye);

    /// <summary>
    /// How far from the eye the front of a body stands, which is what the eye sees of it: a small unit standing inside a crab's or a
    /// boss's wide body, its feet nearer than the big one's, is still seen behind that body's front.
    /// </summary>
    internal static float SeenDistance(Vector3 position, float bodyRadius, Vector3 eye) => Vector3.Distance(position, eye) - bodyRadius;

    static int Number(List<Widget> widgets, int depth)
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] != null && widgets[i].Depth != depth + i + 1)
                widgets[i].Depth = depth + i + 1;
        }

        return depth + widgets.Count;
    }
}
