/*
 * Compares the pairs of objects that overlap in this step with those of the step before, and tells
 * listeners the difference. Step swaps the two dictionaries, lets FindAll fill the current one,
 * and sorts the pairs into begun, lasting and ended; Tell passes each piece of news to the
 * listeners on the contact's own object. Forget edits the current dictionary when a collider is
 * disabled.
 */
namespace ROdoz.Engine.Collision;

/// <summary>Finds, once a frame, what the colliders of listening objects touch, and tells the listeners what changed.</summary>
static class Contacts
{
    static readonly List<KeyValuePair<Pair, Contact>> Found = [];
    static readonly List<Bounds> BoundsOfColliders = [];
    static readonly List<IContactListener> Listeners = [];

    static Dictionary<Pair, Contact> _touching = [], _touchedBefore = [];

    public static void Step()
    {
        if (_touching.Count == 0 && Physics.Colliders.Snapshot.Length == 0)
            return;

        (_touchedBefore, _touching) = (_touching, _touchedBefore);
        FindAll();

        // Listeners may disable colliders, which changes the contacts: they are told from a copy.
        Found.Clear();
        Found.AddRange(_touching);
        foreach (var (pair, contact) in Found)
        {
            // Removing the pair answers whether it touched last step, and leaves in _touchedBefore
            // only the pairs that have ended. A solid pair that lasts raises nothing.
            if (_touchedBefore.Remove(pair))
            {
                if (pair.ByTrigger)
                    Tell(contact, static (to, other) => to.OnTriggerStay(other));
            }
            else if (pair.ByTrigger)
            {
                Tell(contact, static (to, other) => to.OnTriggerEnter(other));
            }
            else if (contact.Own.Object.Get<RigidBody>() is { IsKinematic: false })
            {
                Tell(contact, static (to, other) => to.OnCollision(other));
            }
        }

        // Forget changes only _touching, so a listener that disables a collider here does not
        // disturb this loop.
        foreach (var (pair, contact) in _touchedBefore)
        {
            if (pair.ByTrigger)
                Tell(contact, static (to, other) => to.OnTriggerExit(other));
        }
    }

    /// <summary>Drops a disabled collider's contacts, so that enabling it again finds them anew.</summary>
    public static void Forget(Collider collider)
    {
        // A Dictionary allows removal while it is enumerated; adding here would throw.
        foreach (var (pair, contact) in _touching)
        {
            if (contact.Own == collider || contact.Other == collider)
                _touching.Remove(pair);
        }
    }

    static void FindAll()
    {
        _touching.Clear();
        BoundsOfColliders.Clear();
        var colliders = Physics.Colliders.Snapshot;
        for (var i = 0; i < colliders.Length; i++)
        {
            var own = colliders[i];
            if (own.Listener is null)
                continue;

            // Filled at the first listening collider, so a frame without listeners computes no
            // boxes. Indices match those of colliders.
            while (BoundsOfColliders.Count < colliders.Length)
                BoundsOfColliders.Add(colliders[BoundsOfColliders.Count].Bounds);
            for (var j = 0; j < colliders.Length; j++)
            {
                var other = colliders[j];
                // The first overlap found stands for the pair: two solid colliders against three
                // give up to six overlaps but one entry.
                if (BoundsOfColliders[i].Overlaps(BoundsOfColliders[j]) && own.Object != other.Object && Physics.Overlap(own, other))
                    _touching.TryAdd(new(own.Object, other.Object, own.IsTrigger || other.IsTrigger), new(own, other));
            }
        }
    }

    static void Tell(Contact contact, Action<IContactListener, Collider> news)
    {
        // Listeners are told from a copy, since they may add or remove components.
        contact.Own.Object.GetAll(Listeners);
        foreach (var listener in Listeners)
        {
            // Asked again for each listener, since the one before may have disabled either
            // collider.
            if (contact.Own.IsRunning && contact.Other.IsRunning)
                Log.Guard((news, listener, contact.Other), static call => call.news(call.listener, call.Other));
        }

        Listeners.Clear();
    }

    readonly record struct Pair(SceneObject Listener, SceneObject Other, bool ByTrigger);

    readonly record struct Contact(Collider Own, Collider Other);
}
