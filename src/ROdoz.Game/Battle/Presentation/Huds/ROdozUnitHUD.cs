namespace ROdoz.Game.Battle;

/// <summary>
/// Owns the widgets that follow the units: HP bars, select HUDs and speech bubbles. Bars of nearer units are drawn on top.
/// </summary>
public partial class ROdozUnitHUD : Component
{
    const float DimmedAlpha = 0.2f;
    const float SpeechSeconds = 1f;
    const float BubblePadding = 20f;

    public Widget objMyParty = null!;
    public Widget objOtherParty = null!;
    public SceneObject selectHuds = null!;
    public SceneObject speechBubbles = null!;

    readonly Dictionary<ROdozUnit, Followers> _followers = [];
    readonly List<ROdozUnitHPBarHUD> _sortedBars = [];
    bool _showHUD;

    static ROdozPlayManager? PlayManager => ROdozController.sharedInstance?.playManager;

    /// <summary>Gives every unit of both sides its widgets, and takes away those of units that have left.</summary>
    public void Init()
    {
        if (PlayManager is not { } play)
            return;

        var present = play.myParty.Concat(play.otherParty).Where(unit => unit != null).ToList();
        foreach (var unit in present.Where(unit => !_followers.ContainsKey(unit)))
            _followers[unit] = new Followers(CreateHPBarHUD(unit), CreateSelectHUD(unit), IsMine(unit));

        foreach (var unit in _followers.Keys.Except(present).ToList())
        {
            _followers.Remove(unit, out var left);
            left.Bar?.Object.Destroy();
            left.Select.Object.Destroy();
        }
    }

    /// <summary>Refreshes and shows a unit's bar.</summary>
    public void Show(ROdozUnit gameUnit)
    {
        if (_followers.GetValueOrDefault(gameUnit).Bar is { } bar)
            bar.Show(gameUnit);
        else if (Global.useDebugLog)
            Log.Info(" ### Target Unit is Died or Null Exception");
    }

    /// <summary>Hides every bar at once.</summary>
    public void Hide()
    {
        foreach (var followers in _followers.Values)
            followers.Bar?.Hide();
    }

    /// <summary>Shows the select HUDs of the sides that may be chosen and dims the other bars, or ends the choice.</summary>
    public void ShowTargetHUD(bool on, bool myParty, bool otherParty, bool touchable)
    {
        if (on == _showHUD)
            return;

        _showHUD = on;
        objMyParty.Alpha = !on || myParty ? 1f : DimmedAlpha;
        objOtherParty.Alpha = !on || otherParty ? 1f : DimmedAlpha;
        foreach (var (unit, (_, select, isMine)) in _followers)
        {
            if (!on)
                select.Hide();
            else if (isMine ? myParty : otherParty)
                select.Show(touchable && (isMine || !unit.isInvincible));
        }
    }

    public void ShowSpeech(ROdozUnit? unit, string? text)
    {
        if (unit == null || !unit.isAlive || !Object.ActiveInHierarchy)
            return;

        var bubble = BattleViews.Add(speechBubbles, "Templates/Adventure/SkillName");
        var label = bubble.Require<Label>("Label");
        label.Text = text ?? "";
        bubble.Require<Sprite>("Sprite").Width = label.Width + BubblePadding;
        bubble.Require<WorldAnchor>().Target = unit.hudPoint;
        bubble.Destroy(SpeechSeconds);
    }

    /// <summary>
    /// Where the speech bubbles on screen and the faces shown for target choice stand, at their full size, and where the units'
    /// bars are drawn.
    /// </summary>
    public IEnumerable<Rect> CoveredBoxes()
    {
        foreach (var (bar, _, _) in _followers.Values)
        {
            if (bar is { isShowing: true } && WidgetBounds.Drawn(bar.Object) is { } drawn)
                yield return drawn;
        }

        foreach (var bubble in speechBubbles.Children)
        {
            if (bubble.ActiveInHierarchy && bubble.Find("Sprite")?.Get<Sprite>() is { } sprite)
                yield return Rect.Around(sprite.Object.Position.XY(), sprite.Size * speechBubbles.Scale.XY());
        }

        foreach (var (_, select, _) in _followers.Values)
        {
            if (select is { isShowing: true } && select.Object.Get<Widget>() is { } face)
                yield return Rect.Around(face.Object.Position.XY(), face.Size * selectHuds.Scale.XY());
        }
    }

    public void ShowSpeech(ROdozParty.Type partyType, string? text)
    {
        foreach (var unit in (partyType == default ? PlayManager?.myParty : PlayManager?.otherParty)?.members ?? [])
            ShowSpeech(unit, text);
    }

    protected override void OnEnabled()
    {
        foreach (var (unit, followers) in _followers)
        {
            if (followers is { IsMine: true, Bar: { isShowing: false } bar } && unit != null)
                bar.Show(unit);
        }
    }

    protected override void OnDisabled() => speechBubbles.DestroyChildren();

    protected override void OnLateUpdate() => _UpdateDepths();

    static bool IsMine(ROdozUnit unit) => unit.GetParty(real: true).type == default;

    /// <summary>A raid boss has none, since the top panel shows its HP.</summary>
    ROdozUnitHPBarHUD? CreateHPBarHUD(ROdozUnit gameUnit)
    {
        if (gameUnit.npcType == NPCType.Raid)
            return null;

        var (side, template) = IsMine(gameUnit) ? (objMyParty, "HPBarHero") : (objOtherParty, "HPBarEnemy");
        var bar = BattleViews.Add<ROdozUnitHPBarHUD>(side.Object, $"Templates/Adventure/{template}");
        bar.Show(gameUnit);
        return bar;
    }

    ROdozUnitSelectHUD CreateSelectHUD(ROdozUnit gameUnit)
    {
        var hud = BattleViews.Add<ROdozUnitSelectHUD>(selectHuds, "Templates/Adventure/HoldHero");
        hud.gameUnit = gameUnit;
        return hud;
    }

    void _UpdateDepths()
    {
        _sortedBars.Clear();
        foreach (var followers in _followers.Values)
        {
            if (followers.Bar is { isShowing: true } bar)
                _sortedBars.Add(bar);
        }

        _sortedBars.Sort(static (a, b) => b.CameraDistanceSquared.CompareTo(a.CameraDistanceSquared));
        for (var place = 0; place < _sortedBars.Count; place++)
            _sortedBars[place].SetDepth(place - _sortedBars.Count);
    }

    readonly record struct Followers(ROdozUnitHPBarHUD? Bar, ROdozUnitSelectHUD Select, bool IsMine);
}
