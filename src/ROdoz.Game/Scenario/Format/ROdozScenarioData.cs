namespace ROdoz.Game.Scenario;

/// <summary>A story or a lesson: its events in playing order, and the preactions for the code that plays it.</summary>
public sealed class ROdozScenarioData
{
    public const string Bundle = "Scenario/Scenario";

    /// <summary>Loads a scenario. A damaged one is logged, and keeps the events before the damage.</summary>
    /// <exception cref="FileNotFoundException">There is none of that name.</exception>
    public ROdozScenarioData(string name)
    {
        this.name = name;
        Log.Guard(_LoadFromAssetBundle(name).Text, _Parse);
    }

    /// <summary>Reads a scenario from its text, and fails on any damage.</summary>
    public ROdozScenarioData(string name, string? jsonText)
    {
        this.name = name;
        _Parse(jsonText);
    }

    readonly List<ROdozScenarioEvent> _scripts = [];
    readonly List<string> _preactions = [];

    public string name { get; }

    /// <summary>The events in file order, without those of an unknown type.</summary>
    public List<ROdozScenarioEvent> scripts => _scripts;

    /// <summary>Action texts for the code that plays the scenario, in file order.</summary>
    public List<string> preactions => _preactions;

    static TextAsset _LoadFromAssetBundle(string name) =>
        ROdozResourceManager.Load<TextAsset>($"{Bundle}:{name}")
        ?? BuiltIn.Load<TextAsset>($"{Bundle}/{name}")
        ?? throw new FileNotFoundException($"Asset bundle ({Bundle}) is not loaded.", name);

    /// <summary>Null for an unknown type.</summary>
    static ROdozScenarioEvent? _ParseEvent(Dictionary<string, object?> d)
    {
        var made = d.Text("type") switch
        {
            null or "" => d.ContainsKey("script") ? new ROdozScenarioScript() : new ROdozScenarioEvent(),
            "script" => new ROdozScenarioScript(),
            "text" => new ROdozScenarioText(1.5f, 0.5f),
            "skippoint" => new ROdozScenarioSkipPoint(),
            "showscript" => new ROdozScenarioCommandShowScript(),
            "hidescript" => new ROdozScenarioCommandHideScript(),
            "playgame" => new ROdozScenarioCommandPlayGame(),
            "pausegame" => new ROdozScenarioCommandPauseGame(),
            "focus" => new ROdozScenarioCommandFocus(),
            "clearfocus" => new ROdozScenarioCommandClearFocus(),
            "draghand" => new ROdozScenarioCommandDragHand(),
            "statustutorial" => new ROdozScenarioCommandStatusTutorial(),
            "statustutorial2" => new ROdozScenarioCommandStatusTutorial2(),
            "uiaction" => new ROdozScenarioCommandUIAction(),
            "uiscroll" => new ROdozScenarioCommandUIScroll(),
            "tutorial-battle" => new ROdozScenarioCommandTutorialBattle(),
            "tutorial-prologue" => new ROdozScenarioCommandTutorialPrologue(),
            "tutorial-next" => new ROdozScenarioCommandTutorialNext(),
            "tutorial-gacha" => new ROdozScenarioCommandTutorialGacha(),
            "gameaction" => new ROdozScenarioCommandGameAction(),
            _ => null,
        };
        made?.Parse(d);
        return made;
    }

    /// <summary>What was read before a failure stays.</summary>
    void _Parse(string? text)
    {
        var file = (Dictionary<string, object?>)(Json.Parse(text) ?? throw Damage("Invalid file format."));
        if (file.TryGetValue("scripts", out var events))
        {
            foreach (var (index, entry) in ((List<object?>)(events ?? throw Damage("Invalid file format."))).Index())
            {
                if (_ParseEvent((Dictionary<string, object?>)(entry ?? throw Damage($"Script({index}) is corrupted."))) is { } parsed)
                    _scripts.Add(parsed);
            }
        }

        if (file.GetValueOrDefault("preactions") is not { } actions)
            return;

        foreach (var action in (List<object?>)actions)
        {
            if (action is not null)
                _preactions.Add((string)action);
        }
    }

    InvalidOperationException Damage(string what) => new($"Scenario ({name}) couldn't be loaded. {what}");
}
