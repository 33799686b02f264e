namespace ROdoz.Game.Data;

// TODO
partial class DataManager
{
    public void InitSkillTriggerData(Dictionary<string, object?>? data) { }

    public void InitSfxTriggerData(Dictionary<string, object?>? data) { }

    public void InitFormationData(Dictionary<string, object?>? data) { }
}
