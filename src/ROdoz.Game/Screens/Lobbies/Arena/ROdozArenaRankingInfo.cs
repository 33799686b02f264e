namespace ROdoz.Game.Screens;

/// <summary>The ladder of tiers from the lowest up, each with the score at which it begins.</summary>
public sealed class ROdozArenaRankingInfo : Component
{
    // Enough cells for the tiers' distinct emblems: novice, bronze, silver, gold, diamond, challenger and master.
    const int CellCount = 7;

    readonly List<ROdozArenaRankingInfoCell> infoCell = [];

    GridLayout cellParent = null!;

    public static Node Layout(float width)
    {
        var ui = new ROdozArenaRankingInfo();
        return Kit.Inset("Obj_Tiers", width, 400).With(ui).Holding(
            Grid("Grid", (192, 192), columns: 4, [.. Enumerable.Range(1, CellCount).Select(n => ROdozArenaRankingInfoCell.Layout($"Obj_Rank{n:00}"))])
                .Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out ui.cellParent));
    }

    public void Set()
    {
        infoCell.Clear();
        for (var i = 0; i < cellParent.Object.Children.Length; i++)
            infoCell.Add(cellParent.Object.Require<ROdozArenaRankingInfoCell>($"Obj_Rank{i + 1:00}"));

        var rows = DataManager.instance.GdArenaMatchInfo;
        var (shownImage, next) = ("", 0);
        for (var id = rows.Count; id >= 1; id--)
        {
            var row = rows.Find(id);
            if (row.tierImage == shownImage)
                continue;
            // More emblems than cells leaves the rest out rather than failing.
            if (next >= infoCell.Count)
                break;

            infoCell[next++].Set(row);
            shownImage = row.tierImage;
        }
    }
}

/// <summary>One tier of the ladder: its name without the level, its emblem and its starting score.</summary>
public sealed class ROdozArenaRankingInfoCell : Component
{
    Label lblTierName = null!, lblScore = null!;
    Sprite spriteImg = null!;

    public static Node Layout(string name)
    {
        var ui = new ROdozArenaRankingInfoCell();
        return Kit.Card(name, 184, 184).With(ui).Holding(Column(2,
            Kit.Icon("Sprite_Tier", "", 92).As(out ui.spriteImg),
            Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(168).As(out ui.lblTierName),
            Kit.Caption("Label_Score").Size(168, 42).As(out ui.lblScore)));
    }

    public void Set(GdArenaMatch gdArenaMatch)
    {
        lblTierName.Text = Global.arenaTierString((ArenaTier)gdArenaMatch.id).Replace("I", "");
        spriteImg.SpriteName = gdArenaMatch.tierImage;
        lblScore.Text = (ArenaTier)gdArenaMatch.id == ArenaTier.NOVICE
            ? Shell.Say("arena_text_novice_start")
            : string.Format("{0}{1}\n{2}", $"{gdArenaMatch.scoreMin:N0}", Shell.Say("bossdungeon_score_text"), Shell.Say("arena_score_over"));
    }
}
