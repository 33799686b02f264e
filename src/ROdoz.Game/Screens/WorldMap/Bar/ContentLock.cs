namespace ROdoz.Game.Screens;

/// <summary>The padlock on a content's button, with the rank that opens it.</summary>
public sealed class ContentLock : Component
{
    const string OpenClip = "Open";

    SceneObject _lock = null!;
    Label _rank = null!;
    ClipPlayer _opening = null!;

    public OpenContents Content { get; private set; }

    /// <summary>A lock over a button whose own texts lie under it needs a darker <paramref name="shade"/> to hide them.</summary>
    public static Node Layout(OpenContents content, float size = 76f, float shade = 0.7f)
    {
        var ui = new ContentLock { Content = content };
        var opening = new Clip(OpenClip, 0.6f)
            .Active("Padlock", (0f, true), (0.6f, false))
            .Zoom("Padlock", (0f, 1f), (0.2f, 0.8f), (0.6f, 2.2f))
            .Number<Sprite>("Padlock", (padlock, alpha) => padlock.Alpha = alpha, (0.2f, 1f), (0.6f, 0f));
        return Group("Obj_Lock",
            Image("Sprite_Lock", "kit_circle", size, size).Tint(Theme.Night.WithAlpha(shade)).As(out ui._lock).Holding(
                ROdozLockAnimation.Layout("Obj_Padlock", 30).At(0, 10),
                Kit.Number("Label_Rank", 14).Width(68).At(0, -18).As(out ui._rank)),
            Group("Obj_OpenLock_Ani", Kit.Icon("Padlock", "kit_lock", 30).At(0, 10).Hidden())
                .With(ui._opening = new ClipPlayer(opening) { PlaysAutomatically = false })).With(ui);
    }

    public static int RankOf(OpenContents content) => content switch
    {
        OpenContents.SpDungeon => GdSpecialDungeonSchedule.GetMinLv(),
        OpenContents.Dimension => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).limitedRank,
        OpenContents.Raid => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Raid).limitedRank,
        OpenContents.BossDungeon => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Boss).limitedRank,
        OpenContents.Intrusion => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Intrusion).limitedRank,
        _ => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Arena).limitedRank,
    };

    /// <summary>
    /// With <paramref name="awaitsAnnouncement"/>, a content that has only just opened stays locked until it is announced.
    /// </summary>
    public void Refresh(bool awaitsAnnouncement)
    {
        var rank = RankOf(Content);
        _rank.Text = $"{Shell.Say("rank")}{rank}";
        _lock.Active = DataManager.instance.UdUserInfo.userRank < rank || (awaitsAnnouncement && (Global.openContents & (int)Content) != 0);
    }

    public void Open()
    {
        _lock.Active = false;
        _opening.Play(OpenClip);
    }
}
