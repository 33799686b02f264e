namespace ROdoz.Game.Screens;

/// <summary>The two players face each other while an arena battle loads.</summary>
public sealed class ROdozArenaUIStartIntro : ROdozUI
{
    const float Apart = 330f;

    Side _mine, _other;

    public override void Show()
    {
        base.Show();
        var data = DataManager.instance;
        var hero = data.GetUdUnit(data.UdUserInfo.userDelegateUnit);
        _mine.Show(hero.unitId, hero.evolutionId, data.UdUserInfo.nickname, data.UdArenaInfo.currentScore, data.UdArenaInfo.arenaTier);
        if (data.arenaMatchInfo is { } match)
        {
            var unitId = match.delegateUdUnit.unitId > 0 ? match.delegateUdUnit.unitId : match.delegateUnit.id;
            _other.Show(unitId, 0, match.nickname, match.arenaScore, match.arenaTier);
        }
    }

    [Template("UI/Arena/Arena_StartIntro")]
    static Node Layout(ROdozArenaUIStartIntro ui) => Sheet("Arena_StartIntro", Lobby.Depth,
        Kit.Backdrop(),
        LobbyLooks.Scenery("Arena", Display.Width, Display.Height, 0.45f),
        Fighter("Mine", Theme.Blue, out ui._mine).At(-Apart, 0),
        Fighter("Other", Theme.Red, out ui._other).At(Apart, 0),
        Group("Versus", Kit.Rays("Sprite_Rays", 380, Theme.Amber), Kit.Title("Label", "arena_versus").FontSize(110)).At(0, 40))
        .With(new ClipPlayer(new Clip("intro", 2.5f)
            .Position("Mine", (0f, new(-3f * Apart, 0f, 0f)), (0.5f, new Vector3(-Apart, 0f, 0f), Ease.BackOut))
            .Position("Other", (0f, new(3f * Apart, 0f, 0f)), (0.5f, new Vector3(Apart, 0f, 0f), Ease.BackOut))
            .Zoom("Versus", (0f, 0f), (0.5f, 0f), (0.9f, 1f, Ease.BackOut))));

    static Node Fighter(string name, Color color, out Side side)
    {
        var fighter = Group(name,
            Kit.Glow("Sprite_Glow", 620, color.WithAlpha(0.6f)).At(0, 60),
            Kit.Icon("Texture_Cutin", "", 500).At(0, 70).As(out Sprite cutIn),
            Kit.Panel("Sprite_Plate", 440, 112).At(0, -230).Holding(Row(16,
                Kit.Icon("Sprite_Tier", "", 88).As(out Sprite tier),
                Column(4, Kit.Heading("Label_Name").Left(280).As(out Label nickname),
                    Kit.Title("Label_Score").Left(280).As(out Label score)))));
        side = new(cutIn, nickname, score, tier);
        return fighter;
    }

    record struct Side(Sprite CutIn, Label Nickname, Label Score, Sprite Tier)
    {
        public readonly void Show(int unitId, int evolutionId, string nickname, int score, ArenaTier tier)
        {
            LobbyLooks.LoadCutIn(CutIn, unitId, evolutionId);
            (Nickname.Text, Score.Text, Tier.SpriteName) = (nickname, $"{score:N0}", GdArenaMatch.FindTierInfo(tier).tierImage);
        }
    }
}
