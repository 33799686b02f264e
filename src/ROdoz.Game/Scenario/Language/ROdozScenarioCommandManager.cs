/*
 * Reads the texts with which scripts name calls, vectors, units and conditions, and answers them
 * from the running battle, the user's data and global settings. SplitFuncNameAndParameters is the
 * base: GetTargetUnits, CheckCondition and the vector parsers use it to part a name from its
 * parameters. SplitParameters serves lists whose items have commas inside parentheses. No state is
 * kept between calls, and an unknown name yields an empty list or false.
 */
namespace ROdoz.Game.Scenario;

/// <summary>
/// The small language in which scripts address the game: calls, points, unit selectors, conditions, spots and happenings.
/// </summary>
public static partial class ROdozScenarioCommandManager
{
    internal static ROdozController? Battle => ROdozController.sharedInstance is var battle && battle != null ? battle : null;

    /// <summary>Splits "name(parameters)". A text without parentheses is a bare name.</summary>
    public static void SplitFuncNameAndParameters(string? token, out string funcName, out string parametersStr)
    {
        (funcName, parametersStr) = ("", "");
        if (string.IsNullOrEmpty(token))
            return;

        // The first "(" ends the name and the text's last character is dropped as the closing one,
        // so nested calls stay whole: "and(on(autoskill),off(speed2x))" gives
        // "on(autoskill),off(speed2x)". The text must therefore end with its ")".
        var (open, close) = (token.IndexOf('('), token.IndexOf(')'));
        if (open >= 0 && open < close)
            (funcName, parametersStr) = (token[..open].Trim(), token[(open + 1)..^1].Trim());
        else if (open < 0 && close < 0)
            funcName = token.Trim();
        else
            Log.Error($"error: couldn't parse function ({token})");
    }

    public static string GetParametersString(string token, string funcName)
    {
        if (token == "" || funcName == "")
            return token.Trim();
        // Cuts by length alone, so the token must begin with funcName: "wait(2)" with "wait" gives
        // "2", and "wait()" just meets the minimum length and gives "".
        if (token.Length >= funcName.Length + 2)
            return token[(funcName.Length + 1)..^1].Trim();

        Log.Error($"error: invalid parameter. ({token})");
        return "";
    }

    /// <summary>Cuts at the commas outside parentheses. When those do not pair up, it fails with the pieces found so far.</summary>
    public static bool SplitParameters(string? parametersStr, out string[] tokens)
    {
        var (text, depth, start) = (parametersStr ?? "", 0, 0);
        List<string> pieces = [];
        for (var i = 0; i < text.Length && depth >= 0; i++)
        {
            depth += text[i] switch { '(' => 1, ')' => -1, _ => 0 };
            // A piece ends at a comma at depth 0 or at the end of the text. "a,(b,c)" gives "a"
            // and "(b,c)", while a trailing comma adds no empty piece.
            if (depth != 0 || (text[i] != ',' && i < text.Length - 1))
                continue;

            pieces.Add(text[i] == ',' ? text[start..i] : text[start..]);
            start = i + 1;
        }

        tokens = [.. pieces];
        return text != "" && depth == 0;
    }

    public static bool ParseVector3(string? parametersStr, out Vector3 v)
    {
        v = default;
        if (string.IsNullOrEmpty(parametersStr))
            return false;

        // Accepts "vec(1,2,3)", "vec3(1,2,3)" and "1,2,3". Missing components stay 0 and those
        // after the third are ignored; on failure v keeps the axes read before the bad one.
        foreach (var (axis, piece) in Components(parametersStr, "vec", "vec3").Take(3).Index())
        {
            if (!float.TryParse(piece, out var number))
                return false;

            v[axis] = number;
        }

        return true;
    }

    /// <summary>A component that is no number is 0.</summary>
    public static bool ParseVector4(string? parametersStr, out Vector4 v)
    {
        v = default;
        foreach (var (axis, piece) in Components(parametersStr ?? "", "vec").Take(4).Index())
            v[axis] = EventKeys.ToNumber(piece);
        return !string.IsNullOrEmpty(parametersStr);
    }

    /// <summary>The units that a selector such as "MyParty(0,2)" or "OtherParty(last)" names.</summary>
    public static List<ROdozUnit> GetTargetUnits(string? token)
    {
        SplitFuncNameAndParameters(token, out var name, out var list);
        if ((name switch
        {
            "MyParty" => Battle?.playManager.myParty,
            "OtherParty" => Battle?.playManager.otherParty,
            _ => null
        }) is not { } party)
            return [];

        var pieces = list.Split(',');
        // Empty parameters, with or without parentheses, mean the whole party, so that case comes
        // first. The keywords are looked for in the first piece only; otherwise each piece is an
        // index.
        IEnumerable<ROdozUnit?> chosen = pieces[0] switch
        {
            _ when list == "" => party,
            "any" => [party.GetAnyMember()],
            "first" => [party.firstAliveMember],
            "last" => [party.aliveMembers.LastOrDefault()],
            _ => pieces.Select(piece => int.TryParse(piece, out var index) ? party[index] : null),
        };
        // Drops the nulls left by pieces that are no number or by a missing member, so callers get
        // a list without gaps.
        return [.. chosen.OfType<ROdozUnit>()];
    }

    public static bool CheckCondition(string? condition)
    {
        if (string.IsNullOrEmpty(condition))
            return true;

        SplitFuncNameAndParameters(condition, out var name, out var parameters);
        // This split does not heed parentheses, so conditions joined by "and" or "or" must hold no
        // commas of their own. Empty pieces are removed, and with none left both give false.
        var parts = parameters.Split(',', StringSplitOptions.RemoveEmptyEntries);
        return name switch
        {
            "on" => _CheckCondition_On(parameters, negative: false),
            "off" => _CheckCondition_On(parameters, negative: true),
            "statustutorial" => int.TryParse(parameters, out var status) && status == DataManager.instance.UdUserInfo.statusTutorial,
            "userrank" => Compare(DataManager.instance.UdUserInfo.userRank, parameters),
            "cutin" => int.TryParse(parameters, out var wanted) && wanted != 0 && Battle is { playManager.isPlayingCutIn: true },
            "and" => parts.Length > 0 && parts.All(CheckCondition),
            "or" => parts.Any(CheckCondition),
            _ => false,
        };
    }

    /// <summary>
    /// Comparing with negative turns the answer round for "off". An unknown setting is false for
    /// both "on" and "off", as is "autoattack" without a battle UI.
    /// </summary>
    static bool _CheckCondition_On(string paramsStr, bool negative) => paramsStr switch
    {
        "autoskill" => Global.skillAuto != negative,
        "autoattack" => Battle?.battleUIManager is { } ui && ui.isHoldMove == negative,
        "speed2x" => Global.speed2x != negative,
        _ => false,
    };

    static bool Compare(int value, string comparison)
    {
        // Parts the sign from the number: ">=10" gives ">=" and "10", and a bare "10" asks for
        // equality. An unknown sign such as "=>" or an unreadable number gives false.
        var number = comparison.TrimStart('<', '>', '=');
        return int.TryParse(number, out var limit) && comparison[..^number.Length] switch
        {
            "" or "=" => value == limit,
            ">=" => value >= limit,
            ">" => value > limit,
            "<=" => value <= limit,
            "<" => value < limit,
            _ => false,
        };
    }

    static string[] Components(string text, params string[] wrappers)
    {
        SplitFuncNameAndParameters(text.Trim(), out var name, out var inner);
        // A bare "1,2,3" has no wrapper to remove and is split as it stands.
        return (wrappers.Contains(name) ? inner : text).Split(',');
    }
}
