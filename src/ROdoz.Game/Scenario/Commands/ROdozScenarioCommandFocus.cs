namespace ROdoz.Game.Scenario;

/// <summary>Veils the screen around one spot, points at it and explains it.</summary>
public sealed class ROdozScenarioCommandFocus : ROdozScenarioEvent
{
    public string target = "";
    public float handOffsetX, handOffsetY, alpha;

    /// <summary>A key of the general texts, which replaces the event's own tips.</summary>
    public string? tip;

    /// <summary>The tip in each language; the bare key "tip" is Korean too, and "tipKr" wins over it.</summary>
    public string? tipKr, tipEn, tipCn, tipJp, tipTw, tipId, tipEs_Es;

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
        tipKr = d.Text("tipKr") ?? d.Text("tip") ?? tipKr;
        (tipEn, tipCn, tipJp) = (d.Text("tipEn") ?? tipEn, d.Text("tipCn") ?? tipCn, d.Text("tipJp") ?? tipJp);
        (tipTw, tipId, tipEs_Es) = (d.Text("tipTw") ?? tipTw, d.Text("tipId") ?? tipId, d.Text("tipEs_Es") ?? tipEs_Es);
        (guide, guideSize) = (d.Flag("guide"), d.Number("guideSize", guideSize));
    }

    public override Dictionary<string, object?> ToDictionary()
    {
        var d = base.ToDictionary();
        (d["target"], d["handOffsetX"], d["handOffsetY"], d["alpha"]) = (target, handOffsetX, handOffsetY, alpha);
        foreach (var (key, text) in new[] { ("tipKr", tipKr), ("tipEn", tipEn), ("tipCn", tipCn), ("tipJp", tipJp), ("tipTw", tipTw),
                     ("tipId", tipId), ("tipEs_Es", tipEs_Es) })
        {
            if (text != null)
                d[key] = text;
        }

        (d["guide"], d["guideSize"]) = (guide, guideSize);
        return d;
    }

    public override void Run()
    {
        if (target == "" || Screen is not { } screen)
            return;

        screen.ShowFocus(alpha);
        ROdozScenarioCommandManager.GetFocusArea(target, out var type, out var spot, out var extent, out var inWorld, out var owner);
        area = new(type, spot, extent, inWorld, owner);
        var text = tipText;
        if (area.focusType != ROdozScenarioUI.FocusType.None)
            screen.AddFocus(area.focusType, center, size, isWorldPos, new(handOffsetX, handOffsetY, 0f), text, guide, guideSize);
    }

    /// <summary>The tip in the game's language; empty for a language that the event has no tip in.</summary>
    public string tipText => string.IsNullOrEmpty(tip)
        ? Translations.Choose(Translations.CurrentCode, tipKr, tipJp, tipCn, tipEn, tipTw, tipId, tipEs_Es)
        : LocalizationManager.GT_Etc(tip);
}
