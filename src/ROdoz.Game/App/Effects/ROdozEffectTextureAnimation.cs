namespace ROdoz.Game.App;

/// <summary>Scrolls a renderer's texture step by step, for flowing water and bands of energy.</summary>
public sealed class ROdozEffectTextureAnimation : Component
{
    /// <summary>What each step adds, in texture coordinates.</summary>
    public Vector2 offset;

    /// <summary>The pause between two steps, in game seconds.</summary>
    public float speed;

    Renderer? _renderer;

    public IEnumerator<Wait> Repeat()
    {
        // Stops once the renderer is gone rather than failing at every step.
        while (_renderer != null)
        {
            _renderer.Material.TextureOffset += offset;
            yield return Wait.Seconds(speed);
        }
    }

    protected override void OnStarted()
    {
        _renderer = Object.GetInChildren<Renderer>();
        if (_renderer != null)
            Run(Repeat());
    }
}
