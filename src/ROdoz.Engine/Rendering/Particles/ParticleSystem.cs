using System.Runtime.InteropServices;

namespace ROdoz.Engine.Rendering;

/// <summary>Emits, moves and draws particles by an <see cref="Rendering.Emitter"/>'s recipe.</summary>
public sealed partial class ParticleSystem : Renderer
{
    const float LongestStep = 0.05f;

    static readonly List<ParticleSystem> Running = [];

    /// <summary>A recipe is never changed, only replaced, so every copy of a system shares the one it was given.</summary>
    static readonly Emitter NoRecipe = new();

    /// <summary>More than a crowded fight keeps running at once; beyond it a list is left to the collector.</summary>
    const int MostSpareLists = 256;

    // Effects are made on every blow and run for a second or two, so a stopped system gives its list, grown to its bursts, to the
    // next one that starts.
    [ThreadStatic]
    static Stack<List<Particle>>? _spareLists;

    // Taken when the system begins to play and given back when it stops; none while it has never played.
    [NotCopied]
    List<Particle>? _particles;

    Emitter _emitter = NoRecipe;
    Vector3 _lastPosition;
    float _owed;
    int _burstsDone;

    public ParticleSystem()
    {
    }

    public ParticleSystem(Emitter emitter) => Emitter = emitter;

    /// <summary>Setting it also sets the material and the values that can be changed while the system runs.</summary>
    public Emitter Emitter
    {
        get => _emitter;
        set
        {
            _emitter = value;
            (Rate, StartDelay, StartSize, Loops) = (value.Rate, value.Delay, value.Size.Max, value.Loop);
            SharedMaterial = EffectTextures.MaterialOf(value.Mesh == "" ? value.Texture : "square", value.Blend);
        }
    }

    public float Rate { get; set; }

    public float StartDelay { get; set; }

    /// <summary>The size of the largest newborn particle.</summary>
    public float StartSize { get; set; } = 1f;

    public bool Loops { get; set; }

    public bool PlaysAutomatically { get; set; } = true;

    /// <summary>While off, the system runs on but gives birth to nothing.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>While off, the system runs on unseen.</summary>
    public bool Shown { get; set; } = true;

    public bool UsesRealTime { get; set; }

    public float Duration => _emitter.Duration;

    /// <summary>Seconds since it began to play.</summary>
    public float PlaybackTime { get; set; }

    internal int ParticleCount => _particles?.Count ?? 0;

    /// <summary>Emitting, or still showing particles.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public bool IsEmitting { get; private set; }

    /// <summary>Starts to emit; a system that is emitting already goes on.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.Begin());

