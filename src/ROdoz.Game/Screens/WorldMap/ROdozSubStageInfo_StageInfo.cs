namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozSubStageInfo_StageInfo : ROdozUI
{
}
