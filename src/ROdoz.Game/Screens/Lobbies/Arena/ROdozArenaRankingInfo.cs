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

        // More emblems than cells leaves the rest out rather than failing.
        foreach (var (cell, row) in infoCell.Zip(LadderRows(DataManager.instance.GdArenaMatchInfo)))
            cell.Set(row);
    }

    /// <summary>
    /// The rows that the ladder shows, from the last id up to the first: a row whose emblem is the one of the row shown before it
    /// is left out, so that the levels of a tier show once, as their lowest.
    /// </summary>
    public static IEnumerable<GdArenaMatch> LadderRows(DataManager.GdDataCollection<GdArenaMatch> rows)
    {
        var shownImage = "";
        for (var id = rows.Count; id >= 1; id--)
        {
            var row = rows.Find(id);
            if (row.tierImage == shownImage)
                continue;

            shownImage = row.tierImage;
            yield return row;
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
            : string.Format("{0}{1}\n{2}", $"{gdArenaMatch.scoreMin:N0}", LocalizationManager.GT_Count("bossdungeon_score_text", gdArenaMatch.scoreMin), Shell.Say("arena_score_over"));
    }
}
