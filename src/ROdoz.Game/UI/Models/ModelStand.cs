namespace ROdoz.Game.UI;

/// <summary>A place in a screen on which one model at a time stands, and can be turned by dragging.</summary>
public sealed class ModelStand : Component
{
    const string Idle = "idle_01";
    const string SpinTag = "NPC";
    const float Nearness = -400f;

    SceneObject _holder = null!;
    int _request;

    public SceneObject? Model { get; private set; }

    /// <summary>A stand; <paramref name="holding"/> goes on the place where the models stand.</summary>
    public static Node Layout(string name, float width, float height, Node? holding = null)
    {
        var ui = new ModelStand();
        return Area(name, width, height).Blocking().Tagged(SpinTag).With(ui).With(new SpinObject { _targetTag = SpinTag }).Holding(
            Kit.Glow("Sprite_Glow", MathF.Min(width, height), Theme.Blue.WithAlpha(0.35f)),
            Image("Sprite_Stand", "hero_stand", 280, 80).Dock(Pivot.Bottom)
                .Holding(Group("Obj_Model").At(0, 4).Z(Nearness).Then(holder => holder.LocalAngles = new Vector3(-8f, 0f, 0f))
                .As(out ui._holder).Holding(holding)));
    }

    /// <summary>Puts a model, idling and facing the viewer, under a parent and on its layer.</summary>
    public static void Stand(SceneObject model, SceneObject parent, Vector3 position, float scale, float pitch = 0f)
    {
        model.SetParent(parent, keepWorldPose: false);
        model.SetLayerOfTree(parent.Layer);
        (model.LocalPosition, model.LocalAngles, model.LocalScale) = (position, new Vector3(pitch, 195f, 0f), new Vector3(scale));
        model.Active = true;
        if (model.Get<ClipPlayer>() is not { } player || player[Idle] is not { } idle)
            return;

        idle.Wrap = Wrap.Loop;
        player.Play(Idle);
    }

    /// <summary>
    /// Replaces the model by one that <paramref name="load"/> delivers, as large as fits. One that arrives too late is dropped.
    /// </summary>
    public void Show(Action<Action<SceneObject?>> load, float maxScale, Action<SceneObject?>? arrived = null)
    {
        Clear();
        var request = _request;
        load(model =>
        {
            if (this == null || request != _request)
            {
                model?.Destroy();
                return;
            }

            if (model != null)
                Place(model, maxScale);
            arrived?.Invoke(model);
        });
    }

    /// <summary>Makes a model that its screen placed itself the one that a drag turns; null forgets it.</summary>
    public void Adopt(SceneObject? model) => Object.Require<SpinObject>().Turned = Model = model;

    /// <summary>The scale at which a model fills the stand without leaving it, at most <paramref name="maxScale"/>.</summary>
    public float FitScale(SceneObject model, float maxScale)
    {
        var room = Object.Require<Widget>().Size - new Vector2(0f, 56f);
        var size = (model.Get<Model>()?.Bounds.Size ?? Vector3.One) / model.Scale;
        return MathF.Min(MathF.Min(room.Y / size.Y, room.X / MathF.Max(size.X, size.Z)), maxScale);
    }

    public void Clear()
    {
        _request++;
        Model?.Destroy();
        Model = null;
    }

    /// <summary>Stands a model that the caller has fetched, as large as fits; the caller takes away the one before.</summary>
    public void Place(SceneObject model, float maxScale)
    {
        Stand(model, _holder, Vector3.Zero, FitScale(model, maxScale));
        foreach (var particles in model.GetAllInChildren<ParticleSystem>())
            particles.Enabled = false;

        Object.Require<SpinObject>().Turned = Model = model;
    }
}
