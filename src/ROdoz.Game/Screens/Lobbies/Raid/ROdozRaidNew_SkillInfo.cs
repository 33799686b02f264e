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
        foreach (var child in _goTable.Children.ToList())
        {
            if (child.Name == "Temp")
                continue;

            child.Active = false;
            child.Destroy();
        }
    }

    public new void ShowEffect()
    {
        _tween = RaidLobby.Slide(this, _tween, _vStartPos, _vEndPos, SlideSeconds);
    }

    public override void HideEffect()
    {
        if (!Object.Active)
            return;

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
    }

    public void OnClickRelease()
    {
        if (_goTooltip.Active)
            _goTooltip.Active = false;
    }
}
