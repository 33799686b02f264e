/*
 * Keeps a quest id; setting it redraws nothing, and Refresh is empty.
 */
namespace ROdoz.Game.Screens;

// TODO
public partial class ROdozSubStageInfo_QuestInfo : Component
{
    public int Questid { get; set; }

    public void Refresh() { }
}
