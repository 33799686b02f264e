namespace ROdoz.Game.Battle;

/// <summary>A hero's picture and the skill's name on the colour of the hero's element, shown while the skill starts.</summary>
public partial class ROdozBattleUICutIn : Component
{
    const float ClipSeconds = 1.5f;
    const int TutorialHeroBase = 900000;
    const int TutorialHeroCount = 4;

    public Label? labelName;
    public ClipPlayer animator = null!;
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
        (animator.Speed, animator.UsesRealTime) = (ClipSeconds / time, true);
        animator.Restart();
    }

    public void Hide() => Object.Active = false;

    static int BackgroundOf(int element) => element switch
    {
        1 => 3,
        4 => 4,
        5 => 2,
        6 => 5,
        _ => 1,
    };

    void ShowHero(UdUnit hero)
    {
        var isTutorial = Global.gameMode == GameMode.Tutorial;
        var id = isTutorial && hero.unitId - TutorialHeroBase is >= 1 and <= TutorialHeroCount
            ? hero.unitId - TutorialHeroBase
            : hero.unitId;
        var evolution = isTutorial ? 0 : hero.evolutionId;
        (spriteUnit.Object.Active, textureUnit.Object.Active) = (isBattleUICutIn, !isBattleUICutIn);
        if (isBattleUICutIn)
            spriteUnit.Frame = ROdozResourceManager.LoadSpriteFromAtlasShop($"UnitSprite_{id:00000}");
        else if (labelName != null)
            textureUnit.Texture = ROdozResourceManager.LoadHeroListCutImage(id, evolution);
        else
            textureUnit.Texture = ROdozResourceManager.LoadScenarioCutImage(id, evolution);

        if (textureUnit.Texture is { } picture)
            textureUnit.Width = textureUnit.Height * picture.Width / picture.Height;
    }
}
