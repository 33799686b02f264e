namespace ROdoz.Game.Data;

/// <summary>What the rows share in reading their texts and numbered members.</summary>
static class RowValues
{
    /// <summary>The translated text, or the one stored in the row when there is no translation.</summary>
    public static string Or(this string? text, string? stored) => string.IsNullOrEmpty(text) ? stored ?? "" : text;

    /// <summary>The general text of a stored key, or the key itself.</summary>
    public static string GeneralText(string? key) => LocalizationManager.GT_Etc(key, emptyIfFailes: true).Or(key);

    /// <summary>The member at a zero-based index; the zero value outside the range.</summary>
    public static T? Pick<T>(int index, params ReadOnlySpan<T> members) => (uint)index < members.Length ? members[index] : default;
}
