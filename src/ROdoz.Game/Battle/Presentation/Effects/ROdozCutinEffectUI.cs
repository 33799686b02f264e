namespace ROdoz.Game.Battle;

/// <summary>Gathers the parts of a cut-in effect: its particles, the hero's image and the skill's name.</summary>
public class ROdozCutinEffectUI : Component
{
    public ParticleSystem? ps;
    public Picture? heroImageTex;
    public Label? skillNameLabel;
    public SceneObject? go;

    /// <summary>Finds the parts that the template has not set.</summary>
    public void Init()
    {
        go = Object;
        ps ??= Object.GetInChildren<ParticleSystem>();
        heroImageTex ??= Object.Find("Texture_HeroImage")?.Get<Picture>();
        skillNameLabel ??= Object.GetInChildren<Label>();
    }
}
