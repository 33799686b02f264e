namespace ROdoz.Game.Battle;

// TODO
public static class ROdozProjectileInfoManager
{
    public static void Clear() { }
}
