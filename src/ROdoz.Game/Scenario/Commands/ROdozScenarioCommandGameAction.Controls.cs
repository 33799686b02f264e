/*
 * Implements the scripted actions that restrict dragging, end or cancel the control of a unit,
 * highlight units and steer the camera. They are reached through the Actions table and receive raw
 * parameter text, which they split and check themselves. The drag rules live on the play manager
 * as on/off flags next to sets of accepted unit ids, a target point and its offset. Where Play or
 * Battle is null, an action changes nothing.
 */
using static ROdoz.Game.Scenario.ROdozScenarioCommandManager;

namespace ROdoz.Game.Scenario;

// The actions on the player's controls and on the camera.
partial class ROdozScenarioCommandGameAction
{
    /// <summary>
    /// The switch is a number: 0 is off and 1, 2 or -1 are on, while "true" is logged as invalid
    /// and changes nothing.
    /// </summary>
    static void Limit(string name, string text, Action<ROdozPlayManager, bool> set)
    {
        if (!int.TryParse(text, out var number))
            Log.Error($"{name}() : invalid argument {text}");
        else if (Play is { } play)
            set(play, number != 0);
    }

    /// <summary>
    /// Switching off also empties the accepted set, so units accepted earlier do not carry over to
    /// the next time the limit is on.
    /// </summary>
    static void _LimitMoveDrag(string text) => Limit("limitmovedrag", text, (play, isOn) =>
    {
        play.limitsMoveDrag = isOn;
        if (!isOn)
            play.acceptedMoveDragUnits.Clear();
    });

    static void _LimitSkillDrag(string text) => Limit("limitskilldrag", text, (play, isOn) =>
    {
        play.limitsSkillDrag = isOn;
        if (!isOn)
            play.acceptedSkillDragUnits.Clear();
    });

    static void _LimitMoveDragEnd(string text) => Limit("limitmovedragend", text, (play, isOn) => play.limitsMoveDragEndPos = isOn);

    static void _LimitMoveDragEnd2(string text) => Limit("limitmovedragend2", text, (play, isOn) => play.limitsMoveDragTargetUnits = isOn);

    /// <summary>The accepted units only grow, until the limit is switched off.</summary>
    static void _AcceptMoveDrag(string text) => Play?.acceptedMoveDragUnits.UnionWith(UnitsOf(text.Split(',')).Select(unit => unit.id));

    static void _AcceptSkillDrag(string text) => Play?.acceptedSkillDragUnits.UnionWith(UnitsOf(text.Split(',')).Select(unit => unit.id));

    static void _LimitMoveDragEndPos(string text)
    {
        if (ParseVector3(text, out var point))
            Play?.moveDragTargetPos = point;
        else
            Log.Error($"limitmovedragendpos() : invalid argument {text}");
    }

    static void _LimitMoveDragEndOffset(string text)
    {
        if (float.TryParse(text, out var reach))
            Play?.moveDragTargetPosOffset = reach;
        else
            Log.Error($"limitmovedragendoffset() : invalid argument {text}");
    }

    /// <summary>
    /// Replaces the set, unlike acceptmovedrag, which adds to it; a selector that matches nobody
    /// leaves it empty.
    /// </summary>
    static void _LimitMoveDragEndTargetUnit(string selector)
    {
        Play?.acceptedMoveDragTargetUnits.Clear();
        Play?.acceptedMoveDragTargetUnits.UnionWith(GetTargetUnits(selector).Select(unit => unit.id));
    }

    static void _EndUnitControl(string text)
    {
        const string usage = "usage: endunitcontrol([unit],[vec3](,[cancel]))";
        if (!SplitParameters(text, out var pieces))
        {
            Log.Error("endunitcontrol() : invalid parameters.");
        }
        else if (pieces.Length is < 2 or > 3)
        {
            Log.Error($"endunitcontrol() : {(pieces.Length < 2 ? "few" : "too many")} arguments. {usage}");
        }
        else
        {
            // A point that does not parse is no error here: defaultPosition takes its place. A
            // missing third piece comes as null, which IsOn reads as no cancel.
            var point = ParseVector3(pieces[1], out var given) ? given : ROdozSkillBase.defaultPosition;
            Play?.EndUnitControl(GetTargetUnits(pieces[0]).FirstOrDefault(), point, IsOn(pieces.ElementAtOrDefault(2)));
        }
    }

    /// <summary>Takes no parameters; any that are written are ignored.</summary>
    static void _CancelUnitControl(string text)
    {
        Play?.CancelUnitControl();
        Play?.EndDrag(cancel: true);
    }

    /// <summary>
    /// Finding at least one unit switches the emphasis on for those found, and finding none
    /// switches it off. Distinct is needed because two selectors may match the same unit.
    /// </summary>
    static void _Emphasize(string text)
    {
        if (UnitsOf(text.Split(',')) is [_, ..] units)
            Battle?.gameDirector.Emphasize_Tutorial_On([.. units.Distinct()]);
        else
            Battle?.gameDirector.Emphasize_Tutorial_Off();
    }

    /// <summary>
    /// Checks the pieces from left to right and stops at the first bad one, so a call logs at most
    /// one error and the camera moves only when the checks passed. The easing must be letters only,
    /// because Enum.TryParse would also take a number such as "3".
    /// </summary>
    static void _CameraZoomBy(string text)
    {
        // These stand for omitted pieces: with only three, IsBoolean is not called and they stay
        // true and false.
        bool forced = true, ignoresTimeScale = false;
        if (!SplitParameters(text, out var pieces))
            Refuse("invalid arguments");
        else if (pieces.Length < 3)
            Refuse("too few arguments");
        else if (!float.TryParse(pieces[0], out var distance))
            RefusePiece(0);
        else if (!float.TryParse(pieces[1], out var duration))
            RefusePiece(1);
        else if (!pieces[2].All(char.IsLetter) || !Enum.TryParse(pieces[2], ignoreCase: true, out CameraAnimGraphType easing))
            RefusePiece(2);
        else if (pieces.Length > 3 && !IsBoolean(pieces[3], out forced))
            RefusePiece(3);
        else if (pieces.Length > 4 && !IsBoolean(pieces[4], out ignoresTimeScale))
            RefusePiece(4);
        else
            Battle?.gameDirector.CameraZoomBy(distance, duration, easing, forced, ignoresTimeScale);

        // Here a piece that is neither "true" nor "false" is refused rather than read as off.
        static bool IsBoolean(string piece, out bool value)
        {
            // "TRUE" gives true and is accepted, "False" gives false and is accepted, "1" gives
            // false and is refused.
            value = IsOn(piece);
            return value || piece.Equals("false", StringComparison.OrdinalIgnoreCase);
        }

        void RefusePiece(int index) => Refuse($"invalid argument ({pieces[index]})");

        static void Refuse(string why) =>
            Log.Error($"camerazoomby() : {why}. usage: camerazoomby([float],[float],[string](,[bool],[bool]))");
    }

    static void _AutoFocusBattle(string text)
    {
        if (int.TryParse(text, out var number))
            Battle?.gameDirector.autoFocusBattle = number != 0;
        else
            Log.Error($"autofocusbattle() : invalid argument ({text}). usage: autofocusbattle([int])");
    }
}