    /// <summary>Stops emitting and lets the living particles fade.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static system => system.IsEmitting = false);

    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system._particles?.Clear());

    /// <summary>Advances by hand, without restarting.</summary>
    public void Simulate(float seconds, bool withChildren = true) => ForEach(withChildren, system => system.Advance(seconds));

    internal static void AdvanceAll()
    {
        foreach (var system in Running)
            system.Advance(system.UsesRealTime ? Time.CappedDelta : Time.Delta);
    }

    private protected override bool RewindsOwnFields => true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Running.Add(this);
        IsEmitting = false;
        if (PlaysAutomatically)
            Begin();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Running.Remove(this);
        IsEmitting = false;
        GiveBackParticles();
        SpareQuads.Give(ref _quads);
    }

    // The particles and the batch went back when the system stopped.
    private protected override void RewindOwnFields(Component template)
    {
        base.RewindOwnFields(template);
        var from = (ParticleSystem)template;
        (_emitter, _lastPosition, _owed, _burstsDone) = (from._emitter, from._lastPosition, from._owed, from._burstsDone);
        (Rate, StartDelay, StartSize, Loops) = (from.Rate, from.StartDelay, from.StartSize, from.Loops);
        (PlaysAutomatically, Emits, Shown, UsesRealTime) = (from.PlaysAutomatically, from.Emits, from.Shown, from.UsesRealTime);
        (PlaybackTime, IsEmitting) = (from.PlaybackTime, from.IsEmitting);
    }

    void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (withChildren)
            Object.GetAllInChildren<ParticleSystem>().ForEach(action);
        else
            action(this);
    }

    void Begin()
    {
        if (IsEmitting)
            return;

        (IsEmitting, PlaybackTime, _owed, _burstsDone) = (true, 0f, 0f, 0);
        // As many as can live at once from the first burst and the steady rate, so that the list is not grown again and again.
        Living.EnsureCapacity(Math.Min(_emitter.Max, _emitter.Burst + (int)MathF.Ceiling(Rate * _emitter.Life.Max)));
    }

    List<Particle> Living => _particles ??= _spareLists?.TryPop(out var spare) == true ? spare : [];

    void GiveBackParticles()
    {
        if (_particles is null)
            return;

        _particles.Clear();
        if ((_spareLists ??= []).Count < MostSpareLists)
            _spareLists.Push(_particles);
        _particles = null;
    }

    void Advance(float seconds)
    {
        for (; seconds > 0f && IsPlaying; seconds -= LongestStep)
        {
            var step = MathF.Min(seconds, LongestStep);
            Move(step);
            if (IsEmitting)
                Emit(step);
        }
    }

    void Emit(float step)
    {
        var position = Object.Position;
        var from = PlaybackTime == 0f ? position : _lastPosition;
        _lastPosition = position;
        PlaybackTime += step;
        var elapsed = PlaybackTime - StartDelay;
        if (elapsed < 0f)
            return;

        var burstsDue = Loops && Duration > 0f ? (int)(elapsed / Duration) + 1 : 1;
        _owed += (burstsDue > _burstsDone ? _emitter.Burst : 0) + Rate * step + _emitter.RatePerMetre * Vector3.Distance(from, position);
        _burstsDone = burstsDue;
        var count = (int)_owed;
        _owed -= count;

        // A burst is born at once, and growing the list to it step by step would leave a trail of smaller arrays on every blow.
        var living = Living;
        if (Emits && count > 1)
            living.EnsureCapacity(Math.Min(living.Count + count, _emitter.Max));
        for (var i = 0; Emits && i < count && living.Count < _emitter.Max; i++)
            living.Add(Newborn(lag: (from - position) * i / count));

        IsEmitting = Loops || elapsed < Duration;
    }

    Particle Newborn(Vector3 lag)
    {
        var (position, direction) = _emitter.DrawStart();
        var velocity = direction * _emitter.Speed.Draw();
        return new Particle
        {
            Position = _emitter.World ? Object.ToWorld(position) + lag : position,
            Velocity = _emitter.World ? Vector3.TransformNormal(velocity, Object.WorldMatrix) : velocity,
            Life = MathF.Max(_emitter.Life.Draw(), 0.01f),
            Size = _emitter.Size.Max > 0f ? _emitter.Size.Draw() / _emitter.Size.Max * StartSize : 0f,
            Angle = _emitter.Angle.Draw(),
            Turn = _emitter.Turn.Draw(),
        };
    }

    void Move(float step)
    {
        if (_particles is null)
            return;

        var down = _emitter.World ? -Vector3.UnitY * WorldSize : Quaternion.Inverse(Object.Rotation).Rotate(-Vector3.UnitY);
        var pivot = _emitter.World ? Object.Position : Vector3.Zero;
        var orbit = Rotations.Around(Vector3.UnitY, _emitter.Orbit * step);
        var damping = MathF.Exp(-_emitter.Drag * step);
        var particles = CollectionsMarshal.AsSpan(_particles);
        var living = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += step;
            particle.Angle += particle.Turn * step;
            particle.Velocity = orbit.Rotate(particle.Velocity + down * _emitter.Gravity * step) * damping;
            particle.Position = pivot + orbit.Rotate(particle.Position - pivot) + particle.Velocity * step;
            if (particle.Age < particle.Life)
                particles[living++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, living);
    }
}
