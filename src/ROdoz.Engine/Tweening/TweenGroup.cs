namespace ROdoz.Engine.Tweening;

/// <summary>Tweens that run one after another (a chain) or side by side (a flow), and end as one.</summary>
public sealed class TweenGroup : Tween
{
    readonly List<Tween> _members = [];
    readonly bool _inTurn;

    internal TweenGroup(bool inTurn, IEnumerable<Tween> members) : base(owner: null)
    {
        _inTurn = inTurn;
        foreach (var member in members)
            Add(member);
    }

    /// <summary>Takes over a tween that was just made. In a flow, its delay is the time at which it joins.</summary>
    public TweenGroup Add(Tween member)
    {
        member.Adopt();
        _members.Add(member);
        return this;
    }

    private protected override void BeginPlay() => _members.ForEach(member => member.Restart());

    private protected override bool Play(ref float seconds)
    {
        var given = seconds;
        for (var i = 0; i < _members.Count && IsRunning; i++)
        {
            seconds = MathF.Min(seconds, _members[i].Advance(_inTurn ? seconds : given));
            if (_inTurn && _members[i].IsRunning)
                return false;
        }

        return !_members.Exists(static member => member.IsRunning);
    }

    private protected override void Undo()
    {
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            _members[i].Restart();
            _members[i].Rewind();
        }
    }
}
