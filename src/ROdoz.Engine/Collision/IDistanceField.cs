namespace ROdoz.Engine.Collision;

/// <summary>A shape that tells how far a point lies outside it; inside, the distance is zero or less.</summary>
interface IDistanceField
{
    float DistanceTo(Vector3 point);
}
