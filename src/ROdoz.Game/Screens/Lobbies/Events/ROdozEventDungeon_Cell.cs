/*
 * Shows one event as a poster and keeps its countdown running. Set stores the schedule row and
 * fills in the texts and picture; UpdateTimer then runs at once and on every update, and takes
 * from EventWindow whether the event is open, over or waiting. The result is kept in isOpen, which
 * decides whether a click opens the event's screen or only tells the player that it is closed.
 */
namespace ROdoz.Game.Screens;

/// <summary>An event's poster, with the countdown to its opening or its end. It leaves the list when the event is over.</summary>
public sealed class ROdozEventDungeon_Cell : Component
{
    public Color colorClose = Color.FromBytes(193, 26, 26);
    public Color colorOpen = Color.FromBytes(33, 200, 152);

    Label labelName = null!, labelText = null!, labelOpenTime = null!;
    Sprite spriteOpenGauge = null!, spriteBG = null!;
    GdSpecialDungeonSchedule gdSpecialDungeonSchedule;
    bool isOpen;

    public static Node Layout()
    {
        var ui = new ROdozEventDungeon_Cell();
        return Kit.Panel("Event", 476, 552).OnClick(ui.OnClickObj).With(ui).Holding(Column(12,
            Image("Sprite_Picture", "", 444, 370).As(out ui.spriteBG),
            Kit.Title("Label_Name").FontSize(32).Width(444).As(out ui.labelName),
            Kit.Body("Label_Level").Tint(Theme.Muted).Width(444).As(out ui.labelText),
            Image("Sprite_Gauge", "kit_round", 444, 44).As(out ui.spriteOpenGauge)
                .Holding(Kit.Number("Label_Time").Width(420).As(out ui.labelOpenTime))));
    }

    /// <summary>An event's stage text, such as its name; a text of "0" stands for none.</summary>
    public static string TextOf(string kind, int scheduleId) =>
        LocalizationManager.GT_Stage($"event_{kind}_{scheduleId}") is not "0" and var text ? text : "";

    public void Set(GdSpecialDungeonSchedule data)
    {
        gdSpecialDungeonSchedule = data;
        (labelName.Text, labelText.Text) = (TextOf("name", data.id), TextOf("level", data.id));
        // The picture's name is itself a stage text, event_image_3 for event 3, so it can differ
        // by language.
        spriteBG.Frame = ROdozResourceManager.LoadSpriteFromAtlasEventDungeon(LocalizationManager.GT_Stage($"event_image_{data.id}"));
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        // Read once, so the window and the time left are worked out from the same moment.
        var now = ROdozUserPointManager.dateTime;
        var window = EventWindow.At(gdSpecialDungeonSchedule, now);
        (isOpen, spriteOpenGauge.Color) = (window.IsOpen, window.IsOpen ? colorOpen : colorClose);
        if (window.IsOver)
        {
            // Switched off before Reposition, because the list lays out only the cells still
            // shown.
            Object.Active = false;
            Shell.Loaded<ROdozEventDungeon>(Kind.EventDungeonCategory)?.Reposition();
            return;
        }

        // No target means the event is open at all times, so a fixed text replaces the countdown.
        // Otherwise a target of 21:00 at 20:30 leaves 30 minutes.
        labelOpenTime.Text = window.Target is { } target ? LobbyLooks.Countdown(isOpen, target - now) : Shell.Say("special_open");
    }

    public void OnClickObj(SceneObject go)
    {
        // Uses the state of the last UpdateTimer, so the click agrees with the colour of the
        // gauge.
        if (!isOpen)
        {
            Shell.Tell(Shell.Say("eventdungeon_close_dungeon"));
            return;
        }

        Sound.Play("Snd_UI_Button_Click");
        Shell.Manager.Show<ROdozEventDungeonInfo>(Kind.EventDungeon)?.Set(gdSpecialDungeonSchedule.id);
    }

    protected override void OnUpdate() => UpdateTimer();
}
