namespace ROdoz.Game.Town;

/// <summary>A bar with one button, which picks up the selected structure.</summary>
public sealed class ROdozTownBot : ROdozUI
{
    public static Node Layout() => Stack(ROdozTownNormalOption.Tile("ButtonMove", "town_move", "town_option_move", OnClickMove))
        .Named("MoveBar")
        .With<ROdozTownBot>();

    static void OnClickMove() => ROdozTownMgr.Current?.OnClickMoveBtn();
}
