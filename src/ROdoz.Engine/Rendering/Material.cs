namespace ROdoz.Engine.Rendering;

/// <summary>The look of a surface: a shading and named colours, numbers and textures.</summary>
public sealed class Material
{
    public const string MainColor = "_Color";
    public const string DiffuseColor = "_Diffuse_Color";
    public const string TintColor = "_TintColor";
    public const string RimColor = "_RimColor";

    /// <summary>1 at rest; the surface glows brighter in its own colour as it rises.</summary>
    public const string HitFlash = "_Hit_Value";
    public const string MainTexture = "_MainTex";

    static readonly (Vector2 Scale, Vector2 Offset) Unplaced = (Vector2.One, Vector2.Zero);

    static readonly Color DefaultRim = new(1f, 0.96f, 0.86f, 0.35f);

    readonly Dictionary<string, Color> _colors = [];
    readonly Dictionary<string, float> _numbers = [];
    readonly Dictionary<string, Texture?> _textures = [];
    readonly Dictionary<string, (Vector2 Scale, Vector2 Offset)> _placings = [];

    public Material(Shading shading = Shading.Toon, Texture? texture = null)
    {
        Shading = shading;
        Texture = texture;
        Color = Color.White;
        _colors[IsSolid ? DiffuseColor : TintColor] = Color.White;
        if (IsSolid)
            (_colors[RimColor], _numbers[HitFlash]) = (shading == Shading.Toon ? DefaultRim : Color.Clear, 1f);
    }

    /// <summary>A material drawn by a shader of the host's, with the properties that the shader reads.</summary>
    public Material(Shader? shader)
        : this(Shading.Unlit) => Shader = shader;

    Material(Material original)
    {
        Shader = original.Shader;
        (_colors, _numbers, _textures) = (new(original._colors), new(original._numbers), new(original._textures));
        _placings = new(original._placings);
        (Name, Shading, Order) = (original.Name, original.Shading, original.Order);
        (TextureScale, TextureOffset) = (original.TextureScale, original.TextureOffset);
    }

    public string Name { get; set; } = "";

    /// <summary>The host's shader that draws with this material in place of its shading; none for most.</summary>
    public Shader? Shader { get; }

    public Shading Shading { get; }

    public bool IsSolid => Shading <= Shading.Unlit;

    /// <summary>See-through surfaces of a higher order are drawn later, whatever their distance.</summary>
    public int Order { get; set; }

    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    public Texture? Texture
    {
        get => GetTexture(MainTexture);
        set => SetTexture(MainTexture, value);
    }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>The scale of a named texture; the main texture's is <see cref="TextureScale"/>.</summary>
    public Vector2 GetTextureScale(string property) =>
        property == MainTexture ? TextureScale : _placings.GetValueOrDefault(property, Unplaced).Scale;

    public Vector2 GetTextureOffset(string property) =>
        property == MainTexture ? TextureOffset : _placings.GetValueOrDefault(property, Unplaced).Offset;

    public void SetTextureScale(string property, Vector2 value)
    {
        if (property == MainTexture)
            TextureScale = value;
        else
            _placings[property] = (value, GetTextureOffset(property));
    }

    public void SetTextureOffset(string property, Vector2 value)
    {
        if (property == MainTexture)
            TextureOffset = value;
        else
            _placings[property] = (GetTextureScale(property), value);
    }

    /// <summary>The product of the colours that tint the surface.</summary>
    public Color Tint => Color * GetColor(IsSolid ? DiffuseColor : TintColor);

    public bool Has(string property) => _colors.ContainsKey(property) || _numbers.ContainsKey(property) || _textures.ContainsKey(property);

    public Color GetColor(string property) => _colors.GetValueOrDefault(property);

    public float GetNumber(string property) => _numbers.GetValueOrDefault(property);

    public Texture? GetTexture(string property) => _textures.GetValueOrDefault(property);

    public void SetColor(string property, Color value) => _colors[property] = value;

    public void SetNumber(string property, float value) => _numbers[property] = value;

    public void SetTexture(string property, Texture? value) => _textures[property] = value;

    public Material Copy() => new(this);
}
