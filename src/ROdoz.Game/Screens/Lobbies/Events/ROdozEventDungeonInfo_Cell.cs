/*
 * Shows one episode as a card with its kind, number, title and stars, under a shade if it is
 * locked. ROdozEventDungeonInfo copies the card from the node built by Layout and reuses the
 * copies, so Set must overwrite whatever the previous episode left behind. A click does not mark
 * the card itself: it goes to the screen's OnSelectObj, which calls SetSelect on the old card and
 * the new one.
 */
namespace ROdoz.Game.Screens;

/// <summary>An episode of an event, with a star for each of its goals that was reached.</summary>
public sealed class ROdozEventDungeonInfo_Cell : Component
{
    /// <summary>
    /// Public because the screen's layout sizes its episode column by it.
    /// </summary>
    public const float Width = 608f;

    const float PadlockX = 224f;
    /// <summary>
    /// The star row is spaced by -StarSize / 8 = -5, so neighbouring stars overlap a little.
    /// </summary>
    const float StarSize = 40f;

    /// <summary>
    /// The full stars from left to right, each lying over an empty one that stays visible when it
    /// is off.
    /// </summary>
    readonly List<SceneObject> goStar = [];

    Label labelEpisodeNumber = null!, labelTitle = null!, _typeWord = null!;
    Sprite spriteTypeText = null!, spriteType = null!;
    SceneObject spriteSelect = null!, goLockObj = null!, goClearObj = null!, _starRow = null!;
    int _gdQuestId;
    ClearType dungeonType;

    /// <summary>
    /// The screen casts a record's clearType straight to this enum, so the numbers must match the
    /// data. Lock also stands for an episode with no record.
    /// </summary>
    public enum ClearType
    {
        Ing = 0,
        Clear = 1,
        Complete = 3,
        Lock = 4,
    }

    public int GdQuestId => _gdQuestId;

    public static Node Layout()
    {
        var ui = new ROdozEventDungeonInfo_Cell();
        return Kit.Card("Episode", Width, 80).With(ui).Holding(
            Row(16,
                Kit.Icon("Sprite_Type", "", 56).As(out ui.spriteType),
                Column(2,
                    Row(8,
                        Kit.Caption("Label_Number").Left(120).As(out ui.labelEpisodeNumber),
                        Image("Sprite_TypeText", "", 96, 26).As(out ui.spriteTypeText)
                            .Holding(Kit.Number("Label_Word", 14).Width(88).As(out ui._typeWord))).Named("Obj_Heading"),
                    Kit.Body("Label_Title").FontSize(22).Bold().Left(360).As(out ui.labelTitle)),
                Stack(
                    Row(-StarSize / 8f, [.. Enumerable.Range(1, Global.questSubMaxCount).Select(number =>
                        Image($"Star_{number}", "kit_star_empty", StarSize, StarSize)
                            .Holding(Image($"{number}", "kit_star", StarSize, StarSize).Into(ui.goStar)))])
                        .Named("Stars").As(out ui._starRow),
                    Kit.Icon("Obj_Clear", "kit_check", 36).Tint(Theme.Green).Hidden().As(out ui.goClearObj))),
            Kit.Lock().Then(shade => shade.Child("Sprite_Padlock").LocalPosition = new Vector3(PadlockX, 0f, 0f)).As(out ui.goLockObj),
            Kit.Highlight().Fill().As(out ui.spriteSelect));
    }

    public void Set(int number, GdQuest gdQuest, ClearType type)
    {
        dungeonType = type;
        goLockObj.Active = type == ClearType.Lock;
        _gdQuestId = gdQuest.id;
        // A reused card may still be marked from its last selection.
        SetSelect(false);

        // The number counts from zero, so the first episode, 0, is shown as 01.
        labelEpisodeNumber.Text = $"{Shell.Say("eventdungeon_episode")} {number + 1:00}";
        labelTitle.Text = gdQuest.questNameKey;
        var isBattle = gdQuest.questMode != 0;
        SetTypeText(isBattle ? "Img_txt_battle" : "Img_txt_story");
        spriteType.SpriteName = isBattle ? "Icon_combat_power" : "Img_icon_story";
        _starRow.Active = isBattle;

        // Without a record the cleared ids are zeros, which match no goal, so no star is lit.
        var cleared = DataManager.instance.UdEventDungeonInfo.TryGetValue(gdQuest.id, out var record)
            ? record.GetClearSubQuestId()
            : new int[Global.questSubMaxCount];
        // The stars show how many goals were reached, not which: goals 11, 12, 13 with cleared ids
        // 0, 12, 13 give 2, and the two leftmost stars light up.
        var stars = CountStars(gdQuest.GetSubQuestId(), cleared);
        foreach (var (k, star) in goStar.Index())
            star.Active = k < stars;

        // A locked episode takes no click at all.
        Object.OnClick(dungeonType == ClearType.Lock ? null : OnClick);
    }

    /// <summary>A goal earns its star when the goal cleared at its position is that goal, and not none.</summary>
    public static int CountStars(int[] goals, int[] cleared) => goals.Zip(cleared).Count(goal => goal.First != 0 && goal.First == goal.Second);

    public void SetSelect(bool isSelected) => spriteSelect.Active = isSelected;

    void OnClick(SceneObject go)
    {
        Shell.Loaded<ROdozEventDungeonInfo>(Kind.EventDungeon)?.OnSelectObj(this);
        Sound.Play("Snd_UI_Button_Click");
    }

    // The word on the ribbon is drawn by its label, from the text of the ribbon's name.
    void SetTypeText(string spriteName) => (spriteTypeText.SpriteName, _typeWord.Text) = (spriteName, Shell.Say(spriteName));
}
