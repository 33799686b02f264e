namespace ROdoz.Game.Screens;

partial class ROdozTownQuest
{
    public const float Width = 330f;

    const float HeaderHeight = 44f;
    const float BoardHeight = 150f;
    const float SlideSeconds = 0.2f;

    Label _titleLabel = null!, _questLabel = null!, _timeLabel = null!;
    SceneObject _up = null!, _down = null!, _new = null!, _clearObj = null!;
    Panel _quesFrame = null!;
    Sprite _timeSprite = null!;
    Button _goButton = null!;
    ROdozTownQuestReward _questReward = null!;
    ROdozDecoUnit _decoUnit = null!;
    Tween? _slide;

    /// <summary>The board for the town's screen: 330 wide, and 194 high while it is open.</summary>
    public static Node Layout(string name = "TownQuest")
    {
        var ui = new ROdozTownQuest();
        var tip = ROdozTownQuesDataPopUp.Layout().At(0, -160).As(out ROdozTownQuesDataPopUp dataPopUp);
        return Group(name, Column(ui.Header(), ui.Board(dataPopUp)), tip).Size(Width, HeaderHeight + BoardHeight).With(ui);
    }

    public void MissionBoardUp() => Slide(opens: false);

    public void MissionBoardDown() => Slide(opens: true);

    Node Header() => Kit.Panel("Sprite_Header", Width, HeaderHeight).Blocking().Holding(
        Row(4,
            Kit.Round("Button_Left", "kit_left", TabLeft, 32),
            Kit.Body("Label_Title").FontSize(18).Bold().Tint(Theme.Gold).Width(200).As(out _titleLabel),
            Kit.Round("Button_Right", "kit_right", TabRight, 32),
            Gap(4),
            Stack(
                Kit.Round("Button_Up", "kit_up", MissionBoardUp, 32).As(out _up),
                Kit.Round("Button_Down", "kit_down", MissionBoardDown, 32).Hidden().As(out _down))),
        Kit.Badge().As(out _new));

    Node Board(ROdozTownQuesDataPopUp dataPopUp) => Group("QuestFrame",
        Kit.Panel("Sprite_Board", Width, BoardHeight).Blocking(),
        ROdozDecoUnit.Layout().Dock(Pivot.TopLeft, 10, 8).As(out _decoUnit),
        Kit.Icon("Sprite_Clear", "mission_trophy", 64).Dock(Pivot.TopLeft, 28, 10).Hidden().As(out _clearObj),
        Kit.Body("Label_Quest").FontSize(15).Size(192, 50).Align(Pivot.TopLeft).Dock(Pivot.TopRight, 10, 8).As(out _questLabel),
        Row(6,
            Image("Sprite_Time", "kit_ring", 16, 16).Tint(Theme.Amber).As(out _timeSprite)
                .Set<Sprite>(ring => ring.FillMode = FillMode.Radial),
            Kit.Caption("Label_Time").FontSize(14).Width(92).Align(Pivot.Left).As(out _timeLabel),
            Kit.Primary("mission_go", MoveMission, 72, 32).As(out _goButton)).Dock(Pivot.TopRight, 10, 58),
        ROdozTownQuestReward.Layout(dataPopUp).Dock(Pivot.Bottom, 0, 8).As(out _questReward))
        .Size(Width, BoardHeight).Clipped().As(out _quesFrame);

    // The models of the decoration are not clipped, so they show only on the fully open board.
    void Slide(bool opens)
    {
        if (_slide is { IsRunning: true })
            return;

        (_up.Active, _down.Active, _quesFrame.Object.Active, _decoUnit.Object.Active) = (opens, !opens, true, false);
        _slide = Tween.Value(opens ? 0f : BoardHeight, opens ? BoardHeight : 0f, SlideSeconds, SetPanelValue)
            .OwnedBy(this)
            .Then(() => (_quesFrame.Object.Active, _decoUnit.Object.Active) = (opens, opens && !_isAllReward));
    }

    void SetPanelValue(float height) => _quesFrame.Clip = new Rect(-Width / 2f, BoardHeight / 2f - height, Width, height);
}
