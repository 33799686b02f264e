namespace ROdoz.Game.Battle;

/// <summary>The band that names a boss at the end of its entrance: each boss with an entrance has its own, and the raids share one.</summary>
public class BossSplash : Component
{
    const string RaidFolder = "UI/Raid/{0}";
    const string RaidSplash = "Raid_Boss_01_Ani";
    const string BossFolder = "UI/BossAni/{0}";
    const string BossSplashName = "Boss_{0}_Ani";
    const string RaidPath = "UI/Raid/Raid_Boss_01_Ani";
    const float BandY = -200f;

    /// <summary>Solid, as the band hides what lies under it rather than letting the boss's feet show through.</summary>
    static readonly Color BandColor = Color.Hex(0x0B1020);

    Label _name = null!;

    /// <summary>The path of the splash of a boss in a battle of a mode.</summary>
    public static string PathOf(int infoId, GameMode mode) => mode == GameMode.Raid
        ? string.Format(RaidFolder, RaidSplash)
        : string.Format(BossFolder, string.Format(BossSplashName, infoId));

    /// <summary>Shows the boss's splash over the screen; none when its template is not in the pack.</summary>
    public static SceneObject? Show(ROdozUnit boss, GameMode mode)
    {
        if (ROdozResourceManager.Load<SceneObject>(PathOf(boss.infoId, mode)) is not { } template)
            return null;

        var splash = UiRoot.First?.Object.AddChild(template);
        splash?.Get<BossSplash>()?._name.Text = DataManager.instance.GdNpcInfo[boss.infoId].name;
        return splash;
    }

    // One band for each boss of the pack that flies the camera through its entrance, the only ones whose entrance ends on a splash.
    [Template(RaidPath)]
    [Template("UI/BossAni/Boss_2001_Ani")]
    [Template("UI/BossAni/Boss_2002_Ani")]
    [Template("UI/BossAni/Boss_2003_Ani")]
    [Template("UI/BossAni/Boss_2004_Ani")]
    [Template("UI/BossAni/Boss_2005_Ani")]
    [Template("UI/BossAni/Boss_2006_Ani")]
    [Template("UI/BossAni/Boss_2007_Ani")]
    [Template("UI/BossAni/Boss_2008_Ani")]
    [Template("UI/BossAni/Boss_2009_Ani")]
    [Template("UI/BossAni/Boss_2013_Ani")]
    [Template("UI/BossAni/Boss_2014_Ani")]
    [Template("UI/BossAni/Boss_3001_Ani")]
    [Template("UI/BossAni/Boss_3002_Ani")]
    [Template("UI/BossAni/Boss_3003_Ani")]
    [Template("UI/BossAni/Boss_990102_Ani")]
    static Node Layout(BossSplash ui, string path) => Sheet("Splash", depth: 400,
        Group("Band",
            Solid("Sprite_Band", BandColor, Display.Width, 120f),
            Solid("Sprite_TopEdge", Theme.Gold, Display.Width, 2f).At(0f, 60f),
            Solid("Sprite_BottomEdge", Theme.Gold, Display.Width, 2f).At(0f, -60f)).At(0f, BandY),
        Group("Words",
            Kit.Heading("Label_Kind", path == RaidPath ? "battle_raid_boss" : "battle_boss").Tint(Theme.Red).At(0f, 30f),
            Kit.Title("Label_Name").FontSize(48).As(out ui._name).At(0f, -16f)).At(0f, BandY))
        .With(new ClipPlayer(SlideIn()));

    static Clip SlideIn() => new Clip("show", 2f, Wrap.Hold)
        .Scale("Band", (0f, new(1f, 0f, 1f)), (0.2f, Vector3.One, Ease.QuadOut))
        .Position("Words", (0f, new(1000f, BandY, 0f)), (0.35f, new(24f, BandY, 0f), Ease.CubicOut), (2f, new(0f, BandY, 0f)));
}
