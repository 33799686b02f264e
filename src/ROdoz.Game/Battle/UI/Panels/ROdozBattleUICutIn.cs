namespace ROdoz.Game.Battle;

/// <summary>A hero's picture and the skill's name on the colour of the hero's element, shown while the skill starts.</summary>
public partial class ROdozBattleUICutIn : Component
{
    const float ClipSeconds = 1.5f;
    const int TutorialHeroBase = 900000;
    const int TutorialHeroCount = 4;

    public Label? labelName;
    public ClipPlayer? animator;
    public Picture textureUnit = null!;
    public Sprite? spriteElementalColor;
    public Sprite spriteUnit = null!;

    /// <summary>Shows the hero's small sprite instead of the cut picture.</summary>
    public bool isBattleUICutIn;

    public void Show(ROdozUnit unit, ROdozSkillBase skill, float time)
    {
        Object.Active = true;
        ShowHero(DataManager.instance.GetUdUnitOfUnit(unit));
        labelName?.Text = skill.skillName;
        spriteElementalColor?.SpriteName = $"UI_EffectBG_{BackgroundOf((int)unit.element):00}";
        if (animator == null)
            return;

        (animator.Speed, animator.UsesRealTime) = (AnimationSpeedOf(time), true);
        animator.Restart();
    }

    public void Hide() => Object.Active = false;

    /// <summary>
    /// A cut-in shorter than the clip's 1.5 s plays it faster, to fit; a longer one plays it slower, so that the clip's closing fade
    /// comes at the cut-in's end rather than leaving it empty for the rest of its time.
    /// </summary>
    internal static float AnimationSpeedOf(float time) => ClipSeconds / time;

    /// <summary>The tutorial's stand-ins for the first four heroes show those heroes' pictures, unevolved.</summary>
    internal static (int Id, int Evolution) PictureOf(int unitId, int evolutionId, bool isTutorial) => isTutorial
        ? (unitId - TutorialHeroBase is >= 1 and <= TutorialHeroCount ? unitId - TutorialHeroBase : unitId, 0)
        : (unitId, evolutionId);

    internal static int BackgroundOf(int element) => element switch
    {
        1 => 3,
        4 => 4,
        5 => 2,
        6 => 5,
        _ => 1,
    };

    void ShowHero(UdUnit hero)
    {
        var (id, evolution) = PictureOf(hero.unitId, hero.evolutionId, Global.gameMode == GameMode.Tutorial);
        if (isBattleUICutIn)
            spriteUnit.Frame = ROdozResourceManager.LoadSpriteFromAtlasShop($"UnitSprite_{id:00000}");
        else if (labelName != null)
            textureUnit.Texture = ROdozResourceManager.LoadHeroListCutImage(id, evolution);
        else
            textureUnit.Texture = ROdozResourceManager.LoadScenarioCutImage(id, evolution);

        var other = isBattleUICutIn ? textureUnit.Object : spriteUnit.Object;
        if (other.Active)
            other.Active = false;

        if (textureUnit.Texture is { } picture)
            textureUnit.Width = textureUnit.Height * picture.Width / picture.Height;
    }
}
