/*
 * Moves a playing scenario on when the battle or the network reports what the present event's
 * "next" describes. Start subscribes the handlers and Stop takes them off again. Most handlers
 * pass a word and, where parameters matter, a test to Notice, which splits "next" and calls Next
 * on the current screen if both fit; the round handlers use NoticeBeginning instead. Unit
 * selectors are resolved when the happening arrives, so they refer to the parties as they stand
 * then.
 */
namespace ROdoz.Game.Scenario;

// The happenings that an event can wait for. Nothing is stored: each one is matched against the present event's "next".
partial class ROdozScenarioCommandManager
{
    const float DropReach = 1.666f;
    const float LimitedDropMargin = 0.1f;
    /// <summary>
    /// Compared with a squared distance, so the reach itself is about 0.22.
    /// </summary>
    const float ControlReachSquared = 0.05f;

    /// <summary>
    /// Null without a scenario screen; Notice then splits a null text into an empty name, which
    /// fits no happening, so its Next() call is not reached.
    /// </summary>
    public static ROdozScenarioEvent? currentScript => ROdozScenarioUI.current?.currentScript;

    /// <summary>Every call adds one subscription per hook; the player pairs it with <see cref="Stop"/>.</summary>
    public static void Start()
    {
        _AttachNewGameSystemEvents();
        _AttachNetworkManagerEvents();
    }

    public static void Stop()
    {
        _DetachNewGameSystemEvents();
        _DetachNetworkManagerEvents();
    }

    /// <summary>A scenario that starts outside battle listens to no battle, even one that starts while it plays.</summary>
    static void _AttachNewGameSystemEvents()
    {
        if (Battle is not { } battle)
            return;

        battle.onRoundStart += _OnRoundStart;
        battle.onRoundClear += _OnRoundClear;
        battle.onTapUnit += _OnTapUnit;
        battle.onDragEndUnit += _OnDragEndUnit;
        battle.onStartSkill += _OnUnitStartSkill;
        battle.onEndSkill += _OnUnitEndSkill;
        battle.onEndUnitControl += _OnEndUnitControl;
        battle.onAddFriendUnit += _OnAddFriendUnit;
        battle.onEndCutIn += _OnEndCutIn;
    }

    static void _DetachNewGameSystemEvents()
    {
        // Works on the battle that is current now; taking off a handler that was not added changes
        // nothing.
        if (Battle is not { } battle)
            return;

        battle.onRoundStart -= _OnRoundStart;
        battle.onRoundClear -= _OnRoundClear;
        battle.onTapUnit -= _OnTapUnit;
        battle.onDragEndUnit -= _OnDragEndUnit;
        battle.onStartSkill -= _OnUnitStartSkill;
        battle.onEndSkill -= _OnUnitEndSkill;
        battle.onEndUnitControl -= _OnEndUnitControl;
        battle.onAddFriendUnit -= _OnAddFriendUnit;
        battle.onEndCutIn -= _OnEndCutIn;
    }

    static void _AttachNetworkManagerEvents() => NetworkManager.onAPIResponse += _OnNetworkManagerAPIResponse;

    static void _DetachNetworkManagerEvents() => NetworkManager.onAPIResponse -= _OnNetworkManagerAPIResponse;

    /// <summary>Moves on when the present event waits for this happening, with parameters that match.</summary>
    static void Notice(string happening, Predicate<string>? matches = null)
    {
        // For "tap(MyParty(0))" this gives "tap" and "MyParty(0)"; a bare "tap" gives empty
        // parameters.
        SplitFuncNameAndParameters(currentScript?.next, out var name, out var parameters);
        // Without a test the invocation yields null, which differs from false, so the word alone
        // is enough.
        if (name == happening && matches?.Invoke(parameters) != false)
            ROdozScenarioUI.current!.Next();
    }

    static bool Selects(string selector, ROdozUnit? unit) => unit != null && GetTargetUnits(selector).Contains(unit);

    static bool ExpectsCancel(string happening, string piece, bool cancel)
    {
        // TryParse ignores case and outer spaces, so "True" works as well as "true"; other words
        // are logged and fail.
        if (bool.TryParse(piece, out var expected))
            return expected == cancel;

        Log.Error($"{happening}() : Invalid argument 0({piece})");
        return false;
    }

    static void _OnRoundStart(int currentRound) => NoticeBeginning("roundstart");

