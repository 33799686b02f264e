namespace ROdoz.Game.Battle;

/// <summary>An ordered list of entries.</summary>
public class TriggerDataSet
{
    readonly List<TriggerData> _triggerData = [];

    public IReadOnlyList<TriggerData> GetTriggerDataList() => _triggerData;

    public void AddTriggerDataList(TriggerData data) => _triggerData.Add(data);
}

/// <summary>A skill's entries and settings at one level, for one unit.</summary>
public sealed class SkillTriggerDataSet : TriggerDataSet
{
    public int maxLevel = 1;
    public int level = 1;
    public string name = "";
    public string? dialog = "";
    public string icon = "";
    public int id;
    public int characterIdx;
    public float cooldown;
    public float waitingTime = -1f;
    public float movable;
    public int[] skillPhases = [];
    public float cost;
    public bool isActiveSkill;
}
