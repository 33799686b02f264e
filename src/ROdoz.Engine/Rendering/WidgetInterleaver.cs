namespace ROdoz.Engine.Rendering;

/// <summary>
/// Stands models inside screens. A model is drawn after the batches of its nearest panel that are not nearer than it is,
/// so that later panels cover it. A model outside all panels is placed among all batches by z alone.
/// </summary>
sealed class WidgetInterleaver
{
    const float SamePlane = 0.5f;

    readonly List<int> _places = [];
    readonly HashSet<SceneObject> _owners = [];

    public void Merge(List<DrawItem> models, List<QuadBatch> widgets, List<DrawItem> merged)
    {
        _owners.Clear();
        _places.Clear();
        foreach (var batch in widgets)
        {
            if (batch.Owner is { } owner)
                _owners.Add(owner);
        }

        foreach (var model in models)
            _places.Add(PlaceOf(model.Source!, widgets));

        for (var place = 0; place <= widgets.Count; place++)
        {
            AddModelsAt(place, models, merged);
            if (place < widgets.Count)
                merged.Add(new DrawItem { Quads = widgets[place], IgnoresDepth = true });
        }
    }

    public void Release() => _owners.Clear();

    static float ZOf(QuadBatch batch) => Vector3.Transform(batch.Vertices[0].Position, batch.Transform).Z;

    void AddModelsAt(int place, List<DrawItem> models, List<DrawItem> merged)
    {
        var first = merged.Count;
        for (var i = 0; i < models.Count; i++)
        {
            if (_places[i] == place)
                merged.Add(models[i] with { StartsLayer = merged.Count == first });
        }
    }

    /// <summary>The number of batches that are drawn before an object.</summary>
    int PlaceOf(SceneObject source, List<QuadBatch> widgets)
    {
        var panel = source;
        while (panel is not null && !_owners.Contains(panel))
            panel = panel.Parent;

        var z = (source.GetInParent<Model>()?.Object ?? source).Position.Z;
        var place = panel is null ? 0 : -1;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (panel is not null && !ReferenceEquals(widgets[i].Owner, panel))
                continue;

            if (ZOf(widgets[i]) >= z - SamePlane)
                place = i + 1;
            else if (place < 0)
                place = i;
        }

        return place;
    }
}
