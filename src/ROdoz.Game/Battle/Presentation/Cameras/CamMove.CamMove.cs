namespace ROdoz.Game.Battle.CamMove;

/// <summary>A marker component that a fly-through scene may place; it does nothing of its own.</summary>
public class CamMove : Component
{
}
