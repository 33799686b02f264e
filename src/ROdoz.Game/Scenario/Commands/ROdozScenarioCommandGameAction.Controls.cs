using static ROdoz.Game.Scenario.ROdozScenarioCommandManager;

namespace ROdoz.Game.Scenario;

// The actions on the player's controls and on the camera.
partial class ROdozScenarioCommandGameAction
{
    static void Limit(string name, string text, Action<ROdozPlayManager, bool> set)
    {
        if (!int.TryParse(text, out var number))
            Log.Error($"{name}() : invalid argument {text}");
        else if (Play is { } play)
            set(play, number != 0);
    }

    static void _LimitMoveDrag(ROdozPlayManager play, bool isOn)
    {
        play.limitsMoveDrag = isOn;
        if (!isOn)
            play.acceptedMoveDragUnits.Clear();
    }

    static void _LimitSkillDrag(ROdozPlayManager play, bool isOn)
    {
        play.limitsSkillDrag = isOn;
        if (!isOn)
            play.acceptedSkillDragUnits.Clear();
    }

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
            var point = ParseVector3(pieces[1], out var given) ? given : ROdozSkillBase.defaultPosition;
            Play?.EndUnitControl(GetTargetUnits(pieces[0]).FirstOrDefault(), point, EventKeys.IsTrue(pieces.ElementAtOrDefault(2)));
        }
    }

    static void _CancelUnitControl()
    {
        Play?.CancelUnitControl();
        Play?.EndDrag(cancel: true);
    }

    static void _Emphasize(string text)
    {
        if (UnitsOf(text.Split(',')) is [_, ..] units)
            Battle?.gameDirector.Emphasize_Tutorial_On([.. units.Distinct()]);
        else
            Battle?.gameDirector.Emphasize_Tutorial_Off();
    }

    static void _CameraZoomBy(string text)
    {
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
        else if (pieces.Length > 3 && !bool.TryParse(pieces[3], out forced))
            RefusePiece(3);
        else if (pieces.Length > 4 && !bool.TryParse(pieces[4], out ignoresTimeScale))
            RefusePiece(4);
        else
            Battle?.gameDirector.CameraZoomBy(distance, duration, easing, forced, ignoresTimeScale);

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
