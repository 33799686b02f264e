namespace ROdoz.Game.Town;

/// <summary>A bar with one button, which picks up the selected structure.</summary>
public sealed class ROdozTownBot : ROdozUI
{
    bool _isInit;

    public static Node Layout() => Stack(ROdozTownNormalOption.Tile("ButtonMove", "town_move", "town_option_move", null))
        .Named("MoveBar")
        .With<ROdozTownBot>();

    public override void InitData()
    {
        base.InitData();
        if (_isInit)
            return;

        _isInit = true;
        Object.Child("ButtonMove").Require<Button>().Clicked += () => ROdozTownMgr.Current?.OnClickMoveBtn();
    }
}
