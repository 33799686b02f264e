using static ROdoz.Game.Scenario.ROdozScenarioCommandManager;

namespace ROdoz.Game.Scenario;

/// <summary>Drives the running battle: orders and protects units, limits what the player may drag, and moves the camera.</summary>
public sealed partial class ROdozScenarioCommandGameAction : ActionListCommand
{
    static readonly Dictionary<string, Action<string>> Actions = new()
    {
        ["moveformation"] = _MoveFormation,
        ["moveforward"] = _MoveForward,
        ["attack"] = _Attack,
        ["stop"] = text => Order("stop", text, _Stop),
        ["die"] = text => Order("die", text, unit => unit.Die(null)),
        ["invincible"] = text => SwitchUnits("invincible", text, (unit, isOn) => unit.isInvincible = isOn),
        ["durable"] = text => SwitchUnits("durable", text, _Durable),
        ["ignorestun"] = text => SwitchUnits("ignorestun", text, (unit, isOn) => unit.ignoresStun = isOn),
        ["ignoresnare"] = text => SwitchUnits("ignoresnare", text, (unit, isOn) => unit.ignoresMovementObstruction = isOn),
        ["npcresisttype"] = _NPCResistType,
        ["emphasize"] = _Emphasize,
        ["limitmovedrag"] = text => Limit("limitmovedrag", text, _LimitMoveDrag),
        ["limitskilldrag"] = text => Limit("limitskilldrag", text, _LimitSkillDrag),
        ["limitmovedragend"] = text => Limit("limitmovedragend", text, (play, isOn) => play.limitsMoveDragEndPos = isOn),
        ["limitmovedragend2"] = text => Limit("limitmovedragend2", text, (play, isOn) => play.limitsMoveDragTargetUnits = isOn),
        ["acceptmovedrag"] = text => Play?.acceptedMoveDragUnits.UnionWith(UnitsOf(text.Split(',')).Select(unit => unit.id)),
        ["acceptskilldrag"] = text => Play?.acceptedSkillDragUnits.UnionWith(UnitsOf(text.Split(',')).Select(unit => unit.id)),
        ["limitmovedragendpos"] = _LimitMoveDragEndPos,
        ["limitmovedragendoffset"] = _LimitMoveDragEndOffset,
        ["limitmovedragendtargetunit"] = _LimitMoveDragEndTargetUnit,
        ["endunitcontrol"] = _EndUnitControl,
        ["cancelunitcontrol"] = _ => _CancelUnitControl(),
        ["camerazoomby"] = _CameraZoomBy,
        ["autofocusbattle"] = _AutoFocusBattle,
    };

    static ROdozPlayManager? Play => Battle?.playManager;

    protected override bool Perform(string name, string parameters)
    {
        Actions.GetValueOrDefault(name)?.Invoke(parameters);
        return true;
    }

    static List<ROdozUnit> UnitsOf(IEnumerable<string> selectors) => [.. selectors.SelectMany(GetTargetUnits)];

    static void _MoveFormation(string text)
    {
        if (Battle is not { } battle || !SplitParameters(text, out var pieces))
            return;

        var hold = battle.battleUIManager.isHoldMove;
        switch (pieces)
        {
            case [_] or [_, _, _] when ParseVector3(text, out var point):
                battle.playManager.MoveFormation(point, hold, true);
                break;
            case [var token] when GetFocusArea(token, out var area):
                battle.playManager.MoveFormation(area.isWorldPos ? area.center : GroundUnder(area.center.XY()), hold, true);
                break;
            case [var vector, var holds] when vector.StartsWith("vec"):
                if (ParseVector3(vector, out var spot))
                    battle.playManager.MoveFormation(spot, EventKeys.IsTrue(holds), true);
                break;
            case not ([_] or [_, _, _]):
                Log.Error("moveformation() : Too few arguments. usage: moveformation(x,y,z), moveformation(vec,bool)");
                break;
        }
    }

    static Vector3 GroundUnder(Vector2 point) =>
        Camera.Main?.ScreenRay(UiRoot.ToScreen(point)) is { } ray && ray.HitsPlane(Vector3.Zero, Vector3.UnitY, out var distance)
            ? ray.At(distance)
            : default;

    static void _MoveForward(string text)
    {
        const string usage = "usage: moveforward([unit]...,[length])";
        var pieces = text.Split(',');
        if (pieces.Length < 2)
            Log.Error($"moveforward() : Few arguments (needs at least 2 but 1). {usage}");
        else if (!float.TryParse(pieces[^1], out var length))
            Log.Error($"moveforward() : Invalid last argument ({pieces[^1]}). {usage}");
        else
            UnitsOf(pieces[..^1]).ForEach(unit => unit.Move(unit.Object.Position + unit.Object.Forward * length));
    }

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

    static void Order(string name, string selector, Action<ROdozUnit> order)
    {
        var units = GetTargetUnits(selector);
        if (units.Count == 0)
            Log.Error($"{name}() : Invalid argument ({selector}).");
        units.ForEach(order);
    }

    static void _Stop(ROdozUnit unit)
    {
        unit.Stop(forced: true);
        unit.Move(unit.Object.Position);
    }

    static void SwitchUnits(string name, string text, Action<ROdozUnit, bool> set)
    {
        if (SplitParameters(text, out var pieces))
            GetTargetUnits(pieces[0]).ForEach(unit => set(unit, pieces.Length < 2 || EventKeys.IsTrue(pieces[1])));
        else
            Log.Error($"{name}() : Invalid argument({text}). usage: {name}([unit](,[bool]))");
    }

    static void _Durable(ROdozUnit unit, bool isOn)
    {
        if (isOn)
            unit.StartCrowdControl(ROdozUnit.CrowdControlType.Durable);
        else
            unit.EndCrowdControl(ROdozUnit.CrowdControlType.Durable);
    }

    static void _NPCResistType(string text)
    {
        var isPair = SplitParameters(text, out var pieces) && pieces.Length == 2;
        if (isPair && int.TryParse(pieces[1], out var resistance))
            GetTargetUnits(pieces[0]).ForEach(unit => unit.npcResistType = (NPCResistType)resistance);
        else
            Log.Error($"npcresisttype() : Invalid argument({(isPair ? pieces[1] : text)}). usage: npcresisttype([unit],[int]))");
    }
}
