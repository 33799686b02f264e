/*
 * Draws the living particles into a camera pass, as one batch of quads or, when the recipe names a
 * mesh, as one mesh for each particle. Submit reads the list that Advance moves and changes none
 * of it, so size and colour are worked out anew from each particle's Progress. Particles may be
 * kept in the world or in the emitter's space, so places and velocities are brought into the world
 * here first.
 */
namespace ROdoz.Engine.Rendering;

partial class ParticleSystem
{
    // Taken when first drawn and given back when the system stops.
    [NotCopied]
    QuadBatch? _quads;

    /// <summary>Particles grow with their object's scale.</summary>
    float WorldSize => Vector3.Abs(Object.Scale) is var scale ? MathF.Max(scale.X, scale.Z) : 1f;

    protected override void Submit(CameraPass pass)
    {
        if (!Shown || _particles is not { Count: > 0 } particles)
            return;

        if (_emitter.Mesh == "")
            SubmitQuads(pass, particles);
        else
            SubmitMeshes(pass, Shapes.Named(_emitter.Mesh), particles);
    }

    void SubmitMeshes(CameraPass pass, Mesh mesh, List<Particle> particles)
    {
        var pose = Object.WorldMatrix;
        foreach (var particle in particles)
        {
            // The ramp scales the particle's own size: size 2 with a ramp from 1 to 0 is drawn at
            // 1 halfway through its life.
            var size = new Vector3(1f, _emitter.Aspect, 1f) * particle.Size * Ramp.At(_emitter.Sizes, particle.Progress);
            var transform = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(particle.Angle * Maths.DegreesToRadians) * pose;
            // The pose is wanted for its turn and scale alone; its translation gives way to the
            // particle's own place.
            transform.Translation = InWorld(particle.Position);
            pass.AddMesh(Object, mesh, SharedMaterial, transform, Ramp.At(_emitter.Colors, particle.Progress));
        }
    }

    void SubmitQuads(CameraPass pass, List<Particle> particles)
    {
        var quads = _quads ??= SpareQuads.Take();
        (quads.Texture, quads.Shading, quads.Tint) = (SharedMaterial.Texture, SharedMaterial.Shading, SharedMaterial.Tint);
        // The batch is kept between passes and still holds the quads of the last one.
        quads.Vertices.Clear();
        var view = pass.Camera.Object;
        var (right, up) = AxesSeenFrom(view);
        var worldSize = WorldSize;
        foreach (var particle in particles)
        {
            // Quads are built from half extents: size 2, ramp 0.5 and world size 3 give 1.5.
            var half = particle.Size * Ramp.At(_emitter.Sizes, particle.Progress) * worldSize / 2f;
            var color = Ramp.At(_emitter.Colors, particle.Progress).ToPacked();
            var center = InWorld(particle.Position);
            // An upright quad is raised by its half height, so that the particle's position is its
            // foot.
            if (_emitter.Facing == ParticleFacing.Stretch)
                AddStretched(quads, center, particle.Velocity, half, view.Forward, color);
            else if (_emitter.Facing == ParticleFacing.Upright)
                quads.Add(center + up * half * _emitter.Aspect, right * half, up * half * _emitter.Aspect, color);
            else
                AddTurned(quads, center, right * half, up * half, particle.Angle, color);
        }

        pass.AddQuads(Object, quads, SharedMaterial.Order);
    }

    (Vector3 Right, Vector3 Up) AxesSeenFrom(SceneObject view) => _emitter.Facing switch
    {
        ParticleFacing.Flat => (Object.Right, Object.Forward),
        ParticleFacing.Upright => (Vector3.Cross(Object.Up, view.Forward).Normalized(), Object.Up),
        _ => (view.Right, view.Up),
    };

    Vector3 InWorld(Vector3 position) => _emitter.World ? position : Object.ToWorld(position);

    void AddTurned(QuadBatch quads, Vector3 center, Vector3 right, Vector3 up, float angle, uint color)
    {
        var (sin, cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
        // The axes turn before the aspect is applied, so the quad is lengthened along its turned
        // height. At 90 degrees right becomes -up and up becomes right.
        quads.Add(center, right * cos - up * sin, (up * cos + right * sin) * _emitter.Aspect, color);
    }

    void AddStretched(QuadBatch quads, Vector3 center, Vector3 velocity, float half, Vector3 viewDirection, uint color)
    {
        // TransformNormal leaves out the translation, which a velocity must not take on.
        var flight = _emitter.World ? velocity : Vector3.TransformNormal(velocity, Object.WorldMatrix);
        var along = flight == Vector3.Zero ? Object.Forward : flight.Normalized();
        var across = Vector3.Cross(along, viewDirection).Normalized();
        // Half extent 0.5, aspect 1, speed 10 and stretch 0.1 give a half length of 0.5 + 0.5, so
        // the quad is 2 long.
        quads.Add(center, across * half, along * half * _emitter.Aspect + flight * _emitter.Stretch / 2f, color);
    }
}
