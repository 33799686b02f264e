namespace ROdoz.Game.Battle;

/// <summary>Diagnostic lines, written only while the debug log is switched on.</summary>
static class BattleLog
{
    public static bool IsOn => Global.useDebugLog;

    public static void Info(string message)
    {
        if (IsOn)
            Log.Info(message);
    }

    public static void Warning(string message)
    {
        if (IsOn)
            Log.Warning(message);
    }

    public static void Error(string message)
    {
        if (IsOn)
            Log.Error(message);
    }
}
