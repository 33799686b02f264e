/*
 * Presents the player and the matched opponent on either side of a "versus" title. Show fills the
 * player's half from the user data first, then the opponent's half from arenaMatchInfo if there is
 * one. Layout builds both halves with Fighter, whose out parameters hand back the sprites and
 * labels that Show writes to, and attaches the clip that slides the halves in.
 */
namespace ROdoz.Game.Screens;

/// <summary>The two players face each other while an arena battle loads.</summary>
public sealed class ROdozArenaUIStartIntro : ROdozUI
{
    /// <summary>
    /// Each fighter rests this far from the centre, at -330 and 330; the clip starts them at three
    /// times that, -990 and 990.
    /// </summary>
    const float Apart = 330f;

    Sprite myDelegateUnitCutin = null!, myUnitTier = null!, otherDelegateUnitCutin = null!, otherUnitTier = null!;
    Label myNicknameLabel = null!, myArenaScoreLabel = null!, otherNicknameLabel = null!, otherArenaScoreLabel = null!;

    public override void Show()
    {
        base.Show();
        var data = DataManager.instance;
        var hero = data.GetUdUnit(data.UdUserInfo.userDelegateUnit);
        LobbyLooks.LoadCutIn(myDelegateUnitCutin, hero.unitId, hero.evolutionId);
        myNicknameLabel.Text = data.UdUserInfo.nickname;
        myArenaScoreLabel.Text = $"{data.UdArenaInfo.currentScore:N0}";
        myUnitTier.SpriteName = GdArenaMatch.FindTierInfo(data.UdArenaInfo.arenaTier).tierImage;
        // Without a match the player's half is already complete, and the opponent's half is left
        // untouched.
        if (data.arenaMatchInfo is not { } match)
            return;

        // A unitId below 1 means the match carries no usable user unit, so the picture falls back
        // to the id of delegateUnit.
        var unitId = match.delegateUdUnit.unitId >= 1 ? match.delegateUdUnit.unitId : match.delegateUnit.id;
        LobbyLooks.LoadCutIn(otherDelegateUnitCutin, unitId, 0);
        otherNicknameLabel.Text = match.nickname;
        otherArenaScoreLabel.Text = $"{match.arenaScore:N0}";
        otherUnitTier.SpriteName = GdArenaMatch.FindTierInfo(match.arenaTier).tierImage;
    }

    /// <summary>
    /// The clip addresses the groups by the names "Mine", "Other" and "Versus", so a renamed group
    /// must be renamed there too. "Versus" stays at zero size until 0.5 s, when both fighters have
    /// arrived, and reaches full size at 0.9 s.
    /// </summary>
    [Template("UI/Arena/Arena_StartIntro")]
    static Node Layout(ROdozArenaUIStartIntro ui) => Sheet("Arena_StartIntro", Lobby.Depth,
        Kit.Backdrop(),
        LobbyLooks.Scenery("Arena", Display.Width, Display.Height, 0.45f),
        Fighter("Mine", Theme.Blue, out ui.myDelegateUnitCutin, out ui.myNicknameLabel, out ui.myArenaScoreLabel, out ui.myUnitTier)
            .At(-Apart, 0),
        Fighter("Other", Theme.Red, out ui.otherDelegateUnitCutin, out ui.otherNicknameLabel, out ui.otherArenaScoreLabel,
            out ui.otherUnitTier).At(Apart, 0),
        Group("Versus", Kit.Rays("Sprite_Rays", 380, Theme.Amber), Kit.Title("Label", "arena_versus").FontSize(110)).At(0, 40))
        .With(new ClipPlayer(new Clip("intro", 2.5f)
            .Position("Mine", (0f, new(-3f * Apart, 0f, 0f)), (0.5f, new Vector3(-Apart, 0f, 0f), Ease.BackOut))
            .Position("Other", (0f, new(3f * Apart, 0f, 0f)), (0.5f, new Vector3(Apart, 0f, 0f), Ease.BackOut))
            .Zoom("Versus", (0f, 0f), (0.5f, 0f), (0.9f, 1f, Ease.BackOut))));

    static Node Fighter(string name, Color color, out Sprite cutIn, out Label nickname, out Label score, out Sprite tier) =>
        Group(name,
            Kit.Glow("Sprite_Glow", 620, color.WithAlpha(0.6f)).At(0, 60),
            Kit.Icon("Texture_Cutin", "", 500).At(0, 70).As(out cutIn),
            Kit.Panel("Sprite_Plate", 440, 112).At(0, -230).Holding(Row(16,
                Kit.Icon("Sprite_Tier", "", 88).As(out tier),
                Column(4, Kit.Heading("Label_Name").Left(280).As(out nickname),
                    Kit.Title("Label_Score").Left(280).As(out score)))));
}
