/*
 * Keeps a schedule id that callers read and assign directly.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozEventDungeonInfo : ROdozUI
{
    public void Set(int scheduleId) { }
    public int GdSpecialDungeonScheduleId { get; set; }
}
