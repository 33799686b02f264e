/*
 * Turns the actions written in a scenario event into orders for the running battle. The inherited
 * Run splits an action into name and parameters and calls Perform, which finds the handler in
 * Actions. The handler parses its own text, resolves selectors with GetTargetUnits and acts on the
 * units, the play manager or the game director. Order and SwitchUnits hold what the handlers of
 * one selector and the on/off handlers share. Handlers report nothing back, so a refused action
 * does not stop the ones after it.
 */
using static ROdoz.Game.Scenario.ROdozScenarioCommandManager;

namespace ROdoz.Game.Scenario;

/// <summary>Drives the running battle: orders and protects units, limits what the player may drag, and moves the camera.</summary>
public sealed partial class ROdozScenarioCommandGameAction : ActionListCommand
{
    /// <summary>
    /// Keys are compared exactly, letter case included; a handler that is missing here cannot be
    /// reached by name from a script.
    /// </summary>
    static readonly Dictionary<string, Action<string>> Actions = new()
    {
        ["moveformation"] = _MoveFormation,
        ["moveforward"] = _MoveForward,
        ["attack"] = _Attack,
        ["stop"] = _Stop,
        ["die"] = _Die,
        ["invincible"] = _Invincible,
        ["durable"] = _Durable,
        ["ignorestun"] = _IgnoreStun,
        ["ignoresnare"] = _IgnoreSnare,
        ["npcresisttype"] = _NPCResistType,
        ["emphasize"] = _Emphasize,
        ["limitmovedrag"] = _LimitMoveDrag,
        ["limitskilldrag"] = _LimitSkillDrag,
        ["limitmovedragend"] = _LimitMoveDragEnd,
        ["limitmovedragend2"] = _LimitMoveDragEnd2,
        ["acceptmovedrag"] = _AcceptMoveDrag,
        ["acceptskilldrag"] = _AcceptSkillDrag,
        ["limitmovedragendpos"] = _LimitMoveDragEndPos,
        ["limitmovedragendoffset"] = _LimitMoveDragEndOffset,
        ["limitmovedragendtargetunit"] = _LimitMoveDragEndTargetUnit,
        ["endunitcontrol"] = _EndUnitControl,
        ["cancelunitcontrol"] = _CancelUnitControl,
        ["camerazoomby"] = _CameraZoomBy,
        ["autofocusbattle"] = _AutoFocusBattle,
    };

    static ROdozPlayManager? Play => Battle?.playManager;

