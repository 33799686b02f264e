/*
 * Carries one step of dialogue: the speaker and the line in seven languages, the pictures with
 * their actions, flips and times, and a voice. Parse lays the keys of a scenario file over the
 * present values, and ToDictionary writes them back under the same names, leaving out empty texts
 * and times that are not above 0. Run hands the whole event to the scenario screen if one is
 * showing. GetName and GetScript pick the text by the game's language at the moment of the call.
 */
namespace ROdoz.Game.Scenario;

/// <summary>A line of dialogue with its portraits and its background. The centre portrait is only read and written back.</summary>
public sealed class ROdozScenarioScript : ROdozScenarioEvent
{
    /// <summary>
    /// Declared in the order of Translations.Codes, which the calls to Choose must keep because it
    /// picks by position: "en" stands at index 3 and so gives nameEn.
    /// </summary>
    public string? nameKr, nameJp, nameCn, nameEn, nameTw, nameId, nameEs_ES;
    /// <summary>
    /// The Spanish suffix ends in "Es" here but in "ES" for the name, and Parse and ToDictionary
    /// must agree on each spelling.
    /// </summary>
    public string? scriptKr, scriptJp, scriptCn, scriptEn, scriptTw, scriptId, scriptEs_Es;
    public string? portraitName;
    public Active active;
    public string? leftImage, rightImage, centerImage, background;
    public ImageAction leftImageAction, rightImageAction, centerImageAction, backgroundAction;
    public bool leftImageFlip, rightImageFlip, centerImageFlip;
    public string? voice;

    /// <summary>Seconds; 0 or less means the player's usual time.</summary>
    public float leftImageTweenTime, rightImageTweenTime, centerImageTweenTime, backgroundTweenTime;

    /// <summary>
    /// Set before Parse, so an event that has a "script" key but no "type" or "next" still ends up
    /// with these two values.
    /// </summary>
    public ROdozScenarioScript() => (type, next) = ("script", "next");

    /// <summary>The side that speaks.</summary>
    public enum Active
    {
        /// <summary>
        /// A file may give the number instead of the name, so the order counts: "1" reads as Right,
        /// and Left is what an event without the key gets.
        /// </summary>
        Left,
        Right,
    }

    public enum ImageAction
    {
        /// <summary>
        /// Numbers are read here too, so a new member belongs at the end: "2" means Vibrate.
        /// </summary>
        None,
        Show,
        Vibrate,
        Hide,
    }

    /// <summary>The speaker in the language that the game speaks now; the argument is not used.</summary>
    public string GetName(string? language = null) =>
        Translations.Choose(Translations.CurrentCode, nameKr, nameJp, nameCn, nameEn, nameTw, nameId, nameEs_ES);

    /// <summary>The line in the language that the game speaks now; the argument is not used.</summary>
    public string GetScript(string? language = null) =>
        Translations.Choose(Translations.CurrentCode, scriptKr, scriptJp, scriptCn, scriptEn, scriptTw, scriptId, scriptEs_Es);

