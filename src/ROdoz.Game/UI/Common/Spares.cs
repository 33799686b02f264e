namespace ROdoz.Game.UI;

/// <summary>Lists of parked objects that screens use again before they make new ones.</summary>
public static class Spares
{
    /// <summary>Takes the spare parked last, or makes a new one when none is left.</summary>
    public static SceneObject TakeLastOr(this List<SceneObject> spares, Func<SceneObject> make)
    {
        if (spares.Count == 0)
            return make();

        var spare = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        return spare;
    }
}
