namespace ROdoz.Game.Town;

// TODO
public sealed partial class ROdozTownMainBtn : ROdozUI
{
    public void ShowNotice(string text, float duration) { }
}
