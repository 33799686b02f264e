using System.Globalization;

namespace ROdoz.Game.Scenario;

/// <summary>Reads the keys of an event, each through its text form. An absent or null key gives the fallback.</summary>
static class EventKeys
{
    extension(Dictionary<string, object?> keys)
    {
        public string? Text(string key) => keys.GetValueOrDefault(key)?.ToString();

        public float Number(string key, float fallback = 0f) => keys.Text(key) is { } text ? ToNumber(text) : fallback;

        public bool Flag(string key, bool fallback = false) => keys.Text(key) is { } text ? IsTrue(text) : fallback;

        /// <summary>Fails for a text that is neither a member's exact name nor a member's number.</summary>
        public T Choice<T>(string key, T fallback = default) where T : struct, Enum =>
            keys.Text(key) is { } text ? ToChoice<T>(text) : fallback;

        public string[] Texts(string key) =>
            keys.GetValueOrDefault(key) is List<object?> list ? [.. list.Select(entry => entry?.ToString() ?? "")] : [];

        public void AddUnlessEmpty(string key, string? text)
        {
            if (!string.IsNullOrEmpty(text))
                keys[key] = text;
        }
    }

    /// <summary>A text that is not a number gives 0.</summary>
    public static float ToNumber(string text) => float.TryParse(text, out var number) ? number : 0f;

    public static bool IsTrue(string? text) => bool.TryParse(text, out var flag) && flag;

    /// <exception cref="ArgumentException">The text names no member.</exception>
    public static T ToChoice<T>(string text) where T : struct, Enum
    {
        if (Enum.GetNames<T>().Contains(text))
            return Enum.Parse<T>(text);

        if (int.TryParse(text, NumberStyles.None, null, out var number) && Enum.IsDefined((T)(object)number))
            return (T)(object)number;

        throw new ArgumentException($"\"{text}\" is no {typeof(T).Name}.");
    }
}
