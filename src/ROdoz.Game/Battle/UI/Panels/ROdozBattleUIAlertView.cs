namespace ROdoz.Game.Battle;

/// <summary>Stacks the short alerts that skills raise.</summary>
public class ROdozBattleUIAlertView : Component
{
    public ROdozBattleUIMessage messageTemplate = null!;
    public GridLayout messageGrid = null!;

    /// <summary>The most alerts in force at once.</summary>
    public int maxCount = 1;

    readonly List<ROdozBattleUIMessage> _messages = [];
    readonly Queue<ROdozBattleUIMessage> _messageQueue = [];
    int _index;

    public void ShowAlert(string text, float fontSize, float duration)
    {
        while (_messageQueue.Count >= Math.Max(maxCount, 1))
            _messageQueue.Dequeue().Hide(animate: true, dequeue: true);

        var message = _messages.Find(candidate => !candidate.isShowing) ?? NewMessage();
        (message.Object.Name, message.Object.LocalPosition) = ($"message(#{++_index:00000})", Vector3.Zero);
        message.Object.SiblingIndex = int.MaxValue;
        message.Show(text, duration);
        _messageQueue.Enqueue(message);
        messageGrid.Arrange();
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
