namespace ROdoz.Game.Battle;

/// <summary>The missile settings of skills, kept from their first firing until the next scene load.</summary>
/// <remarks>
/// Settings are kept per skill level as well as per id: kept by id alone, a skill fired at one level would fire at every other
/// level with the first one's settings and buff level.
/// </remarks>
public static class ROdozProjectileInfoManager
{
    static readonly Dictionary<(int Id, int Level), ROdozUnit.ProjectileInfo> Settings = [];

    public static ROdozUnit.ProjectileInfo? GetSkillProjectileInfo(int skillID, int level) => Settings.GetValueOrDefault((skillID, level));

    public static void RegisterSkillProjectileInfo(int skillID, int level, ROdozUnit.ProjectileInfo info) =>
        Settings[(skillID, level)] = info;

    public static void Clear() => Settings.Clear();
}
