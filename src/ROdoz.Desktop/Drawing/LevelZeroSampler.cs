namespace ROdoz.Desktop;

/// <summary>
/// Reads a picture's full size alone, filtered linearly, in place of the way its texture reads its smaller copies. Where a draw reads
/// nothing but the full size, it samples exactly as the texture would, and the software renderer skips the level of detail that
/// it otherwise works out for every few pixels.
/// </summary>
sealed unsafe class LevelZeroSampler
{
    const int MagFilter = 0x2800;
    const int Linear = 0x2601;
    const int WrapS = 0x2802;
    const int WrapT = 0x2803;
    const int Repeat = 0x2901;
    const int ClampToEdge = 0x812F;

    static readonly delegate* unmanaged<int, uint*, void> GenSamplers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Find("glGenSamplers");
    static readonly delegate* unmanaged<uint, int, int, void> SamplerParameter =
        (delegate* unmanaged<uint, int, int, void>)GlFunctions.Find("glSamplerParameteri");
    static readonly delegate* unmanaged<uint, uint, void> BindSampler = (delegate* unmanaged<uint, uint, void>)GlFunctions.Find("glBindSampler");

    uint _clamped, _repeated;

    /// <summary>The driver lacks sampler objects, so pictures are read as their textures say.</summary>
    public static bool IsMissing => GenSamplers is null || SamplerParameter is null || BindSampler is null;

    /// <summary>Samples the picture of the first unit at its full size, wrapped as its texture is.</summary>
    public void Bind(bool repeats)
    {
        ref var sampler = ref repeats ? ref _repeated : ref _clamped;
        if (sampler == 0)
            sampler = Make(repeats ? Repeat : ClampToEdge);
        BindSampler(0, sampler);
    }

    /// <summary>Leaves the first unit's picture to its texture's own way of reading.</summary>
    public static void Unbind() => BindSampler(0, 0);

    static uint Make(int wrap)
    {
        uint sampler;
        GenSamplers(1, &sampler);
        foreach (var (parameter, value) in (ReadOnlySpan<(int, int)>)[(Gl.MinFilter, Linear), (MagFilter, Linear), (WrapS, wrap), (WrapT, wrap)])
            SamplerParameter(sampler, parameter, value);
        return sampler;
    }
}