    static void _OnRoundClear(int currentRound) => NoticeBeginning("roundclear");

    /// <summary>Moves on when the present event's "next" begins with the word, whatever follows it.</summary>
    static void NoticeBeginning(string happening)
    {
        if (currentScript?.next?.StartsWith(happening, StringComparison.Ordinal) == true)
            ROdozScenarioUI.current!.Next();
    }

    static void _OnTapUnit(ROdozUnit unit) => Notice("tap", selector => Selects(selector, unit));

    static void _OnAddFriendUnit(ROdozUnit friendUnit, int idx) => Notice("addfriendunit");

    static void _OnEndCutIn(ROdozUnit unit, ROdozSkillBase? skill) => Notice("endcutin");

    /// <summary>
    /// The path must equal the API name exactly, including case; the status code takes no part.
    /// </summary>
    static void _OnNetworkManagerAPIResponse(string API, int statusCode) => Notice("apiresponse", path => path == API);

    static void _OnUnitStartSkill(ROdozUnit unit, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical) =>
        NoticeSkill("startskill", unit, skillID);

    static void _OnUnitEndSkill(ROdozUnit unit, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical) =>
        NoticeSkill("endskill", unit, skillID);

    /// <summary>
    /// "startskill(MyParty(0),12)" waits for skill 12 of that unit, and "startskill(MyParty(0))"
    /// for any skill of it. The split also cuts at commas inside parentheses, so the selector must
    /// hold none.
    /// </summary>
    static void NoticeSkill(string happening, ROdozUnit unit, int skillId) => Notice(happening, parameters =>
    {
        var pieces = parameters.Split(',');
        if (pieces.Length <= 2)
            return Selects(pieces[0], unit) && (pieces.Length == 1 || (int.TryParse(pieces[1], out var id) && id == skillId));

        Log.Error($"{happening}() : too many arguments.{parameters}");
        return false;
    });

    /// <summary>
    /// The pieces are the cancel flag, the dragged unit, and then either a target unit or three
    /// coordinates. A cancelled drag is refused first, so the flag has to read false for a match.
    /// </summary>
    static void _OnDragEndUnit(bool cancel, ROdozUnit from, ROdozUnit? to, Vector3 toPos) => Notice("dragend", parameters =>
        !cancel && parameters.Split(',') is var pieces && ExpectsCancel("dragend", pieces[0], cancel) && pieces switch
        {
            [_, var dragged, var target] => Selects(dragged, from) && Selects(target, to),
            [_, var dragged, var x, var y, var z, ..] =>
                Selects(dragged, from) && IsDropNear(toPos, new(EventKeys.ToNumber(x), EventKeys.ToNumber(y), EventKeys.ToNumber(z))),
            _ => false,
        });

    /// <summary>
    /// When the battle limits where a drag may end, the reach follows its offset: an offset of 0.5
    /// accepts a miss below 0.6. Otherwise, or without a battle, DropReach applies.
    /// </summary>
    static bool IsDropNear(Vector3 drop, Vector3 goal) => Vector3.Distance(drop, goal)
        < (Battle?.playManager is { limitsMoveDragEndPos: true } play ? play.moveDragTargetPosOffset + LimitedDropMargin : DropReach);

    static void _OnEndUnitControl(
        bool cancel, ROdozUnit? controlUnit, ROdozPlayManager.ControlType controlType, ROdozUnit[]? targets, Vector3 toPos, int skillId) =>
        Notice("endunitcontrol", parameters =>
        {
            // This split respects parentheses, so "false,OtherParty(0,1)" becomes "false" and
            // "OtherParty(0,1)".
            if (!SplitParameters(parameters, out var pieces))
            {
                Log.Error("endunitcontrol() : invalid parameters.");
                return false;
            }

            if (pieces is not [var expected, var goal] || !ExpectsCancel("endunitcontrol", expected, cancel))
                return false;

            // With no targets, null or empty, the goal is read as a point and compared with where
            // the control ended.
            if (targets is not [_, ..])
                return ParseVector3(goal, out var point) && Vector3.DistanceSquared(point, toPos) < ControlReachSquared;

            var selected = GetTargetUnits(goal);
            // Each unit hit must be among the selected ones, but not the reverse: hitting one of
            // two selected units is enough.
            return selected.Count > 0 && targets.All(selected.Contains);
        });
}
