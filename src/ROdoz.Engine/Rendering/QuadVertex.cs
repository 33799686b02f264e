namespace ROdoz.Engine.Rendering;

/// <summary>A corner of a quad; the colour is packed by <see cref="Color.ToPacked"/>.</summary>
public record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);
