using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace ROdoz.Game.Data;

// Files the battle's text data, in which the first definition of an id wins, and remembers what each unit was made from.
partial class DataManager
{
    readonly Dictionary<int, UdUnit> _heroOfUnit = [];
    readonly Dictionary<int, GdNpc> _npcOfUnit = [];

    public void InitSkillTriggerData(Map? data)
    {
        foreach (var skill in EntriesOf(data, "skills").Select(ROdozSkill.ParseData).Where(skill => skill.id != 0))
            Global.skillTriggerData.TryAdd(skill.id, skill);
        foreach (var buff in EntriesOf(data, "buffs").Select(ROdozSkillBuff.ParseData).Where(buff => buff.id != 0))
            Global.skillBuffData.TryAdd(buff.id, buff);
    }

    public void InitSfxTriggerData(Map? data)
    {
        foreach (var sounds in EntriesOf(data, "bosssfx").Select(ROdozSfx.ParseData))
        {
            if (!string.IsNullOrEmpty(sounds.id))
                Global.sfxTriggerData.TryAdd(sounds.id, sounds);
        }
    }

    public void InitFormationData(Map? data)
    {
        Refill(Global.enemyFormations, "EnemyFormations");
        Refill(Global.playerFormations, "PlayerFormations");
        Refill(Global.gimmickFormations, "GimmickFormations");

        void Refill(Dictionary<int, ROdozUnitFormation.ROdozFormation> table, string key)
        {
            table.Clear();
            foreach (var formation in EntriesOf(data, key).Select(entry => new ROdozUnitFormation.ROdozFormation(entry)))
            {
                if (!table.TryAdd(formation.id, formation))
                    Log.Error(formation.id.ToString());
            }
        }
    }

    public void BindUnitAndUdUnitInfo(ROdozUnit? unit, UdUnit udUnit)
    {
        if (unit is null)
            return;

        _npcOfUnit.Remove(unit.id);
        _heroOfUnit[unit.id] = udUnit;
    }

    public void BindUnitAndGdNpcInfo(ROdozUnit? unit, GdNpc gdNpc)
    {
        if (unit is null)
            return;

        _heroOfUnit.Remove(unit.id);
        _npcOfUnit[unit.id] = gdNpc;
    }

    public UdUnit GetUdUnitOfUnit(ROdozUnit? unit) => _heroOfUnit.GetValueOrDefault(unit?.id ?? 0);

    public GdNpc GetGdNpcOfUnit(ROdozUnit? unit) => _npcOfUnit.GetValueOrDefault(unit?.id ?? 0);

    static IEnumerable<Map> EntriesOf(Map? data, string key) =>
        (data?.GetValueOrDefault(key) as List<object?> ?? throw new FormatException($"The data has no list \"{key}\".")).Cast<Map>();
}
