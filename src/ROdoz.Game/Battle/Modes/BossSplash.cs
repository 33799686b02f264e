namespace ROdoz.Game.Battle;

/// <summary>The band that names a boss at the end of its entrance.</summary>
public class BossSplash : Component
{
    const string GeneralPath = "UI/BossAni/Boss_Ani";
    const string RaidPath = "UI/Raid/Raid_Boss_01_Ani";
    const float BandY = -200f;

    Label _name = null!;

    /// <summary>Shows the boss's own splash when the content has one, and else the general band with its name.</summary>
    public static SceneObject? Show(ROdozUnit boss, GameMode mode)
    {
        // Few bosses have a band of their own in the pack, so the others are named on the general band rather than on none.
        var template = ROdozResourceManager.Load<SceneObject>(mode == GameMode.Raid ? RaidPath : $"UI/BossAni/Boss_{boss.infoId}_Ani")
            ?? Templates.Get(GeneralPath);
        var splash = UiRoot.First?.Object.AddChild(template);
        splash?.Get<BossSplash>()?._name.Text = DataManager.instance.GdNpcInfo[boss.infoId].name;
        return splash;
    }

    [Template(GeneralPath)]
    [Template(RaidPath)]
    static Node Layout(BossSplash ui, string path) => Sheet("Splash", depth: 400,
        Group("Band",
            Solid("Sprite_Band", Theme.Ink, Display.Width, 120f),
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
