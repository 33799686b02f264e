/*
 * Turns named controls on or off from an action's name and its number. Perform handles tapping and
 * the input cover itself, and passes the four battle controls on to SwitchBattleControl, which
 * needs a running battle. A name that matches no case changes nothing and still returns true.
 */
namespace ROdoz.Game.Scenario;

/// <summary>Switches the buttons of the scenario screen and of the battle screen, or all input.</summary>
public sealed class ROdozScenarioCommandUIAction : ActionListCommand
{
    protected override bool Perform(string name, string parameters)
    {
        // A text that is no number leaves number at 0, so "nextbutton" and the battle controls
        // take it as off, while "inputsetactive" tests isNumber and then changes nothing.
        var isNumber = int.TryParse(parameters, out var number);
        switch (name)
        {
            case "nextbutton":
                Screen?.takesTaps = number != 0;
                break;
            case "inputsetactive" when isNumber && number < 1:
                ROdozUIManager.Inst.Show(ROdozUIManager.Kind.Common_UICollider);
                break;
            case "inputsetactive" when isNumber:
                ROdozUIManager.Inst.Hide(ROdozUIManager.Kind.Common_UICollider);
                break;
            case "pausebutton" or "autoattack" or "autoskill" or "speed2x":
                // Only this group reports false, when there is no battle to act on.
                if (Battle is not { } battle)
                    return false;

                SwitchBattleControl(battle.battleUIManager, name, isOn: number != 0);
                break;
        }

        return true;
    }

    static void SwitchBattleControl(ROdozBattleUIManager ui, string name, bool isOn)
    {
        switch (name)
        {
            case "pausebutton":
                ui.pauseButton.Usable = isOn;
                break;
            case "autoattack":
                // The |= does not short-circuit, so Switch runs even when the flag is already
                // true.
                ui.showsAutoAttackToggle |= Switch(ui.autoAttackToggle, isOn);
                break;
            case "autoskill":
                ui.showsAutoToggle |= Switch(ui.autoToggle, isOn);
                break;
            default:
                ui.showsSpeed2xToggle |= Switch(ui.speed2xToggle, isOn);
                break;
        }
    }

    /// <summary>A toggle that is switched on also appears, which the result tells; one switched off stays visible.</summary>
    static bool Switch(Toggle toggle, bool isOn)
    {
        toggle.Get<HitBox>()?.Enabled = isOn;
        toggle.Object.Active |= isOn;
        return isOn;
    }
}
