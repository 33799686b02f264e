namespace ROdoz.Engine.Collision;

/// <summary>Finds, once a frame, what the colliders of listening objects touch, and tells the listeners what changed.</summary>
static class Contacts
{
    static Dictionary<Pair, Contact> _touching = [];

    public static void Step()
    {
        if (_touching.Count == 0 && Physics.Colliders.Snapshot.Length == 0)
            return;

        var before = _touching;
        _touching = FindAll();
        foreach (var (pair, contact) in _touching.ToArray())
        {
            if (!before.Remove(pair))
                Tell(contact, pair.ByTrigger ? static (to, other) => to.OnTriggerEnter(other) : static (to, other) => to.OnCollision(other));
            else if (pair.ByTrigger)
                Tell(contact, static (to, other) => to.OnTriggerStay(other));
        }

        foreach (var (_, contact) in before.Where(ended => ended.Key.ByTrigger))
            Tell(contact, static (to, other) => to.OnTriggerExit(other));
    }

    /// <summary>Drops a disabled collider's contacts, so that enabling it again finds them anew.</summary>
    public static void Forget(Collider collider)
    {
        foreach (var (pair, contact) in _touching)
        {
            if (contact.Own == collider || contact.Other == collider)
                _touching.Remove(pair);
        }
    }

    static Dictionary<Pair, Contact> FindAll()
    {
        var found = new Dictionary<Pair, Contact>();
        var colliders = Physics.Colliders.Snapshot;
        Bounds[]? bounds = null;
        for (var i = 0; i < colliders.Length; i++)
        {
            var own = colliders[i];
            if (own.Get<IContactListener>() is null)
                continue;

            bounds ??= Array.ConvertAll(colliders, static collider => collider.Bounds);
            for (var j = 0; j < colliders.Length; j++)
            {
                var other = colliders[j];
                if (bounds[i].Overlaps(bounds[j]) && own.Object != other.Object && Physics.Overlap(own, other))
                    found.TryAdd(new(own.Object, other.Object, own.IsTrigger || other.IsTrigger), new(own, other));
            }
        }

        return found;
    }

    static void Tell(Contact contact, Action<IContactListener, Collider> news)
    {
        foreach (var listener in contact.Own.Object.GetAll<IContactListener>())
        {
            if (contact.Own.IsRunning && contact.Other.IsRunning)
                Log.Guard(() => news(listener, contact.Other));
        }
    }

    readonly record struct Pair(SceneObject Listener, SceneObject Other, bool ByTrigger);

    readonly record struct Contact(Collider Own, Collider Other);
}
