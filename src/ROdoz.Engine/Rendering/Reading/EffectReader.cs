namespace ROdoz.Engine.Rendering;

/// <summary>Turns an effect file into a dormant template.</summary>
public static class EffectReader
{
    public static SceneObject Read(string name, string json)
    {
        var root = SceneObject.Dormant(name);
        RecipeJson.Read<EffectNode>(json).BuildRoot(root);
        return root;
    }
}
