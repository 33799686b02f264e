namespace ROdoz.LocalServer;

/// <summary>Ends a call with a result code, and undoes all that it has changed.</summary>
sealed class Refusal(string code) : Exception($"Refused with code {code}.")
{
    public string Code => code;

    public static void Unless([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition, string code = Codes.NotAllowed)
    {
        if (!condition)
            throw new Refusal(code);
    }
}
