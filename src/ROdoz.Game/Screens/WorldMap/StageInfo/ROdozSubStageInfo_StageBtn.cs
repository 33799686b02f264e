namespace ROdoz.Game.Screens;

/// <summary>A stage button of the world map as a record: its object's name, its stage, its round and whether it is cleared.</summary>
public sealed class ROdozSubStageInfo_StageBtn
{
    public string szSubStageObj = "";
    public int nSubStageID;
    public int nSubStageRound;
    public bool isClear;
}
