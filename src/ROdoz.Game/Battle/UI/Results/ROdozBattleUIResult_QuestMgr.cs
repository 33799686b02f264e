namespace ROdoz.Game.Battle;

// TODO
public partial class ROdozBattleUIResult_QuestMgr : Component
{
    public void StartStep(bool win) { }
}
