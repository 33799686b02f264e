namespace ROdoz.Game.Scenario;

/// <summary>Veils the screen around one spot, points at it and explains it.</summary>
public sealed class ROdozScenarioCommandFocus : ROdozScenarioEvent
{
    readonly Translations _tips = new("tip");

    public string target = "";
    public float handOffsetX, handOffsetY, alpha;

    /// <summary>A key of the general texts, which replaces the event's own tips.</summary>
    public string? tip;

    /// <summary>Shows the guide circle although the event waits for no touch.</summary>
    public bool guide;

    public float guideSize = 1f;

    /// <summary>Where the target was when the command last ran.</summary>
    public FocusArea area { get; private set; }

    public bool isWorldPos => area.isWorldPos;

    public Vector3 center => area.center;

    public Vector2 size => area.size;

    public SceneObject? go => area.go;

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        (target, alpha) = (d.Text("target") ?? "", d.Number("alpha"));
        (handOffsetX, handOffsetY) = (d.Number("handOffsetX"), d.Number("handOffsetY"));
        _tips.Read(d);
        (guide, guideSize) = (d.Flag("guide"), d.Number("guideSize", guideSize));
    }

    public override Dictionary<string, object?> ToDictionary()
    {
        var d = base.ToDictionary();
        (d["target"], d["handOffsetX"], d["handOffsetY"], d["alpha"]) = (target, handOffsetX, handOffsetY, alpha);
        _tips.Write(d, text => text);
        (d["guide"], d["guideSize"]) = (guide, guideSize);
        return d;
    }

    public override void Run()
    {
        if (target == "" || Screen is not { } screen)
            return;

        screen.ShowFocus(alpha);
        ROdozScenarioCommandManager.GetFocusArea(target, out var found);
        area = found;
        var text = string.IsNullOrEmpty(tip) ? _tips.Current : LocalizationManager.GT_Etc(tip);
        if (area.focusType != ROdozScenarioUI.FocusType.None)
            screen.AddFocus(area.focusType, center, size, isWorldPos, new(handOffsetX, handOffsetY, 0f), text, guide, guideSize);
    }
}
