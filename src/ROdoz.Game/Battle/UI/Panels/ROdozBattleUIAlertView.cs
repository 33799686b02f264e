namespace ROdoz.Game.Battle;

/// <summary>Stacks the short alerts that skills raise.</summary>
public class ROdozBattleUIAlertView : Component
{
    /// <summary>Each newer alert draws its widgets in a band of depths above the one before.</summary>
    const int DepthBand = 20;

    public ROdozBattleUIMessage messageTemplate = null!;
    public GridLayout messageGrid = null!;

    /// <summary>The strength of the spring that moves each message to its place.</summary>
    public float strength = 15f;

    readonly List<ROdozBattleUIMessage> _messages = [];
    readonly Queue<ROdozBattleUIMessage> _messageQueue = [];
    int _index;

    /// <summary>The most alerts in force at once; never fewer than one.</summary>
    public int maxCount { get; set => field = Math.Max(value, 1); } = 1;

    protected override void OnCreated() => messageTemplate?.Object.Active = false;

    public void ShowAlert(string text, float fontSize, float duration)
    {
        while (_messageQueue.Count >= maxCount)
        {
            var oldest = _messageQueue.Dequeue();
            if (oldest.isShowing)
                oldest.Hide(animate: true, dequeue: true);
        }

        var message = _messages.Find(candidate => !candidate.isShowing) ?? NewMessage();
        (message.Object.Name, message.Object.LocalPosition) = ($"message(#{++_index:00000})", Vector3.Zero);
        message.Show(text, fontSize, duration);
        _messageQueue.Enqueue(message);

        (messageGrid.Glides, messageGrid.SortsByName) = (true, true);
        messageGrid.Arrange();
        var cells = messageGrid.Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].GetOrAdd<Glide>().Strength = strength;
            foreach (var widget in cells[i].GetAllInChildren<Widget>())
                widget.Depth = i * DepthBand + widget.Depth % DepthBand;
        }
    }

    public void Clear()
    {
        while (_messageQueue.TryDequeue(out var message))
            message.Hide(animate: true, dequeue: false);
    }

    ROdozBattleUIMessage NewMessage()
    {
        var message = messageGrid.Object.AddChild(messageTemplate);
        message.onHide = () =>
        {
            if (_messageQueue.TryPeek(out var oldest) && oldest == message)
                _messageQueue.Dequeue();
            messageGrid.Arrange();
        };
        _messages.Add(message);
        return message;
    }
}
