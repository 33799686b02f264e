/*
 * Holds the chosen stage ids as text, empty rather than null until set; ShowSubPanel does nothing.
 */
namespace ROdoz.Game.Screens;

// TODO
public partial class ROdozSubStageInfo : ROdozUI
{
    public Action? OnSubStageInfoClose;

    public enum STATE { STAGEINFO, Quest, SPECIAL_STAGE, END }

    public string StageID { get; set; } = "";

    public string SubStageIdx { get; set; } = "";

    public void ShowSubPanel(STATE state, bool refresh) { }
}
