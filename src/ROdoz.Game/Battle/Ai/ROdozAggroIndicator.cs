namespace ROdoz.Game.Battle;

/// <summary>Shows for a second whom a unit has turned on: a pulsing chain on the floor and an outline on the target.</summary>
public class ROdozAggroIndicator : Component
{
    const string TemplatePath = "Prefabs/Adventure/Eff_Indicator_Aggro";
    const float FullChainLength = 3f;

    public ROdozUnit? from;
    public ROdozUnit? target;
    public float time;

    const float MarkSeconds = 1f;

    static SceneObject? _template;

    SceneObject? _go;
    SceneObject? _tf;
    SceneObject? _p1;
    SceneObject? _p2;
    SceneObject? _p3;
    SceneObject? _p4;
    Material? _m1;
    Material? _m2;
    Material? _m3;
    Material? _m4;

    protected override void OnStarted()
    {
        from?.onStartTracing += _OnStartTracing;
        if ((_template ??= ROdozResourceManager.Load<SceneObject>(TemplatePath)) is { } template)
        {
            _go = template.Copy();
            _tf = _go;
            _p1 = _tf.Child("point1");
            (_p2, _p3, _p4) = (_p1.Child("point2"), _p1.Child("point3"), _p1.Child("point4"));
            (_m1, _m2, _m3, _m4) = (OwnMaterial(_p1), OwnMaterial(_p2), OwnMaterial(_p3), OwnMaterial(_p4));
        }

        _SetEnabled(false);
    }

    // The part's renderer sits on a child that carries the part's own size.
    static Material? OwnMaterial(SceneObject part) => part.Children.FirstOrDefault()?.Get<Renderer>()?.Material;

    protected override void OnLateUpdate()
    {
        if (from == null || target == null)
        {
            _SetEnabled(false);
            return;
        }

        _tf?.Position = from.Position + Vector3.UnitY * 0.05f;
        Paint(from, target);
        var span = target.Position - from.Position;
        // Where the two stand as one there is no chain to draw; the target keeps its outline until the next mark or its death.
        if (span.Length() < 0.001f)
        {
            _SetEnabled(false);
            return;
        }

        Stretch(span);
        time += Time.Delta;
        if (time < MarkSeconds)
            return;

        target.HideHighlight();
        _SetEnabled(false);
    }

    protected override void OnDestroyed()
    {
        from?.onStartTracing -= _OnStartTracing;
        from = null;

        // The outline belongs to the mark, so it goes with it rather than staying on a target that nothing will clear.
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

    void _OnStartTracing(ROdozUnit me, ROdozUnit? target, ROdozUnit.TracingReason reason)
    {
        if (reason != ROdozUnit.TracingReason.Attack || (me.IsMyParty() && (target == null || target == me || target.party != me.party)))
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
        var color = hue.WithAlpha(Alpha(time));
        foreach (var material in (ReadOnlySpan<Material?>)[_m1, _m2, _m3, _m4])
            material?.Color = color;
        victim.ShowHighlight(color);
    }

    /// <summary>A quick pulse at full strength for half a second, fading out over the next half.</summary>
    internal static float Alpha(float time) => (MathF.Sin(time * 30f) * 0.25f + 0.75f) * Maths.Lerp(1f, 0f, time * 2f - 1f);

    void Stretch(Vector3 span)
    {
        if (_tf is null || _p2 is null || _p3 is null || _p4 is null)
            return;

        var length = MathF.Max(1f, span.Length());
        _tf.Forward = span / length;
        var chain = ChainLayout(span.Length());
        _p3.Active = chain.middleShown;
        Lay(_p2, chain.second, chain.secondLength);
        if (chain.middleShown)
            Lay(_p3, at: 2f, scale: 1f);
        Lay(_p4, chain.last, chain.lastLength);

        static void Lay(SceneObject link, float at, float scale) =>
            (link.LocalPosition, link.LocalScale) = (Vector3.UnitZ * at, new(1f, 1f, scale));
    }

    /// <summary>Where the second and last links lie along the chain and how long they are; a short chain drops its middle link.</summary>
    internal static (bool middleShown, float second, float secondLength, float last, float lastLength) ChainLayout(float distance)
    {
        var length = MathF.Max(1f, distance);
        if (length >= FullChainLength)
            return (true, 1f, 1f, (length - 2f) * 0.5f + 2.5f, length - 2f);

        var extent = length - 0.5f;
        var second = extent * 0.25f + 0.5f;
        return (false, second, extent * 0.5f, second + extent * 0.5f, extent * 0.5f);
    }
}
