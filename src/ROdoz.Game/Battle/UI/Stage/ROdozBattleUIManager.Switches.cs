/*
 * Carries the player's switches and buttons into the battle: automatic skills, automatic attack,
 * speed, pause and formations. The skill and speed handlers read their own toggle and copy its
 * state to Global and the user settings, so the toggle must be set before they run. InitSwitches
 * keeps that order. Which toggles appear is a separate matter, held in the shows properties and
 * applied by ShowSwitches.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIManager
{
    /// <summary>
    /// Time scale while the speed switch is on; off is 1.
    /// </summary>
    const float FastTimeScale = 1.3f;
    const float SpreadDistance = 12f;

    // The game's own Korean words; shown as they stand in every language they left an English player a line he cannot read, so
    // the other languages take their translation from the text table.
    const string AutoRepeatOffLiteral = "퀘스트 자동 반복을 종료합니다.";
    const string AutoRepeatOffKey = "battle_auto_repeat_off";

    public SceneObject optionToggles = null!;
    public Button pauseButton = null!;
    public Toggle autoToggle = null!;
    public Toggle speed2xToggle = null!;
    public Toggle autoAttackToggle = null!;

    /// <summary>
    /// Raised after Global.skillAuto has its new value, on a tap and also from InitSwitches.
    /// </summary>
    public event Action? onSkillAuto;

    /// <summary>The heroes keep their places instead of going after enemies.</summary>
    public bool isHoldMove { get; set; }

    public bool showsAutoToggle { get; set; } = true;

    public bool showsSpeed2xToggle { get; set; } = true;

    public bool showsAutoAttackToggle { get; set; } = true;

    public bool showsPauseButton { get; set; } = true;

    /// <summary>
    /// Modes without a repeat flag give false, so InitSwitches keeps the player's choices there.
    /// </summary>
    static bool RepeatsByItself => Mode switch
    {
        GameMode.Quest => Global.autoBattleReqeat,
        GameMode.Arena => Global.arenaAuto,
        GameMode.Dimension => Global.dimensionAuto,
        _ => false,
    };

    public void ToggleAutoSkill()
    {
        Global.skillAuto = ROdozUserSettings.skillAuto = autoToggle.IsOn;
        onSkillAuto?.Invoke();
    }

    public void ToggleAutoAttack(Toggle toggle)
    {
        // The switch and the flag are opposites: attack on means hold off. The heroes hold copies,
        // so each must be told.
        Global.isHoldMove = isHoldMove = !toggle.IsOn;
        foreach (var hero in Heroes)
            hero.isHoldMove = isHoldMove;
    }

    public void ToggleSpeed2x()
    {
        Global.speed2x = ROdozUserSettings.speed2x = speed2xToggle.IsOn;
        PlayManager?.preferredTimeScale = speed2xToggle.IsOn ? FastTimeScale : 1f;
    }

    public void PauseButtonTapAction()
    {
        ShowOption();
        PlayManager?.Pause();
    }

    public void OnClickAttackFormation()
    {
        if (!optionUI.isShowing)
            PlayManager?.AttackFormation(PlayManager.myParty.members);
    }

    public void OnPressSpreadFormation()
    {
        // With the options open a press counts as a release, which stops heroes still on their
        // way.
        if (optionUI.isShowing)
            OnReleaseSpreadFormation();
        else
            PlayManager?.SpreadFormation(PlayManager.myParty.members, SpreadDistance, isHoldMove);
    }

    public void OnReleaseSpreadFormation()
    {
        // Heroes under a forced move are passed over, so that letting go does not cut that move
        // short.
        foreach (var hero in Heroes.Where(hero => !hero.isForcedToMove))
            hero.Stop(false);
    }

    public void OnSkillCancel() => PlayManager?.CancelUnitControl();

    internal static string AutoRepeatOffMessage => LocalizationManager.KoreanOr(AutoRepeatOffLiteral, AutoRepeatOffKey);

    public void OffAutoQuestRepeat() => ROdozUIManager.Inst.ShowPopup(
        AutoRepeatOffMessage,
        LocalizationManager.GT_Etc("Yes"),
        _ => Global.autoQuestRepeat = false,
        LocalizationManager.GT_Etc("No"),
        null);

    public void Debug_NextRound() => PlayManager?.otherParty.aliveMembers.ForEach(enemy => enemy.Die(null));

    public void SetHeroRuneObject()
    {
        // For all units the group is empty, so no hero shows the rune. With the melee group
        // chosen, living melee heroes show it and the other living heroes do not.
        var group = groupType == UnitGroupType.AllUnit ? [] : GroupHeroes();
        foreach (var hero in Heroes.Where(hero => hero.isAlive))
            hero.ShowRuneObject(group.Contains(hero));
    }

    /// <summary>
    /// Without a play manager the melee and range groups are empty lists, so callers can loop
    /// without a null check.
    /// </summary>
    IReadOnlyList<ROdozUnit> GroupHeroes() => groupType switch
    {
        UnitGroupType.MeleeUnit => PlayManager?.meleeHeros ?? [],
        UnitGroupType.RangeUnit => PlayManager?.rangeHeros ?? [],
        _ => Heroes,
    };

    void InitSwitches()
    {
        if (RepeatsByItself)
        {
            // A battle that repeats by itself runs with nobody at the controls, so skills and
            // speed are forced on and the heroes are free to go after enemies.
            showsAutoToggle = showsSpeed2xToggle = Global.skillAuto = Global.speed2x = true;
            isHoldMove = Global.isHoldMove = false;
        }

        // Set silently, so the handlers do not run before all three toggles are in place; the
        // skill and speed handlers are then called once by hand.
        autoToggle.Set(Global.skillAuto, notify: false);
        speed2xToggle.Set(Global.speed2x, notify: false);
        autoAttackToggle.Set(!isHoldMove, notify: false);
        ToggleAutoSkill();
        ToggleSpeed2x();
    }

    void ShowSwitches()
    {
        autoToggle.Object.Active = showsAutoToggle;
        speed2xToggle.Object.Active = showsSpeed2xToggle;
        autoAttackToggle.Object.Active = showsAutoAttackToggle;
    }
}
