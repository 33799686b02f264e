/*
 * Fills the skill panel on its first InitData, slides it in and out, and runs its tooltip. The
 * rows are copies of _tableTemp under _goTable. ShowEffect and HideEffect share _tween, so that a
 * new slide replaces the one under way. An icon's press reaches OnClickIcon, which writes the
 * texts and has FitTooltip size the box; its release reaches OnClickRelease.
 */
namespace ROdoz.Game.Screens;

/// <summary>The boss's skills by phase. Holding a skill's icon names and explains it in the tooltip.</summary>
public sealed partial class ROdozRaidNew_SkillInfo : ROdozUI
{
    const float SlideSeconds = 0.3f;

    SceneObject _goTooltip = null!;
    SceneObject _tableTemp = null!;
    SceneObject _goTable = null!;
    int _npcID;
    bool _isInit;
    Vector3 _vStartPos = new(0f, -87f, 0f);
    Vector3 _vEndPos = new(445f, -87f, 0f);
    Tween? _tween;

    // The tooltip's centre and its lines' places as built, for the tallest text, so each skill sizes it from the same start.
    (float Y, float[] Lines)? _tooltipHome;

    public int NpcID
    {
        get => _npcID;
        set => _npcID = value;
    }

    public override void InitData()
    {
        base.InitData();
        if (_isInit)
            return;

        _isInit = true;
        FillPhases();
        AllDelete();
        foreach (var (index, skills) in _phases.Index())
        {
            var number = index + 1;
            var row = _goTable.AddChild(_tableTemp);
            row.Name = $"Phase{number}";
            row.Active = true;
            row.Require<Label>("Label").Text = Shell.Say("lobby_phase", number);
            var grid = row.Child("Skill_Grid");
            AddIcons(grid, grid.Child("Temp"), skills);
        }

        _goTable.Require<Arrangement>().Arrange();
    }

    public void AllDelete()
    {
        // ToList takes a copy, since destroying a child can change the collection being walked.
        // The child named Temp comes from the layout and stays.
        foreach (var child in _goTable.Children.ToList())
        {
            if (child.Name == "Temp")
                continue;

            child.Active = false;
            child.Destroy();
        }
    }

    /// <summary>
    /// Hides the base member instead of overriding it, so a call through a ROdozUI reference does
    /// not come here.
    /// </summary>
    public new void ShowEffect()
    {
        _tween = RaidLobby.Slide(this, _tween, _vStartPos, _vEndPos, SlideSeconds);
    }

    public override void HideEffect()
    {
        if (!Object.Active)
            return;

        // Hide is passed as the slide's completion, so the panel stays active while it moves back.
        _tween = RaidLobby.Slide(this, _tween, _vEndPos, _vStartPos, SlideSeconds, Hide);
    }

    public override void Show() => base.Show();

    public override void Hide() => base.Hide();

    public void OnClickIcon(int skillID)
    {
        if (!Global.skillTriggerData.TryGetValue(skillID, out var skill))
        {
            Log.Error($"KeyValue Error!!! Key : {skillID}");
            return;
        }

        if (!_goTooltip.Active)
            _goTooltip.Active = true;
        _goTooltip.Require<Label>("Label_SkillName").Text = skill.GetName();
        _goTooltip.Require<Label>("Label_SkillInfo").Text = skill.GetSkillExplanation(1, false);
        FitTooltip();
    }

    /// <summary>The tooltip keeps its bottom on the panel and ends above its last line, so a short explanation leaves no empty half.</summary>
    void FitTooltip()
    {
        var (back, info) = (_goTooltip.Require<Widget>(), _goTooltip.Require<Label>("Label_SkillInfo"));
        // The recorded places are matched by child index, so the tooltip's children must keep
        // their order and number after the first call.
        var lines = _goTooltip.Children;
        _tooltipHome ??= (_goTooltip.LocalPosition.Y, [.. lines.Select(line => line.LocalPosition.Y)]);
        var (y, homes) = _tooltipHome.Value;
        // Adds half the full height, the depth of the text's lower edge below the centre, and the
        // padding. With a recorded Y of 27 and a text 40 high: 75 - (27 - 40) + 14 = 102.
        var height = Math.Min(TooltipHeight, TooltipHeight / 2f - (homes[Array.IndexOf(lines, info.Object)] - info.Height) + TooltipPadding);
        // Half the lost height, 24 when the box is 102 high. Lowering the centre by 24 keeps the
        // bottom in place, and lowering the lines by 24 within the box keeps their distance from
        // its top.
        var drop = (TooltipHeight - height) / 2f;
        back.Height = height;
        _goTooltip.LocalPosition = _goTooltip.LocalPosition with { Y = y - drop };
        foreach (var (index, line) in lines.Index())
            line.LocalPosition = line.LocalPosition with { Y = homes[index] - drop };
    }

    public void OnClickRelease()
    {
        if (_goTooltip.Active)
            _goTooltip.Active = false;
    }
}