    /// <summary>
    /// An absent or null key keeps the present value, while an empty text replaces it.
    /// </summary>
    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        // The bare key is read first, so "nameKr" wins when a file has both.
        nameKr = d.Text("name") ?? nameKr;
        nameKr = d.Text("nameKr") ?? nameKr;
        (nameEn, nameCn, nameJp) = (d.Text("nameEn") ?? nameEn, d.Text("nameCn") ?? nameCn, d.Text("nameJp") ?? nameJp);
        (nameTw, nameId, nameEs_ES) = (d.Text("nameTw") ?? nameTw, d.Text("nameId") ?? nameId, d.Text("nameEs_ES") ?? nameEs_ES);
        // As with the name, "scriptKr" overrides the bare "script".
        scriptKr = d.Text("script") ?? scriptKr;
        scriptKr = d.Text("scriptKr") ?? scriptKr;
        (scriptEn, scriptCn, scriptJp) = (d.Text("scriptEn") ?? scriptEn, d.Text("scriptCn") ?? scriptCn, d.Text("scriptJp") ?? scriptJp);
        (scriptTw, scriptId, scriptEs_Es) =
            (d.Text("scriptTw") ?? scriptTw, d.Text("scriptId") ?? scriptId, d.Text("scriptEs_Es") ?? scriptEs_Es);
        portraitName = d.Text("portraitName") ?? portraitName;
        // Choice throws for a text that is no member, and it minds the case: "left" fails where
        // "Left" works. The exception leaves Parse, so the loader does not add this event or read
        // those after it.
        active = d.Choice("active", active);
        (leftImage, centerImage) = (d.Text("leftImage") ?? leftImage, d.Text("centerImage") ?? centerImage);
        (rightImage, background) = (d.Text("rightImage") ?? rightImage, d.Text("background") ?? background);
        leftImageAction = d.Choice("leftImageAction", leftImageAction);
        centerImageAction = d.Choice("centerImageAction", centerImageAction);
        rightImageAction = d.Choice("rightImageAction", rightImageAction);
        backgroundAction = d.Choice("backgroundAction", backgroundAction);
        voice = d.Text("voice") ?? voice;
        (leftImageFlip, centerImageFlip) = (d.Flag("leftImageFlip", leftImageFlip), d.Flag("centerImageFlip", centerImageFlip));
        // A flag that is present but unreadable, such as "1", becomes false rather than keeping
        // its value; an unreadable time likewise becomes 0.
        rightImageFlip = d.Flag("rightImageFlip", rightImageFlip);
        (leftImageTweenTime, rightImageTweenTime) =
            (d.Number("leftImageTweenTime", leftImageTweenTime), d.Number("rightImageTweenTime", rightImageTweenTime));
        (centerImageTweenTime, backgroundTweenTime) =
            (d.Number("centerImageTweenTime", centerImageTweenTime), d.Number("backgroundTweenTime", backgroundTweenTime));
    }

    public override Dictionary<string, object?> ToDictionary()
    {
        var d = base.ToDictionary();
        // Korean is written as "nameKr", never under the bare key. Quotation marks are dropped, so
        // they do not survive writing and reading back.
        Names("name", nameKr, nameEn, nameCn, nameJp, nameTw, nameId, (nameEs_ES, "Es_ES"), Unquoted);
        // The pair \r\n must be replaced first, or one such break would be written as two marks.
        Names("script", scriptKr, scriptEn, scriptCn, scriptJp, scriptTw, scriptId, (scriptEs_Es, "Es_Es"),
            text => Unquoted(text)?.Replace("\r\n", "\\n").Replace("\r", "\\n").Replace("\n", "\\n"));
        d.AddUnlessEmpty("portraitName", portraitName);
        d["active"] = active;
        d.AddUnlessEmpty("leftImage", leftImage);
        d.AddUnlessEmpty("centerImage", centerImage);
        d.AddUnlessEmpty("rightImage", rightImage);
        d.AddUnlessEmpty("background", background);
        (d["leftImageAction"], d["centerImageAction"]) = (leftImageAction.ToString(), centerImageAction.ToString());
        (d["rightImageAction"], d["backgroundAction"]) = (rightImageAction.ToString(), backgroundAction.ToString());
        (d["leftImageFlip"], d["centerImageFlip"], d["rightImageFlip"]) = (leftImageFlip, centerImageFlip, rightImageFlip);
        d.AddUnlessEmpty("voice", voice);
        Seconds("leftImageTweenTime", leftImageTweenTime);
        Seconds("centerImageTweenTime", centerImageTweenTime);
        Seconds("rightImageTweenTime", rightImageTweenTime);
        Seconds("backgroundTweenTime", backgroundTweenTime);
        return d;

        // Null makes AddUnlessEmpty skip the key, as does a text that held nothing but quotation
        // marks.
        static string? Unquoted(string? text) => string.IsNullOrEmpty(text) ? null : text.Replace("\"", "");

        void Names(string stem, string? kr, string? en, string? cn, string? jp, string? tw, string? id, (string? Text, string Suffix) es,
            Func<string?, string?> written)
        {
            foreach (var (text, suffix) in new[] { (kr, "Kr"), (en, "En"), (cn, "Cn"), (jp, "Jp"), (tw, "Tw"), (id, "Id"), es })
                d.AddUnlessEmpty(stem + suffix, written(text));
        }

        void Seconds(string key, float seconds)
        {
            // A time left out reads back as 0 in a new event, which has the same meaning as a
            // negative one.
            if (seconds > 0f)
                d[key] = seconds;
        }
    }

    /// <summary>
    /// Passing the event itself gives the screen a new line, whereas the "showscript" command
    /// passes null.
    /// </summary>
    public override void Run() => Screen?.ShowScript(this);
}
