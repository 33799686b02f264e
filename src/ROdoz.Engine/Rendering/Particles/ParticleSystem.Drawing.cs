namespace ROdoz.Engine.Rendering;

partial class ParticleSystem
{
    [NotCopied]
    readonly QuadBatch _quads = new();

    /// <summary>Particles grow with their object's scale.</summary>
    float WorldSize => Vector3.Abs(Object.Scale) is var scale ? MathF.Max(scale.X, scale.Z) : 1f;

    protected override void Submit(CameraPass pass)
    {
        if (!Shown || _particles.Count == 0)
            return;

        if (_emitter.Mesh == "")
            SubmitQuads(pass);
        else
            SubmitMeshes(pass, Shapes.Named(_emitter.Mesh));
    }

    void SubmitMeshes(CameraPass pass, Mesh mesh)
    {
        var pose = Object.WorldMatrix;
        foreach (var particle in _particles)
        {
            var size = new Vector3(1f, _emitter.Aspect, 1f) * particle.Size * Ramp.At(_emitter.Sizes, particle.Progress);
            var transform = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(particle.Angle * Maths.DegreesToRadians) * pose;
            transform.Translation = InWorld(particle.Position);
            pass.AddMesh(Object, mesh, SharedMaterial, transform, Ramp.At(_emitter.Colors, particle.Progress));
        }
    }

    void SubmitQuads(CameraPass pass)
    {
        (_quads.Texture, _quads.Shading, _quads.Tint) = (SharedMaterial.Texture, SharedMaterial.Shading, SharedMaterial.Tint);
        _quads.Vertices.Clear();
        var view = pass.Camera.Object;
        var (right, up) = AxesSeenFrom(view);
        var worldSize = WorldSize;
        foreach (var particle in _particles)
        {
            var half = particle.Size * Ramp.At(_emitter.Sizes, particle.Progress) * worldSize / 2f;
            var color = Ramp.At(_emitter.Colors, particle.Progress).ToPacked();
            var center = InWorld(particle.Position);
            if (_emitter.Facing == ParticleFacing.Stretch)
                AddStretched(center, particle.Velocity, half, view.Forward, color);
            else if (_emitter.Facing == ParticleFacing.Upright)
                _quads.Add(center + up * half * _emitter.Aspect, right * half, up * half * _emitter.Aspect, color);
            else
                AddTurned(center, right * half, up * half, particle.Angle, color);
        }

        pass.AddQuads(Object, _quads, SharedMaterial.Order);
    }

    (Vector3 Right, Vector3 Up) AxesSeenFrom(SceneObject view) => _emitter.Facing switch
    {
        ParticleFacing.Flat => (Object.Right, Object.Forward),
        ParticleFacing.Upright => (Vector3.Cross(Object.Up, view.Forward).Normalized(), Object.Up),
        _ => (view.Right, view.Up),
    };

    Vector3 InWorld(Vector3 position) => _emitter.World ? position : Object.ToWorld(position);

    void AddTurned(Vector3 center, Vector3 right, Vector3 up, float angle, uint color)
    {
        var (sin, cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
        _quads.Add(center, right * cos - up * sin, (up * cos + right * sin) * _emitter.Aspect, color);
    }

    void AddStretched(Vector3 center, Vector3 velocity, float half, Vector3 viewDirection, uint color)
    {
        var flight = _emitter.World ? velocity : Vector3.TransformNormal(velocity, Object.WorldMatrix);
        var along = flight == Vector3.Zero ? Object.Forward : flight.Normalized();
        var across = Vector3.Cross(along, viewDirection).Normalized();
        _quads.Add(center, across * half, along * half * _emitter.Aspect + flight * _emitter.Stretch / 2f, color);
    }
}
