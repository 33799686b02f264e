/*
 * Spins a set of base objects and scrolls the materials found beneath them. OnStart must be called
 * first: it works out one turn speed per base and one TwistWing of materials and scroll speeds per
 * base. Until then both lists are empty and OnUpdate does nothing. Calling it again rebuilds both
 * lists.
 */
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

    readonly List<TwistWing> twistWing = [];
    Vector3[] turnSpeedEach = [];
    int tBaseLength;

    public void OnStart()
    {
        tBaseLength = twistBase.Length;
        // With turnSpeed 30 on an axis and isEachInverseTurn set, three bases get 30, -60 and 90.
        turnSpeedEach = [.. twistBase.Select((_, k) => turnSpeed * (k + 1) * (isEachInverseTurn && k % 2 == 1 ? -1f : 1f))];
        twistWing.Clear();
        for (var k = 0; k < tBaseLength; k++)
        {
            var wing = new TwistWing();
            foreach (var renderer in twistBase[k].Children.SelectMany(child => child.GetAll<Renderer>()))
                AddWing(wing, renderer.SharedMaterial, k == tBaseLength - 1 ? 2f : 1f);
            twistWing.Add(wing);
        }
    }

    protected override void OnUpdate()
    {
        // Angles come from the absolute time rather than from the last frame, so they replace
        // whatever local rotation a base had.
        for (var k = 0; k < turnSpeedEach.Length; k++)
            twistBase[k].LocalAngles = turnSpeedEach[k] * Time.Now;

        foreach (var wing in twistWing)
        {
            for (var i = 0; i < wing.twistCnt; i++)
            {
                var offset = wing.twist[i].TextureOffset + wing.speedUvEach[i] * Time.Delta;
                wing.twist[i].TextureOffset = new Vector2(Wrapped(offset.X), Wrapped(offset.Y));
            }
        }
    }

    /// <summary>
    /// An offset of -10.02 becomes -0.02; a shift by a whole number leaves a repeating texture
    /// looking the same.
    /// </summary>
    static float Wrapped(float offset) => offset < -ScrollRange ? offset + ScrollRange : offset;

    void AddWing(TwistWing wing, Material material, float factor)
    {
        if (!isDontUvAnim)
            material.TextureOffset = material.TextureOffset with { X = Chance.Range(-1f, 0f) };

        // The extra is built from the absolute speed, so it quickens a positive scroll but slows a
        // negative one: -0.4 with a random 0.5 gives -0.4 + 0.1 = -0.3, and -0.6 under the last
        // base.
        var extra = Vector2.Abs(speedUV) / 2f * new Vector2(Chance.Value, Chance.Value);
        wing.twist.Add(material);
        wing.speedUvEach.Add((speedUV + extra) * factor);
    }

    /// <summary>The shared materials under one base and how fast each scrolls.</summary>
    sealed class TwistWing
    {
        public readonly List<Material> twist = [];
        public readonly List<Vector2> speedUvEach = [];

        public int twistCnt => twist.Count;
    }
}
