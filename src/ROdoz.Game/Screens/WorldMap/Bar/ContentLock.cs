namespace ROdoz.Game.Screens;

/// <summary>The padlock on a content's button, with the rank that opens it, and beside it the padlock's opening.</summary>
public static class ContentLock
{
    public const string OpenClip = "Open";

    /// <summary>A lock over a button whose own texts lie under it needs a darker <paramref name="shade"/> to hide them.</summary>
    public static Node Layout(out SceneObject padlock, out Label rank, float size = 76f, float shade = 0.7f)
    {
        var opening = new Clip(OpenClip, 0.6f)
            .Active("Padlock", (0f, true), (0.6f, false))
            .Zoom("Padlock", (0f, 1f), (0.2f, 0.8f), (0.6f, 2.2f))
            .Number<Sprite>("Padlock", (icon, alpha) => icon.Alpha = alpha, (0.2f, 1f), (0.6f, 0f));
        return Group("Obj_Lock",
            Image("Sprite_Lock", "kit_circle", size, size).Tint(Theme.Night.WithAlpha(shade)).As(out padlock).Holding(
                ROdozLockAnimation.Layout("Obj_Padlock", 30).At(0, 10),
                Kit.Number("Label_Rank", 14).Width(68).At(0, -18).As(out rank)),
            Group("Obj_OpenLock_Ani", Kit.Icon("Padlock", "kit_lock", 30).At(0, 10).Hidden())
                .With(new ClipPlayer(opening) { PlaysAutomatically = false }));
    }

    /// <summary>The rank from which a content opens.</summary>
    public static int RankOf(OpenContents content) => content switch
    {
        OpenContents.SpDungeon => GdSpecialDungeonSchedule.GetMinLv(),
        OpenContents.Dimension => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).limitedRank,
        OpenContents.Raid => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Raid).limitedRank,
        OpenContents.BossDungeon => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Boss).limitedRank,
        OpenContents.Intrusion => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Intrusion).limitedRank,
        _ => GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Arena).limitedRank,
    };
}
