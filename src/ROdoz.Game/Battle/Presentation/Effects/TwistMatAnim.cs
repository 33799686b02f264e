namespace ROdoz.FX;

/// <summary>Turns bases at rising speeds and scrolls the textures of their children, from <see cref="OnStart"/> on.</summary>
public class TwistMatAnim : Component
{
    const float ScrollRange = 10f;

    public SceneObject[] twistBase = [];

    /// <summary>Degrees a second of the first base; the next turns twice as fast, and so on.</summary>
    public Vector3 turnSpeed;
    public Vector2 speedUV;
    public bool isDontUvAnim;
    public bool isEachInverseTurn;

    readonly List<(Material Material, Vector2 Speed)> twistWing = [];
    Vector3[] turnSpeedEach = [];

    public void OnStart()
    {
        turnSpeedEach = [.. twistBase.Select((_, k) => turnSpeed * (k + 1) * (isEachInverseTurn && k % 2 == 1 ? -1f : 1f))];
        twistWing.Clear();
        foreach (var twist in twistBase)
        {
            foreach (var renderer in twist.Children.SelectMany(child => child.GetAll<Renderer>()))
                AddWing(renderer.SharedMaterial, twist == twistBase[^1] ? 2f : 1f);
        }
    }

    protected override void OnUpdate()
    {
        for (var k = 0; k < turnSpeedEach.Length; k++)
            twistBase[k].LocalAngles = turnSpeedEach[k] * Time.Now;

        foreach (var (material, speed) in twistWing)
        {
            var offset = material.TextureOffset + speed * Time.Delta;
            material.TextureOffset = new Vector2(Wrapped(offset.X), Wrapped(offset.Y));
        }
    }

    static float Wrapped(float offset) => offset < -ScrollRange ? offset + ScrollRange : offset;

    void AddWing(Material material, float factor)
    {
        if (!isDontUvAnim)
            material.TextureOffset = material.TextureOffset with { X = Chance.Range(-1f, 0f) };

        var extra = Vector2.Abs(speedUV) / 2f * new Vector2(Chance.Value, Chance.Value);
        twistWing.Add((material, (speedUV + extra) * factor));
    }
}
