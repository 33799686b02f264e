using System.Runtime.CompilerServices;

namespace ROdoz.Engine;

/// <summary>
/// What objects and components share: once destroyed they equal null, while keeping their identity as keys.
/// Test them with ==, never with ?. or "is null".
/// </summary>
public abstract class Entity
{
    static readonly Queue<Entity> Doomed = new();

    /// <summary>Destruction was asked for. The entity stays usable until the frame's end.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(Entity? a, Entity? b) =>
        ReferenceEquals(a, b) || (a is null && b!.IsDestroyed) || (b is null && a!.IsDestroyed);

    public static bool operator !=(Entity? a, Entity? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>Leaves child lists and look-ups at once, and is destroyed at the frame's end.</summary>
    public void Destroy()
    {
        if (Doom())
            Doomed.Enqueue(this);
    }

    /// <summary>Destroys after a delay in game time.</summary>
    public void Destroy(float delay) => TimedCall.Schedule(this, Destroy, delay, period: null);

    public void DestroyNow()
    {
        Doom();
        if (!IsDestroyed)
            Dismantle();
    }

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    private protected void Revive() => IsDoomed = IsDestroyed = false;

    private protected abstract void Withdraw();

    private protected abstract void Dismantle();

    bool Doom()
    {
        if (IsDoomed)
            return false;

        IsDoomed = true;
        Withdraw();
        return true;
    }
}
