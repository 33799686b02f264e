namespace ROdoz.Game.Screens;

/// <summary>An episode of an event, with a star for each of its goals that was reached.</summary>
public sealed class ROdozEventDungeonInfo_Cell : Component
{
    public const float Width = 608f;

    const float PadlockX = 224f;

    Label labelEpisodeNumber = null!, labelTitle = null!;
    Sprite spriteType = null!;
    SceneObject spriteSelect = null!, goLockObj = null!, goClearObj = null!, goStar = null!;

    public enum ClearType
    {
        Ing = 0,
        Clear = 1,
        Complete = 3,
        Lock = 4,
    }

    public GdQuest Quest { get; private set; }

    public UdEventDungeon Record =>
        DataManager.instance.UdEventDungeonInfo.GetValueOrDefault(Quest.id, new() { clearType = (int)ClearType.Lock });

    public bool IsLocked => Record.clearType == (int)ClearType.Lock;

    public bool IsStory => Quest.questMode == 0;

    public static Node Layout()
    {
        var ui = new ROdozEventDungeonInfo_Cell();
        return Kit.Card("Episode", Width, 80).Clicks(null).With(ui).Holding(
            Row(16,
                Kit.Icon("Sprite_Type", "", 56).As(out ui.spriteType),
                Column(2,
                    Kit.Caption("Label_Number").Left(360).As(out ui.labelEpisodeNumber),
                    Kit.Body("Label_Title").FontSize(22).Bold().Left(360).As(out ui.labelTitle)),
                Stack(
                    Kit.Stars("Stars", Global.questSubMaxCount, 40).As(out ui.goStar),
                    Kit.Icon("Obj_Clear", "kit_check", 36).Tint(Theme.Green).As(out ui.goClearObj))),
            Kit.Lock().Then(shade => shade.Child("Sprite_Padlock").LocalPosition = new Vector3(PadlockX, 0f, 0f)).As(out ui.goLockObj),
            Kit.Highlight().Fill().As(out ui.spriteSelect));
    }

    public void Set(int number, GdQuest gdQuest)
    {
        (Quest, Object.Name) = (gdQuest, $"{number:000}");
        (labelEpisodeNumber.Text, labelTitle.Text) = ($"{Shell.Say("eventdungeon_episode")} {number + 1:00}", gdQuest.questNameKey);
        (spriteType.SpriteName, goStar.Active) = (IsStory ? "menu_entry_guide" : "Icon_combat_power", !IsStory && !IsLocked);
        (goLockObj.Active, goClearObj.Active) = (IsLocked, IsStory && Record.clearCount > 0);
        Object.SetPickable(!IsLocked);

        var stars = gdQuest.GetSubQuestId().Zip(Record.GetClearSubQuestId()).Count(goal => goal.First != 0 && goal.First == goal.Second);
        foreach (var (index, star) in goStar.Children.Index())
            star.Require<Sprite>().SpriteName = index < stars ? "kit_star" : "kit_star_empty";
    }

    public void SetSelect(bool isSelected) => spriteSelect.Active = isSelected;
}
