namespace ROdoz.Game.Battle;

// TODO
public sealed partial class ROdozBattleUIOption : ROdozUI
{
}
