/*
 * Tells the player what matters in the fight: the target panel, the boss's skill panel, banners,
 * target hints, alerts and the warning that a skill is not ready. ShowUnitTopHUD feeds both panels
 * and notes the boss in _bossUnit, from which ShowTargetPanels can bring the skill panel back. A
 * new banner replaces the one held in _banner. The skill warning is a countdown that moves only
 * when _UpdateSkillWarning is called.
 */
using static ROdoz.Game.App.LocalizationManager;

namespace ROdoz.Game.Battle;

partial class ROdozBattleUIManager
{
    const float _showSkillWarningDuration = 2f;
    /// <summary>
    /// Longer than the banner's clip of 1.6 seconds, so the object outlives what is seen of it;
    /// ShowsBanner asks the clip for that reason.
    /// </summary>
    const float BannerSeconds = 5f;

    /// <summary>
    /// Runs over the share of the time that has passed, from 0 to 1. A warning of 2 seconds is
    /// fully visible from 0.1 to 1.6 seconds.
    /// </summary>
    internal static readonly Curve WarningAlpha = new((0f, 0f), (0.05f, 1f), (0.8f, 1f), (1f, 0f));

    public Label labelSelectTarget = null!;
    public Widget skillWarning = null!;
    public ROdozBattleUISkillInfo bossSkillInfoView = null!;
    public ROdozBattleUISkillInfo raidSkillInfoView = null!;

    /// <summary>
    /// While this is set, showing a unit that is no boss leaves the skill panel open.
    /// </summary>
    ROdozUnit? _bossUnit;
    string? _skillAlertText;
    bool _showBattleStart;
    float _showSkillWarningTime;

    public ROdozBattleUISkillInfo skillInfoView => Global.gameMode == GameMode.Raid ? raidSkillInfoView : bossSkillInfoView;

    /// <summary>
    /// Puts a unit into the top panel; without one, the target of the first hero that has one. While no hero has a living target,
    /// as just after a kill, the first living foe stands in, so that the panel never shows a fallen unit's empty bar over a fight
    /// that goes on; with no foe left the panel hides until one comes.
    /// </summary>
    public void ShowUnitTopHUD(ROdozUnit? unit = null)
    {
        unit ??= FirstTarget() ?? PlayManager?.otherParty?.firstAliveMember;
        // In Suppress, a unit already in the panel is not replaced. A fallen unit hides the panel
        // only if the panel's own unit is not alive either.
        var isAlive = unit != null && unit.isAlive;
        if (isAlive && (Global.gameMode != GameMode.Suppress || topHUD.unit == null))
            topHUD.Show(unit);
        else if (!isAlive && topHUD.unit is not { isAlive: true })
            topHUD.Hide();

        if (isAlive && unit!.IsBoss() && unit!.skillDict.Count > 0)
        {
            _bossUnit = unit;
            skillInfoView.Show();
        }
        else if (_bossUnit == null)
        {
            skillInfoView.Hide();
        }
    }

    public void HideUnitTopHUD() => topHUD.Hide();

    public void ShowBattleStart()
    {
        // Without a play manager the round compares as null, which is not 1, so this returns as
        // well.
        if (PlayManager?.currentRound != 1 || _showBattleStart)
            return;

        _showBattleStart = true;
        ShowBanner("UI/Battle/BattleStart");
    }

    public void ShowBattleTimeUp() => ShowBanner("UI/Battle/BattleTimeUp");

    public void NewSkill(string skillIconName, string skillName, float coolTime)
    {
        // Looked up once and kept. The alert goes to whichever skill view is active; with neither
        // active it is dropped.
        _skillAlertText ??= GT_Etc("bossskill_soonuse");
        Array.Find([bossSkillInfoView, raidSkillInfoView], view => view.Object.Active)
            ?.NewSkill(skillIconName, skillName, _skillAlertText, coolTime);
    }

    public void ShowAlert(string text, float fontSize, float duration) => alertView.ShowAlert(text, fontSize, duration);

    public void ShowSelectTargetMessage(bool show, ROdozUnit.TargetAreaInfo targetArea) => ShowHint(show, targetArea.target switch
    {
        ROdozUnit.TargetAreaInfo.Target.Self or ROdozUnit.TargetAreaInfo.Target.Position => "game_select_position_target",
        ROdozUnit.TargetAreaInfo.Target.Enemy => "game_select_enemy_target",
        ROdozUnit.TargetAreaInfo.Target.Ally => "game_select_ally_target",
        _ => "game_select_target",
    });

    public void ShowSelectTargetMessage(bool show, bool healer) =>
        ShowHint(show, healer ? "game_select_healer_target" : "game_select_normal_target");

    public void ShowSkillWarning()
    {
        // A call during a running warning starts the full time again. Alpha begins at 0 and rises
        // with the next update.
        _showSkillWarningTime = _showSkillWarningDuration;
        (skillWarning.Object.Active, skillWarning.Alpha) = (true, 0f);
    }

    void ShowBanner(string path)
    {
        // Loading comes before EndBanner, so a path that gives nothing leaves the current banner
        // standing.
        if (BuiltIn.Load<SceneObject>(path) is not { } template)
            return;

        EndBanner();
        _banner = Object.Root.AddChild(template);
        _banner.Destroy(BannerSeconds);
    }

    void ShowHint(bool show, string key)
    {
        // The key is used only when showing, so a call that hides may pass any.
        if (show)
            labelSelectTarget.Text = GT_Etc(key);
        labelSelectTarget.Object.Active = show;
    }

    ROdozUnit? FirstTarget()
    {
        // Searches the selected group, not the whole party, in list order.
        var heroes = GroupHeroes();
        for (var i = 0; i < heroes.Count; i++)
        {
            if (heroes[i] is { isAlive: true, tracingTarget: { isAlive: true } target })
                return target;
        }

        return null;
    }

    void ShowTargetPanels(bool show)
    {
        if (show && topHUD.unit != null && topHUD.unit.isAlive)
            topHUD.Show(topHUD.unit);
        else
            topHUD.Hide();

        if (show && _bossUnit != null && _bossUnit.isAlive)
            skillInfoView.Show();
        else
            skillInfoView.Hide();
    }

    void _UpdateSkillWarning()
    {
        if (_showSkillWarningTime <= 0f)
            return;

        // With 1.6 seconds left the curve is read at 1 - 1.6 / 2 = 0.2. The &= below can only
        // switch the warning off, so one hidden elsewhere stays hidden.
        _showSkillWarningTime -= Time.Delta;
        skillWarning.Alpha = WarningAlpha.Evaluate(1f - _showSkillWarningTime / _showSkillWarningDuration);
        skillWarning.Object.Active &= _showSkillWarningTime > 0f;
    }
}
