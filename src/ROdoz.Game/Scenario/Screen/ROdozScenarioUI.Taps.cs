namespace ROdoz.Game.Scenario;

// What a tap on the screen does: it moves the scenario on, finishes a typed line, or is handed to the control inside a focus.
partial class ROdozScenarioUI
{
    const float MinFocusSize = 0.01f;
    const string BuildButtonPath = "Obj/BuildOX/Sprite_OK";

    Button nextButton = null!;

    /// <summary>A tap anywhere. Inside a focus it is handed to the control there before the scenario moves on.</summary>
    public void OnClickNext()
    {
        if (currentScript is not { } script)
            return;

        if (script is ROdozScenarioText && script.next is not ("" or "none"))
            _SkipText();
        else if (script.next == "next")
            Next();
        else if (script is ROdozScenarioCommandFocus focus && IsInside(focus, UiRoot.FromScreen(Input.Pointer).WithZ())
            && HandOver(focus, UiRoot.FromScreen(Input.Pointer).WithZ()) && IsStillAt(script))
            Next();
    }

    /// <summary>What the screens show under a point of the UI root, the front first; the screen's own tap catcher is left out.</summary>
    List<DepthEntry> _RaycastUI(Vector3 touchPos)
    {
        if (UiCamera.Main == null)
            return [];

        var hits = Picker.All(UiRoot.ToScreen(touchPos.XY()));
        var entries = new List<DepthEntry>(hits.Count);
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            if (hit.Object == nextButton.Object || hit.Object.Get<Widget>() is { IsVisible: false })
                continue;

            // The picker gives the hits front first, so the first is the deepest in the screens' order.
            entries.Add(new(hits.Count - i, hit, hit.Point, hit.Object));
        }

        entries.Sort(static (a, b) => b.depth.CompareTo(a.depth));
        return entries;
    }

    /// <summary>Whether every panel around the object, inward to outward, shows the point.</summary>
    static bool _UIIsVisible(DepthEntry de)
    {
        for (var holder = de.go; holder != null; holder = holder.Parent)
        {
            if (holder.Get<Panel>() is { } panel && !panel.Shows(de.point))
                return false;
        }

        return true;
    }

    /// <summary>Clicks a control as the pointer would, and tells whether it had anything to do.</summary>
    static bool _CheckUITouch(SceneObject? tf)
    {
        if (tf == null)
            return false;

        if (tf.Get<ROdozBattleUIUnitSkillSlot>() is { } skill)
        {
            skill.OnClick();
            return true;
        }

        var handled = false;
        if (tf.Get<Button>() is { Clicked: not null } button)
        {
            button.Run();
            handled = true;
        }

        if (tf.Get<Toggle>() is { } toggle)
        {
            toggle.Set(!toggle.IsOn, notify: toggle.Changed is not null);
            handled = true;
        }

        // The kit's one event listener is the hit box; it has no event triggers with select actions of their own.
        if (tf.Get<HitBox>() is { } listener)
        {
            listener.Clicked?.Invoke(tf);
            handled = true;
        }

        return handled;
    }

    /// <summary>The control may have ended the scenario, or moved it on itself.</summary>
    bool IsStillAt(ROdozScenarioEvent script) => isShowing && currentScript == script;

    /// <summary>A focus without a size takes a tap anywhere. One on a circle is measured on the screen around the hand.</summary>
    bool IsInside(ROdozScenarioCommandFocus focus, Vector3 touch)
    {
        var size = focus.size;
        if (size.X < MinFocusSize || size.Y < MinFocusSize)
            return true;

        if (focus.target.StartsWith("circle"))
        {
            var eye = UiCamera.Main;
            var hand = eye?.WorldToScreen(clickHand.Position).XY() ?? default;
            var touched = eye?.WorldToScreen(Pointer.HitPoint).XY() ?? default;
            var rect = Rect.Around(hand, size);
            var isIn = rect.Contains(touched);
            Log.Warning($"clickPosition: {hand}\ntouchToScreenPosition: {touched}");
            Log.Warning($"Rect: {rect}, InRect: {isIn}");
            return isIn;
        }

        var c = focus.isWorldPos ? ROdozScenarioCommandManager.WorldToUIPos(focus.center).XY() : focus.center.XY();
        return c.X - size.X / 2f <= touch.X && touch.X <= c.X + size.X / 2f && c.Y - size.Y / 2f <= touch.Y && touch.Y <= c.Y + size.Y / 2f;
    }

    /// <summary>Tells whether the scenario may move on, which only a "ui" target that did nothing forbids.</summary>
    bool HandOver(ROdozScenarioCommandFocus focus, Vector3 touch)
    {
        ROdozScenarioCommandManager.SplitFuncNameAndParameters(focus.target, out _, out var path);
        if (focus.target.StartsWith("ui"))
            return UiRoot.First?.Object.Find(path) is { } control && _CheckUITouch(control);

        if (focus.target.StartsWith("gameobject"))
        {
            // The path is compared, as an object's own name never holds the slashes of a path.
            if (Scenes.Find(path) is { } found && !_CheckUITouch(found) && path == BuildButtonPath)
                Scenes.Find<TownMgr>()?.MakeBuildRequest();
            return true;
        }

        var wanted = focus.target.StartsWith("tutorial(substage") ? null : focus.go;
        foreach (var entry in _RaycastUI(touch))
        {
            if ((wanted == null || entry.go == wanted) && _UIIsVisible(entry) && _CheckUITouch(entry.go))
                break;
        }

        return true;
    }

    /// <summary>One thing that the screens show under a tap, with its place in their drawing order.</summary>
    public readonly record struct DepthEntry(int depth, WidgetHit hit, Vector3 point, SceneObject go);
}
