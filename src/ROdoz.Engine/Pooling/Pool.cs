namespace ROdoz.Engine.Pooling;

/// <summary>Hands out copies of templates and takes them back for reuse. They live under the pool's object and end with it.</summary>
public sealed class Pool : Component
{
    readonly Dictionary<SceneObject, Member> _members = [];
    readonly Dictionary<SceneObject, Queue<SceneObject>> _idleByTemplate = [];

    /// <summary>The pool on the object of that name, made in the active scene when there is none.</summary>
    public static Pool Named(string name) =>
        Scenes.FindAll<Pool>().Find(pool => pool.Object.Name == name) ?? new SceneObject(name).Add<Pool>();

    public SceneObject Spawn(SceneObject template, SceneObject? parent = null) =>
        Spawn(template, Vector3.Zero, Quaternion.Identity, parent);

    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var instance = TakeIdle(template);
        if (instance == null)
        {
            instance = template.Copy(position, rotation, parent ?? Object);
        }
        else
        {
            instance.SetParent(parent ?? Object, keepWorldPose: false);
            (instance.Position, instance.Rotation, instance.LocalScale) = (position, rotation, template.LocalScale);
        }

        _members[instance] = new Member(template);
        instance.Active = true;
        return instance;
    }

    /// <summary>Whether this pool made the object, be it out or back.</summary>
    public bool Owns(SceneObject? instance) => instance != null && _members.ContainsKey(instance);

    /// <summary>Takes an object back; one that is not out is left alone.</summary>
    public void Despawn(SceneObject? instance)
    {
        if (instance == null || _members.GetValueOrDefault(instance) is not { IsOut: true } member)
            return;

        member.IsOut = false;
        instance.Active = false;
        instance.SetParent(Object, keepWorldPose: false);
        IdleOf(member.Template).Enqueue(instance);
    }

    /// <summary>Takes an object back after a delay in game time, unless it has come back and gone out again meanwhile.</summary>
    public void Despawn(SceneObject instance, float delay)
    {
        var outing = _members.GetValueOrDefault(instance);
        After(delay, () =>
        {
            if (_members.GetValueOrDefault(instance) == outing)
                Despawn(instance);
        });
    }

    SceneObject? TakeIdle(SceneObject template)
    {
        while (IdleOf(template).TryDequeue(out var instance))
        {
            if (!instance.IsDoomed)
                return instance;
            _members.Remove(instance);
        }

        return null;
    }

    Queue<SceneObject> IdleOf(SceneObject template) =>
        _idleByTemplate.TryGetValue(template, out var idle) ? idle : _idleByTemplate[template] = [];

    sealed class Member(SceneObject template)
    {
        public SceneObject Template => template;

        public bool IsOut { get; set; } = true;
    }
}
