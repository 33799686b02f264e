namespace ROdoz.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>A second material, drawn over the first.</summary>
    public Material? Coat { get; set; }

    /// <summary>When set, no other camera draws the mesh.</summary>
    public Camera? OnlyFor { get; set; }

    public override Bounds Bounds => Mesh?.Bounds.Transformed(Object.WorldMatrix) ?? base.Bounds;

    protected override void Submit(CameraPass pass)
    {
        if (Mesh is null || (OnlyFor is not null && OnlyFor != pass.Camera))
            return;

        pass.AddMesh(Object, Mesh, SharedMaterial, Object.WorldMatrix, Color.White);
        if (Coat is not null)
            pass.AddMesh(Object, Mesh, Coat, Object.WorldMatrix, Color.White);
    }
}
