namespace ROdoz.Engine.Animating;

/// <summary>Moves the clip player of its object from clip to clip on named triggers.</summary>
public sealed class Animator : Component
{
    readonly List<(string? From, string Trigger, string To)> _transitions = [];
    string? _state;

    ClipPlayer Player => Object.Require<ClipPlayer>();

    /// <summary>Lets a trigger lead to a clip, from one clip or from any.</summary>
    public Animator On(string trigger, string to, string? from = null)
    {
        _transitions.Add((from, trigger, to));
        return this;
    }

    /// <summary>Follows the first transition that fits; without one nothing happens.</summary>
    public void Trigger(string trigger)
    {
        var state = _state ?? Player.DefaultClip;
        var index = _transitions.FindIndex(transition => transition.Trigger == trigger && (transition.From ?? state) == state);
        if (index < 0)
            return;

        _state = _transitions[index].To;
        Player.Restart(_state);
    }

    protected override void OnDisabled() => _state = null;
}
