using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace ROdoz.Game.Battle;

/// <summary>The sounds and camera shakes of one boss model's clips.</summary>
public class ROdozSfx
{
    /// <summary>The boss model's name; none for an entry without one.</summary>
    public string? id;
    public List<SfxInfo> listSfxInfo = [];

    /// <summary>Throws for a clip or shake that lacks one of its keys.</summary>
    public static ROdozSfx ParseData(Map data) => new()
    {
        id = data.ContainsKey("name") ? TextOf(data, "name") : null,
        listSfxInfo = ListOf(data, "animation", ParseClip) ?? [],
    };

    static SfxInfo ParseClip(Map clip) =>
        new(TextOf(clip, "name"), TextOf(clip, "sfxname"), NumberOf(clip, "delay"), ListOf(clip, "shake", ParseShake));

    static Shake ParseShake(Map shake) => new(NumberOf(shake, "duration"), NumberOf(shake, "scale"), NumberOf(shake, "delay"));

    static string TextOf(Map map, string key) => $"{map[key]}";

    static float NumberOf(Map map, string key) => float.Parse(TextOf(map, key));

    static List<T>? ListOf<T>(Map map, string key, Func<Map, T> parse) =>
        (map.GetValueOrDefault(key) as List<object?>)?.Cast<Map>().Select(parse).ToList();

    /// <summary>A sound that plays some seconds after its clip starts, and the shakes of that clip's hit.</summary>
    public record struct SfxInfo(string clipName, string sfxName, float delay, List<Shake>? listShake);

    public record struct Shake(float duration, float scale, float delay);
}
