namespace ROdoz.Game.Scenario;

/// <summary>A line of dialogue with its portraits and its background. The centre portrait is only read and written back.</summary>
public sealed class ROdozScenarioScript : ROdozScenarioEvent
{
    readonly Translations _name = new("name", "Es_ES"), _script = new("script");

    public Active active;
    public string? portraitName, voice;
    public string? leftImage, centerImage, rightImage, background;
    public ImageAction leftImageAction, centerImageAction, rightImageAction, backgroundAction;
    public bool leftImageFlip, centerImageFlip, rightImageFlip;
    public float leftImageTweenTime, centerImageTweenTime, rightImageTweenTime, backgroundTweenTime;

    public ROdozScenarioScript() => (type, next) = ("script", "next");

    /// <summary>The side that speaks.</summary>
    public enum Active
    {
        Left,
        Right,
    }

    public enum ImageAction
    {
        None,
        Show,
        Vibrate,
        Hide,
    }

    public string GetName() => _name.Current;

    public string GetScript() => _script.Current;

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        _name.Read(d);
        _script.Read(d);
        (portraitName, voice, active) = (d.Text("portraitName"), d.Text("voice"), d.Choice<Active>("active"));
        (leftImage, leftImageAction, leftImageTweenTime, leftImageFlip) = Picture("leftImage");
        (centerImage, centerImageAction, centerImageTweenTime, centerImageFlip) = Picture("centerImage");
        (rightImage, rightImageAction, rightImageTweenTime, rightImageFlip) = Picture("rightImage");
        (background, backgroundAction, backgroundTweenTime, _) = Picture("background");

        (string?, ImageAction, float, bool) Picture(string key) =>
            (d.Text(key), d.Choice<ImageAction>(key + "Action"), d.Number(key + "TweenTime"), d.Flag(key + "Flip"));
    }

    public override Dictionary<string, object?> ToDictionary()
    {
        var d = base.ToDictionary();
        _name.Write(d, Unquoted);
        _script.Write(d, text => Unquoted(text)?.ReplaceLineEndings("\\n"));
        d.AddUnlessEmpty("portraitName", portraitName);
        d["active"] = active;
        Picture("leftImage", leftImage, leftImageAction, leftImageTweenTime);
        Picture("centerImage", centerImage, centerImageAction, centerImageTweenTime);
        Picture("rightImage", rightImage, rightImageAction, rightImageTweenTime);
        Picture("background", background, backgroundAction, backgroundTweenTime);
        (d["leftImageFlip"], d["centerImageFlip"], d["rightImageFlip"]) = (leftImageFlip, centerImageFlip, rightImageFlip);
        d.AddUnlessEmpty("voice", voice);
        return d;

        static string? Unquoted(string? text) => string.IsNullOrEmpty(text) ? null : text.Replace("\"", "");

        void Picture(string key, string? name, ImageAction action, float seconds)
        {
            d.AddUnlessEmpty(key, name);
            d[key + "Action"] = action.ToString();
            if (seconds > 0f)
                d[key + "TweenTime"] = seconds;
        }
    }

    public override void Run() => Screen?.ShowScript(this);
}
