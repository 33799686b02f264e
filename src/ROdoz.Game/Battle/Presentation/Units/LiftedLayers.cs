namespace ROdoz.Game.Battle;

/// <summary>The records of a pass that draws some objects on a layer of their own for one render.</summary>
static class LiftedLayers
{
    /// <summary>Puts every recorded object that still exists back on its layer and forgets both records.</summary>
    public static void Restore(Dictionary<SceneObject, int> layers, HashSet<SceneObject> skipped)
    {
        foreach (var (part, layer) in layers)
        {
            if (!part.IsDestroyed)
                part.Layer = layer;
        }

        layers.Clear();
        skipped.Clear();
    }
}
