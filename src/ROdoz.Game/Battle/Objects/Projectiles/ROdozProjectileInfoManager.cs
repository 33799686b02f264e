namespace ROdoz.Game.Battle;

/// <summary>
/// The missile settings of skills, kept from their first firing until the next scene load. They are kept by level as well as
/// by id, since settings kept by id alone would give every caster of a skill the buff level of the first one to fire it.
/// </summary>
public static class ROdozProjectileInfoManager
{
    static readonly Dictionary<(int Id, int Level), ROdozUnit.ProjectileInfo> Settings = [];

    public static ROdozUnit.ProjectileInfo? GetSkillProjectileInfo(int skillID, int level) => Settings.GetValueOrDefault((skillID, level));

    public static void RegisterSkillProjectileInfo(int skillID, int level, ROdozUnit.ProjectileInfo info) =>
        Settings[(skillID, level)] = info;

    public static void Clear() => Settings.Clear();
}
