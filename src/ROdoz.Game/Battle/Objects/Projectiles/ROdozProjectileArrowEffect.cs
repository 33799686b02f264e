namespace ROdoz.Game.Battle;

/// <summary>Lets the trail of an arrow-like shot outlive the arrow.</summary>
public sealed class ROdozProjectileArrowEffect : Component
{
    public SceneObject? arrow { get; set; }

    public SceneObject? trail { get; set; }

    public void OnArrival()
    {
        trail?.SetParent(Object);
        arrow?.Active = false;
    }
}
