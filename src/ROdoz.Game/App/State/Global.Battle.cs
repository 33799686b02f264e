namespace ROdoz.Game.App;

// The battle data that comes as text in the content bundles, by id.
partial class Global
{
    public static Dictionary<int, ROdozSkill> skillTriggerData { get; } = [];

    public static Dictionary<int, ROdozSkillBuff> skillBuffData { get; } = [];

    /// <summary>The bosses' sound sets, by model name.</summary>
    public static Dictionary<string, ROdozSfx> sfxTriggerData { get; } = [];

    public static Dictionary<int, ROdozUnitFormation.ROdozFormation> enemyFormations { get; internal set; } = [];

    public static Dictionary<int, ROdozUnitFormation.ROdozFormation> playerFormations { get; internal set; } = [];

    public static Dictionary<int, ROdozUnitFormation.ROdozFormation> gimmickFormations { get; } = [];
}
