namespace ROdoz.Game.Screens;

partial class ROdozTownQuest
{
    public const float Width = 330f;

    const float HeaderHeight = 44f;
    const int _centerY_Max = -75, _screenY_Max = 150;

    Label _titleLabel = null!, _timeLabel = null!;
    SceneObject _up = null!, _down = null!, _new = null!, _clearObj = null!, _goButton = null!;
    Panel _quesFrame = null!;
    readonly int _speed = 6;
    readonly List<Label> _questLabels = [];
    ROdozTownQuestReward? _questReward;
    ROdozDecoUnit _decoUnit = null!;
    Sprite _timeSprite = null!;
    internal ROdozTownQuesDataPopUp _dataPopUp = null!;
    int _centerY = _centerY_Max, _screenY = _screenY_Max;
    bool _isScroll = true, _isAllReward;

    /// <summary>The board for the town's screen: 330 wide, and 194 high while it is open.</summary>
    public static Node Layout(string name = "TownQuest")
    {
        var ui = new ROdozTownQuest();
        var tip = ROdozTownQuesDataPopUp.Layout().At(0, -160).As(out ui._dataPopUp);
        return Group(name, Column(ui.Header(), ui.Board()), tip).Size(Width, HeaderHeight + _screenY_Max).With(ui);
    }

    /// <summary>Folds the board up under its header.</summary>
    public void MissionBoardUp()
    {
        if (!_isScroll)
            return;

        _isScroll = false;
        _decoUnit.Hide();
        (_up.Active, _down.Active) = (false, true);
        Run(Slide(opens: false));
    }

    public void MissionBoardDown()
    {
        if (!_isScroll)
            return;

        _isScroll = false;
        (_up.Active, _down.Active, _quesFrame.Object.Active) = (true, false, true);
        Run(Slide(opens: true));
    }

    /// <summary>Clips the board to a height under its header; folded away entirely, it goes inactive.</summary>
    public void SetPanelValue(float centerY, float screenY)
    {
        ClipTo(centerY, screenY);
        if (centerY != 0f || screenY != 0f)
            return;

        _quesFrame.Object.Active = false;
        RewindLabels();
    }

    /// <summary>One frame of a slide: the clip's centre moves by the step and its height by twice that, so its top stays.</summary>
    public static (int centerY, int screenY) SlideStep(int centerY, int screenY, int speed, bool opens) =>
        opens ? (centerY - speed, screenY + 2 * speed) : (centerY + speed, screenY - 2 * speed);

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

    Node Board() => Group("QuestFrame",
        Kit.Panel("Sprite_Board", Width, _screenY_Max).Blocking(),
        ROdozDecoUnit.Layout().Dock(Pivot.TopLeft, 10, 8).As(out _decoUnit),
        Kit.Icon("Sprite_Clear", "mission_trophy", 64).Dock(Pivot.TopLeft, 28, 10).Hidden().As(out _clearObj),
        Kit.Body("Label_Quest").FontSize(15).Size(192, 50).Align(Pivot.TopLeft).Dock(Pivot.TopRight, 10, 8).Into(_questLabels),
        Row(6,
            Image("Sprite_Time", "kit_ring", 16, 16).Tint(Theme.Amber).As(out _timeSprite)
                .Set<Sprite>(ring => ring.FillMode = FillMode.Radial),
            Kit.Caption("Label_Time").FontSize(14).Width(92).Align(Pivot.Left).As(out _timeLabel),
            Kit.Primary("mission_go", MoveMission, 72, 32, handlerSounds: true).As(out _goButton)).Dock(Pivot.TopRight, 10, 58),
        ROdozTownQuestReward.Layout(this).Dock(Pivot.Bottom, 0, 8).As(out _questReward))
        .Size(Width, _screenY_Max).Clipped().As(out _quesFrame);

    // The board's clip is given by its centre's height under the header's foot and its height, as the slide moves both.
    void ClipTo(float centerY, float screenY)
    {
        var centre = _screenY_Max / 2f + centerY;
        _quesFrame.Clip = new Rect(-Width / 2f, centre - screenY / 2f, Width, screenY);
    }

    /// <summary>
    /// The clip each frame of a slide shows, one step a frame; the last frame is the end, folded away or fully open, as a step
    /// past either end stops there.
    /// </summary>
    public static IEnumerable<(int centerY, int screenY)> SlideFrames(int centerY, int screenY, int speed, bool opens)
    {
        while (true)
        {
            (centerY, screenY) = SlideStep(centerY, screenY, speed, opens);
            if (!opens && screenY <= 0)
            {
                yield return (0, 0);
                yield break;
            }

            if (opens && screenY >= _screenY_Max)
            {
                yield return (_centerY_Max, _screenY_Max);
                yield break;
            }

            yield return (centerY, screenY);
        }
    }

    IEnumerator<Wait> Slide(bool opens)
    {
        foreach (var (centerY, screenY) in SlideFrames(_centerY, _screenY, _speed, opens))
        {
            var ends = opens ? screenY >= _screenY_Max : screenY <= 0;
            if (ends && opens && !_isAllReward)
            {
                _decoUnit.Object.Active = true;
                _decoUnit.PlayDecoAnimation();
            }

            (_centerY, _screenY, _isScroll) = (centerY, screenY, ends);
            SetPanelValue(centerY, screenY);
            if (!ends)
                yield return Wait.Frame;
        }
    }
}
