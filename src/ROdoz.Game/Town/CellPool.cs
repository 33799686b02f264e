namespace ROdoz.Game.Town;

/// <summary>Hands out copies of a hidden cell under one parent, and keeps them for the next filling.</summary>
sealed class CellPool(SceneObject template, SceneObject parent)
{
    public SceneObject Create(string name)
    {
        var cell = Array.Find(parent.Children, child => !child.Active) ?? parent.AddChild(template);
        (cell.Name, cell.Active) = (name, true);
        return cell;
    }

    public void Clear() => Array.ForEach(parent.Children, cell => cell.Active = false);
}
