namespace ROdoz.Game.Battle;

/// <summary>The panel for a boss's skills, shown while a living boss with skills is the target.</summary>
public partial class ROdozBattleUISkillInfo : Component
{
    const float FadeInSeconds = 0.25f;
    const float FadeOutSeconds = 1f;

    static readonly Vector3 RowStep = new(0f, -150f, 0f);
    static readonly Vector3 ColumnStep = new(-280f, 0f, 0f);

    /// <summary>Where the template's row of coming skills begins and ends; no icon is ever placed on it.</summary>
    public Vector3 timelineStart, timelineEnd;

    public ROdozBattleUISkillIcon skillIconTemplate = null!;
    public ROdozBattleUISkillView skillViewTemplate = null!;

    readonly ROdozBattleUISkillView?[] _skillViewSlots = new ROdozBattleUISkillView?[4];

    /// <summary>
    /// The icons shown; none is ever added, as a boss's coming skills are not announced, so no count of stacked icon depths is kept
    /// either.
    /// </summary>
    readonly HashSet<ROdozBattleUISkillIcon> _skillIcons = [];

    /// <summary>Fades in from the present alpha, so that a panel still fading out turns back.</summary>
    public void Show() => BattleViews.FadeTo(Object, show: true, FadeInSeconds);

    /// <summary>A hidden panel stays hidden; a shown one fades out and then goes.</summary>
    public void Hide() => BattleViews.FadeTo(Object, show: false, FadeOutSeconds);

    /// <summary>A boss's coming skills are not announced, so the panel gets no icon from this.</summary>
    public void NewSkill(string skillIcon, string skillName, string skillText, float cooltime)
    {
    }

    public void HideSkillIcon(ROdozBattleUISkillIcon icon)
    {
        if (_skillIcons.Remove(icon))
            Tweener.Fade(icon.Object, FadeInSeconds, 0f, icon.Object.Destroy);
    }

    /// <summary>Opens a view in the first of four places that is free.</summary>
    public void ShowSkillView(ROdozBattleUISkillIcon icon)
    {
        // The free place is found before the view is made, so that a fifth view leaves no hidden copy behind.
        var place = Array.IndexOf(_skillViewSlots, null);
        if (place < 0)
            return;

        var view = _skillViewSlots[place] = skillViewTemplate.Object.Copy(Object).Require<ROdozBattleUISkillView>();
        view.battleSkillInfo = this;
        view.Object.LocalPosition += RowStep * (place % 2) + ColumnStep * (place / 2);
        view.Show(icon.skillIcon, icon.skillName, icon.skillText);
    }

    public void HideSkillView(ROdozBattleUISkillView view)
    {
        if (Array.IndexOf(_skillViewSlots, view) is >= 0 and var place)
            _skillViewSlots[place] = null;
    }
}
