namespace ROdoz.Engine.Widgets;

/// <summary>The toolkit's part in a frame: layout at its end, and batches for each camera.</summary>
static class WidgetSystem
{
    static readonly List<DrawRun> Runs = [];
    static int _nextRun;

    /// <summary>The runs were handed to a camera since the last step, so those past <see cref="_nextRun"/> went unused.</summary>
    static bool _isGathered;

    static WidgetSystem()
    {
        DrawList.Gathering += Gather;
        Gestures.IsCovered = static point => Overlay.Covers(point) || Picker.Top(point) is not null;
    }

    public static void Step()
    {
        Arrangement.RunRequested();
        ScrollView.SettleAll();
        Anchor.UpdateAll();
        Updates.Layout.RunStarted();
        FloatingTextField.PlaceAll();
        DrawOrder.Rebuild();
        foreach (var entry in DrawOrder.Entries)
            (entry.Component as Widget)?.Measure();
        for (var i = 0; i < Runs.Count; i++)
        {
            if ((_isGathered && i >= _nextRun) || Runs[i].IsForDestroyedPanel)
                Runs[i].Release();
        }

        (_nextRun, _isGathered) = (0, false);
    }

    static void Gather(CameraPass pass)
    {
        _isGathered = true;
        Panel? panel = null;
        foreach (var entry in DrawOrder.Entries)
        {
            if (entry.Component is not Widget widget || !pass.Camera.Draws(entry.Panel.Object.Layer))
                continue;

            if (panel is not null && !ReferenceEquals(panel, entry.Panel))
                Runs[_nextRun++].Submit(panel, pass);
            if (_nextRun == Runs.Count)
                Runs.Add(new DrawRun());

            panel = entry.Panel;
            Runs[_nextRun].Add(widget, entry.Tint);
        }

        if (panel is not null)
            Runs[_nextRun++].Submit(panel, pass);
    }
}