    /// <summary>A switch of an action is on only when it reads "true" in any letter case; pieces are not trimmed, so " true" is off.</summary>
    internal static bool IsOn(string? piece) => string.Equals(piece, "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// An unknown name is passed over silently, and the result is true either way, so Run goes on
    /// with the next action.
    /// </summary>
    protected override bool Perform(string name, string parameters)
    {
        Actions.GetValueOrDefault(name)?.Invoke(parameters);
        return true;
    }

    /// <summary>
    /// Keeps duplicates: two selectors that match the same unit yield it twice, so a caller that
    /// needs it once must apply Distinct or collect ids into a set.
    /// </summary>
    static List<ROdozUnit> UnitsOf(IEnumerable<string> selectors) => [.. selectors.SelectMany(GetTargetUnits)];

    static void _MoveFormation(string text)
    {
        if (Battle is not { } battle || !SplitParameters(text, out var pieces))
            return;

        // The current hold setting, used unless the script writes its own as the second piece.
        var hold = battle.battleUIManager.isHoldMove;
        // Order matters: a lone piece is tried as a vector first and, failing that, as a focus
        // token. Written as x,y,z the vector arrives in three pieces, so the first case parses the
        // whole text rather than one piece. Two pieces whose first does not begin with "vec" fall
        // through to the error.
        switch (pieces)
        {
            case [_] or [_, _, _] when ParseVector3(text, out var point):
                battle.playManager.MoveFormation(point, hold, true);
                break;
            case [var token] when GetFocusArea(token, out _, out var center, out _, out var isWorldPos):
                battle.playManager.MoveFormation(isWorldPos ? center : GroundUnder(center.XY()), hold, true);
                break;
            case [var vector, var holds] when vector.StartsWith("vec"):
                if (ParseVector3(vector, out var spot))
                    battle.playManager.MoveFormation(spot, IsOn(holds), true);
                break;
            case not ([_] or [_, _, _]):
                Log.Error("moveformation() : Too few arguments. usage: moveformation(x,y,z), moveformation(vec,bool)");
                break;
        }
    }

    /// <summary>
    /// A spot on the screens leads to the ground under it: taken as a screen point at no depth it would name the camera's own place,
    /// which sends the party into the air.
    /// </summary>
    static Vector3 GroundUnder(Vector2 point) =>
        Camera.Main?.ScreenRay(UiRoot.ToScreen(point)) is { } ray && ray.HitsPlane(Vector3.Zero, Vector3.UnitY, out var distance)
            ? ray.At(distance)
            : default;

    /// <summary>
    /// The last piece is the distance and those before it are selectors: "a,b,2.5" sends the units
    /// of a and b 2.5 along their own forward direction, and a negative length sends them
    /// backwards.
    /// </summary>
    static void _MoveForward(string text)
    {
        const string usage = "usage: moveforward([unit]...,[length])";
        var pieces = text.Split(',');
        // Split gives at least one piece even for empty text, so fewer than two means exactly one,
        // as the message says.
        if (pieces.Length < 2)
            Log.Error($"moveforward() : Few arguments (needs at least 2 but 1). {usage}");
        else if (!float.TryParse(pieces[^1], out var length))
            Log.Error($"moveforward() : Invalid last argument ({pieces[^1]}). {usage}");
        else
            UnitsOf(pieces[..^1]).ForEach(unit => unit.Move(unit.Object.Position + unit.Object.Forward * length));
    }

    /// <summary>
    /// The units of the first selector all attack, but only the first unit found by the second is
    /// the victim.
    /// </summary>
    static void _Attack(string text)
    {
        var pieces = text.Split(',');
        if (pieces.Length != 2)
            Log.Error($"attack() : Too {(pieces.Length > 2 ? "many" : "few")} arguments. usage: attack([unit],[unit])");
        else if (GetTargetUnits(pieces[0]) is not [_, ..] attackers)
            Log.Error($"attack() : Invalid argument ({pieces[0]}).");
        else if (GetTargetUnits(pieces[1]) is not [var victim, ..])
            Log.Error($"attack() : Invalid argument ({pieces[1]}).");
        else
            attackers.ForEach(unit => unit.Attack(victim));
    }

    /// <summary>
    /// Unlike SwitchUnits, this logs a selector without a match as an error; the loop after it then
    /// runs over an empty list and does nothing.
    /// </summary>
    static void Order(string name, string selector, Action<ROdozUnit> order)
    {
        var units = GetTargetUnits(selector);
        if (units.Count == 0)
            Log.Error($"{name}() : Invalid argument ({selector}).");
        units.ForEach(order);
    }

    static void _Stop(string selector) => Order("stop", selector, unit =>
    {
        unit.Stop(forced: true);
        unit.Move(unit.Object.Position);
    });

    static void _Die(string selector) => Order("die", selector, unit => unit.Die(null));

    static void _Invincible(string text) => SwitchUnits("invincible", text, (unit, isOn) => unit.isInvincible = isOn);

    static void _IgnoreStun(string text) => SwitchUnits("ignorestun", text, (unit, isOn) => unit.ignoresStun = isOn);

    static void _IgnoreSnare(string text) => SwitchUnits("ignoresnare", text, (unit, isOn) => unit.ignoresMovementObstruction = isOn);

    /// <summary>Each call adds or takes away one count, so two on need two off.</summary>
    static void _Durable(string text) => SwitchUnits("durable", text, (unit, isOn) =>
    {
        if (isOn)
            unit.StartCrowdControl(ROdozUnit.CrowdControlType.Durable);
        else
            unit.EndCrowdControl(ROdozUnit.CrowdControlType.Durable);
    });

    /// <summary>
    /// A missing second piece means on: "x" and "x,true" switch on, while "x,false" and "x,1"
    /// switch off.
    /// </summary>
    static void SwitchUnits(string name, string text, Action<ROdozUnit, bool> set)
    {
        if (SplitParameters(text, out var pieces))
            GetTargetUnits(pieces[0]).ForEach(unit => set(unit, pieces.Length < 2 || IsOn(pieces[1])));
        else
            Log.Error($"{name}() : Invalid argument({text}). usage: {name}([unit](,[bool]))");
    }

    static void _NPCResistType(string text)
    {
        // Kept apart from the number check so that the log can show the bad second piece of a
        // pair, or the whole text when the count is wrong.
        var isPair = SplitParameters(text, out var pieces) && pieces.Length == 2;
        if (isPair && int.TryParse(pieces[1], out var resistance))
            GetTargetUnits(pieces[0]).ForEach(unit => unit.npcResistType = (NPCResistType)resistance);
        else
            Log.Error($"npcresisttype() : Invalid argument({(isPair ? pieces[1] : text)}). usage: npcresisttype([unit],[int]))");
    }
}
