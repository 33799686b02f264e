namespace ROdoz.Game.Scenario;

/// <summary>Reads the keys of an event, each through its text form. An absent or null key gives the fallback.</summary>
static class EventKeys
{
    extension(Dictionary<string, object?> keys)
    {
        public string? Text(string key) => keys.GetValueOrDefault(key)?.ToString();

        public float Number(string key, float fallback = 0f) => keys.Text(key) is { } text ? ToNumber(text) : fallback;

        public bool Flag(string key) => IsTrue(keys.Text(key));

        /// <summary>Fails for a text that is neither a member's exact name nor a number.</summary>
        public T Choice<T>(string key) where T : struct, Enum => keys.Text(key) is { } text ? Enum.Parse<T>(text) : default;

        public string[] Texts(string key) =>
            keys.GetValueOrDefault(key) is List<object?> list ? [.. list.Select(entry => entry?.ToString() ?? "")] : [];

        public void AddUnlessEmpty(string key, string? text)
        {
            if (!string.IsNullOrEmpty(text))
                keys[key] = text;
        }
    }

    public static float ToNumber(string text) => float.TryParse(text, out var number) ? number : 0f;

    public static bool IsTrue(string? text) => bool.TryParse(text, out var flag) && flag;
}
