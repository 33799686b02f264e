namespace ROdoz.Game.Battle;

/// <summary>Holds the three bound lists of a skill.</summary>
public abstract class TriggerBase
{
    protected List<TriggerFunction> _eventFunctions = [];
    protected List<TriggerFunction> _conditionFunctions = [];
    protected List<TriggerFunction> _actionFunctions = [];
    bool _isRepeat = true;

    /// <summary>Binds the set at once when one is given; an owner that needs its own settings first binds later.</summary>
    protected TriggerBase(TriggerDataSet? data)
    {
        if (data is not null)
            Init(data);
    }

    public bool IsRepeat() => _isRepeat;

    public virtual void SetRepeat(bool repeat) => _isRepeat = repeat;

    /// <summary>Binds the entries in order. One whose name matches no operation is dropped.</summary>
    public void Init(TriggerDataSet data)
    {
        _isRepeat = true;
        (_eventFunctions, _conditionFunctions, _actionFunctions) = ([], [], []);
        var manager = ROdozController.sharedInstance!.triggerManager;
        foreach (var entry in data.GetTriggerDataList())
        {
            (TriggerUtility Library, List<TriggerFunction> Functions) list = entry.GetFuntionType() switch
            {
                TriggerFunctionType.EVENT => (manager.GetTriggerEvent(), _eventFunctions),
                TriggerFunctionType.CONDITION => (manager.GetTriggerCondition(), _conditionFunctions),
                _ => (manager.GetTriggerAction(), _actionFunctions),
            };
            if (TriggerUtility.GetDelegateFunction(list.Library, entry.GetMethodName()) is { } operation)
                list.Functions.Add(ConvertDataToFunction(operation, entry));
        }

        SetRepeat(true);
    }

    public TriggerFunction ConvertDataToFunction(DelegateFunction func, TriggerData trigger) => new(this, func, trigger.GetParameters());

    /// <summary>Runs every function that is not done yet, with no short cut, and tells whether all are done.</summary>
    protected static bool RunAll(List<TriggerFunction> functions, float dt)
    {
        var done = true;
        foreach (var function in functions)
            done &= function.isDone || function.Run(dt);
        return done;
    }

    protected static void ResetAll(List<TriggerFunction> functions)
    {
        foreach (var function in functions)
            function.Reset();
    }
}
