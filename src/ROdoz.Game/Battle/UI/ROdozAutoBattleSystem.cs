/*
 * Both methods have empty bodies, so calling either changes nothing.
 */
namespace ROdoz.Game.Battle;

// TODO
public sealed class ROdozAutoBattleSystem : ROdozUI
{
    public void AutoBattleSystemEnd() { }

    public static void AutoBattleEnd() { }
}
