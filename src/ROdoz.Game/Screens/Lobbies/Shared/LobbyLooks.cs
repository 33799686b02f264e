namespace ROdoz.Game.Screens;

/// <summary>The pictures and texts that several lobbies share.</summary>
public static class LobbyLooks
{
    /// <summary>The keys of the three difficulties of bosses and raids, from the easiest.</summary>
    public static readonly string[] DifficultyKeys = ["stage_level_easy", "stage_level_normal", "stage_level_hell"];

    public static readonly Color Open = Color.FromBytes(34, 201, 152);
    public static readonly Color Closed = Color.FromBytes(193, 26, 26);

    static readonly Color MutedFace = new(0.5f, 0.5f, 0.54f);

    /// <summary>A box's reward popup is as wide as a row of its four rewards at most.</summary>
    public const float RewardPopupWidth = 560f, RewardRowWidth = 480f;

    public static SpriteFrame? Face(long unitId) =>
        ROdozResourceManager.LoadSpriteFromAtlasCH(DataManager.instance.GdUnitInfo[(int)unitId].iconName);

    public static GdNpc HeadOf(int monsterGroup) => DataManager.instance.GdMonsterGroupInfo[monsterGroup].GetHeadNpc();

    /// <summary>Shows the whole figure of a boss, or the portrait of a monster that has none; a missing row shows nothing.</summary>
    public static void LoadFigure(Sprite target, GdNpc npc) => LoadFigure(target, npc.iconName);

    /// <summary>The boss picture of a character's icon name, or the icon itself where the boss has none.</summary>
    public static void LoadFigure(Sprite target, string? iconName)
    {
        if (string.IsNullOrEmpty(iconName))
        {
            target.Frame = null;
            return;
        }

        ROdozResourceManager.LoadAsync<Texture>($"Scenario/Cutin:{iconName.Replace("CH_", "Boss_")}", figure =>
            target.Frame = figure is null ? ROdozResourceManager.LoadSpriteFromAtlasCH(iconName) : SpriteFrame.Whole(figure));
    }

    /// <summary>Dims a button's face while it has nothing to act on; a tap still gets its answer.</summary>
    public static void Mute(Sprite face, bool muted) => face.Color = muted ? MutedFace : Color.White;

    /// <summary>Shows a whole picture of the story's pictures, such as "Bg_Lava", when it has loaded.</summary>
    public static void LoadBackdrop(Sprite target, string name) =>
        ROdozResourceManager.LoadAsync<Texture>($"Scenario/Scenario:{name}", picture => target.Frame = picture is null ? null : SpriteFrame.Whole(picture));

    /// <summary>One of the story's backgrounds, such as "Lava". It is loaded when its screen first appears.</summary>
    public static Node Scenery(string place, float width, float height, float brightness) =>
        Image("Sprite_Scenery", "", width, height).Tint(new Color(brightness, brightness, brightness))
            .With(new SceneryLoader { Place = place });

    public static void LoadCutIn(Sprite target, int unitId, int evolutionId = 0)
    {
        target.Frame = null;
        ROdozResourceManager.LoadScenarioCutImageAsync(
            unitId, evolutionId, picture => target.Frame = picture is null ? null : SpriteFrame.Whole(picture));
    }

    public static Node Portrait(out Sprite face, float size = 72f) =>
        Kit.Slot("Sprite_Frame", size).Holding(Image("Sprite_Face").Fill(3).As(out face));

    /// <summary>A label of a set width, for the screen to fill, that starts at its left.</summary>
    public static Node Left(this Node label, float width) => label.Width(width).Align(Pivot.Left);

    /// <summary>A popup inside a lobby. It starts hidden.</summary>
    public static Node Popup(string name, Node dialog) => Sheet(name, Lobby.PopupDepth, Kit.Dimmer(), dialog).Hidden();

    /// <summary>One tab for each of the three difficulties, from the easiest. They are switched by <see cref="Choose"/>.</summary>
    public static Node DifficultyTabs(List<Toggle> tabs, Action<int> chosen, float width = 168f) =>
        Row(8, [.. DifficultyKeys.Select(
            (key, index) => Kit.Tab($"Tab_{index + 1:00}", key, 0, width: width).OnClick(() => chosen(index + 1)).Into(tabs))]);

    public static void Choose(this List<Toggle> tabs, int index)
    {
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].Set(i == index, notify: false);
    }

    /// <summary>Replaces the cells of a grid by one copy of a template for each item, and shows the list from its start.</summary>
    public static List<TCell> Refill<TCell,
    TItem>(this GridLayout grid, TCell template, IEnumerable<TItem> items, Action<TCell, TItem> fill)
        where TCell : Component
    {
        grid.Object.DestroyChildren();
        var cells = new List<TCell>();
        foreach (var item in items)
        {
            cells.Add(grid.Object.AddChild(template));
            cells[^1].Object.Active = true;
            fill(cells[^1], item);
        }

        grid.Arrange();
        grid.Object.Parent?.Get<ScrollView>()?.ResetPosition();
        return cells;
    }

    /// <summary>"Closes in 2h 5m " or "Opens in 5m 3s": the seconds show only beside at most one larger part.</summary>
    public static string Countdown(bool isOpen, TimeSpan left)
    {
        var (text, shown) = ("", 0);
        foreach (var (amount, unit) in new[] { (left.Days, "413"), (left.Hours, "410"), (left.Minutes, "411") })
        {
            if (amount == 0)
                continue;

            text += $"{amount}{Shell.Say(unit)} ";
            shown++;
        }

        if (left.Seconds != 0 && shown <= 1)
            text += $"{left.Seconds}{Shell.Say("412")}";
        return $"{Shell.Say(isOpen ? "bossdungeon_open_text" : "bossdungeon_close_text")} {text}";
    }

    /// <summary>The last of the recycled cells, or a new one when there is none, shown and counted as in use.</summary>
    public static T Reuse<T>(this List<T> listTemp, List<T> list, Func<T> create) where T : Component
    {
        T cell;
        if (listTemp.Count > 0)
        {
            cell = listTemp[^1];
            listTemp.RemoveAt(listTemp.Count - 1);
        }
        else
        {
            cell = create();
        }

        cell.Object.Active = true;
        list.Add(cell);
        return cell;
    }

    /// <summary>Hides every cell in use and keeps it for reuse.</summary>
    public static void Recycle<T>(this List<T> list, List<T> listTemp) where T : Component
    {
        foreach (var cell in list)
        {
            cell.Object.Active = false;
            listTemp.Add(cell);
        }

        list.Clear();
    }

    sealed class SceneryLoader : Component
    {
        public string Place { get; init; } = "";

        protected override void OnCreated() => LoadBackdrop(Object.Require<Sprite>(), $"Bg_{Place}");
    }
}
