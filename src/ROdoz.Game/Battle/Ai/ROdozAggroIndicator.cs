namespace ROdoz.Game.Battle;

/// <summary>Shows for a second whom a unit has turned on: a pulsing chain on the floor and an outline on the target.</summary>
public class ROdozAggroIndicator : Component
{
    const string TemplatePath = "Prefabs/Adventure/Eff_Indicator_Aggro";
    const float FullChainLength = 3f;

    public ROdozUnit? from;
    public ROdozUnit? target;
    public float time;

    SceneObject? _go;
    SceneObject _p2 = null!;
    SceneObject _p3 = null!;
    SceneObject _p4 = null!;
    Material[] _materials = [];

    protected override void OnStarted()
    {
        if (ROdozResourceManager.Load<SceneObject>(TemplatePath) is { } template)
        {
            _go = template.Copy();
            (_p2, _p3, _p4) = (_go.Child("point1/point2"), _go.Child("point1/point3"), _go.Child("point1/point4"));
            _materials = [.. _go.GetAllInChildren<Renderer>().Select(part => part.Material)];
            from?.onStartTracing += _OnStartTracing;
        }

        _SetEnabled(false);
    }

    protected override void OnLateUpdate()
    {
        if (from == null || target == null || time >= 1f || Vector3.Distance(from.Position, target.Position) < 0.001f)
        {
            target?.HideHighlight();
            _SetEnabled(false);
            return;
        }

        Paint(from, target);
        Stretch(from.Position, target.Position - from.Position);
        time += Time.Delta;
    }

    protected override void OnDestroyed()
    {
        from?.onStartTracing -= _OnStartTracing;
        from = null;
        if (target != null)
            target.HideHighlight();
        _go?.Destroy();
    }

    [Template(TemplatePath)]
    static void Layout(SceneObject root)
    {
        var first = Link("point1", root, "ring", width: 0.9f, length: 0.9f);
        Link("point2", first, "glow", width: 0.6f, length: 0.8f);
        Link("point3", first, "glow", width: 0.6f, length: 0.8f);
        Link("point4", first, "glow", width: 0.7f, length: 1f);

        // The links are scaled while they show, so their own size sits on a child.
        static SceneObject Link(string name, SceneObject parent, string texture, float width, float length)
        {
            var link = new SceneObject(name, parent);
            var face = new SceneObject("face", link) { LocalScale = new Vector3(width, 1f, length) };
            face.Add(new MeshRenderer { Mesh = Shapes.GroundQuad, SharedMaterial = EffectTextures.MaterialOf(texture, "alpha") });
            return link;
        }
    }

    void _OnStartTracing(ROdozUnit me, ROdozUnit target, ROdozUnit.TracingReason reason)
    {
        if (reason != ROdozUnit.TracingReason.Attack || (me.IsMyParty() && (target == me || target.party != me.party)))
            return;

        _SetEnabled(true);
        this.target?.HideHighlight();
        (this.target, time) = (target, 0f);
    }

    void _SetEnabled(bool value)
    {
        Enabled = value;
        _go?.Active = value;
    }

    void Paint(ROdozUnit attacker, ROdozUnit victim)
    {
        var hue = attacker.party == victim.party ? Color.Green : attacker.IsMyParty() ? new Color(1f, 0.5f, 0f) : Color.Red;
        var color = hue.WithAlpha((MathF.Sin(time * 30f) * 0.25f + 0.75f) * Maths.Lerp(1f, 0f, time * 2f - 1f));
        foreach (var material in _materials)
            material.Color = color;
        victim.ShowHighlight(color);
    }

    void Stretch(Vector3 start, Vector3 span)
    {
        (_go!.Position, _go.Forward) = (start + Vector3.UnitY * 0.05f, span);
        var length = MathF.Max(1f, span.Length());
        _p3.Active = length >= FullChainLength;
        if (_p3.Active)
        {
            Lay(_p2, at: 1f, scale: 1f);
            Lay(_p3, at: 2f, scale: 1f);
            Lay(_p4, at: (length - 2f) * 0.5f + 2.5f, scale: length - 2f);
            return;
        }

        var half = (length - 0.5f) / 2f;
        Lay(_p2, at: 0.5f + half * 0.5f, scale: half);
        Lay(_p4, at: 0.5f + half * 1.5f, scale: half);

        static void Lay(SceneObject link, float at, float scale) =>
            (link.LocalPosition, link.LocalScale) = (Vector3.UnitZ * at, new(1f, 1f, scale));
    }
}
