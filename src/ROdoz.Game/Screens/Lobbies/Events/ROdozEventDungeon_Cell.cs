namespace ROdoz.Game.Screens;

/// <summary>An event's poster, with the countdown to its opening or its end. It leaves the list when the event is over.</summary>
public sealed class ROdozEventDungeon_Cell : Component
{
    Label labelName = null!, labelText = null!, labelOpenTime = null!;
    Sprite spriteOpenGauge = null!, spriteBG = null!;
    GdSpecialDungeonSchedule gdSpecialDungeonSchedule;
    bool isOpen;

    public static Node Layout()
    {
        var ui = new ROdozEventDungeon_Cell();
        return Kit.Panel("Event", 476, 552).Clicks(ui.OnClickObj).With(ui).Holding(Column(12,
            Image("Sprite_Picture", "", 444, 370).As(out ui.spriteBG),
            Kit.Title("Label_Name").FontSize(32).Width(444).As(out ui.labelName),
            Kit.Body("Label_Level").Tint(Theme.Muted).Width(444).As(out ui.labelText),
            Image("Sprite_Gauge", "kit_round", 444, 44).As(out ui.spriteOpenGauge)
                .Holding(Kit.Number("Label_Time").Width(420).As(out ui.labelOpenTime))));
    }

    public static string TextOf(string kind, int scheduleId) =>
        LocalizationManager.GT_Stage($"event_{kind}_{scheduleId}") is not "0" and var text ? text : "";

    public void Set(GdSpecialDungeonSchedule data)
    {
        (gdSpecialDungeonSchedule, labelName.Text, labelText.Text) = (data, TextOf("name", data.id), TextOf("level", data.id));
        spriteBG.Frame = ROdozResourceManager.LoadSpriteFromAtlasEventDungeon(TextOf("image", data.id));
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        var now = ROdozUserPointManager.dateTime;
        var window = EventWindow.At(gdSpecialDungeonSchedule, now);
        (isOpen, spriteOpenGauge.Color) = (window.IsOpen, window.IsOpen ? LobbyLooks.Open : LobbyLooks.Closed);
        labelOpenTime.Text = window.Changes is { } moment ? LobbyLooks.Countdown(isOpen, moment - now) : Shell.Say("special_open");
        if (!window.IsOver)
            return;

        Object.Active = false;
        Object.GetInParent<GridLayout>()?.ArrangeLater();
    }

    public void OnClickObj()
    {
        if (isOpen)
            Shell.Manager.Show<ROdozEventDungeonInfo>(Kind.EventDungeon)?.Set(gdSpecialDungeonSchedule.id);
        else
            Shell.Tell(Shell.Say("eventdungeon_close_dungeon"));
    }

    protected override void OnUpdate() => UpdateTimer();
}
