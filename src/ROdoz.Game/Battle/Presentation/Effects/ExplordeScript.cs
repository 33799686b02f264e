namespace ROdoz.Game.Battle;

/// <summary>Lets a clip's event hide its object or that object's parent.</summary>
public class ExplordeScript : Component
{
    public void HideObject() => Object.Active = false;

    public void HideParentObject() => Object.Parent?.Active = false;
}
