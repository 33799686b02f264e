/*
 * Keeps a queue of entries in step with a grid of reusable cells, where each entry's Index equals
 * its place in the queue. Rebuild and Append both add through Add and finish with Refresh, which
 * redraws the cells and settles the scroll position.
 */
namespace ROdoz.Game.Chat;

/// <summary>A list of messages, oldest first. It follows the newest unless the player has scrolled up.</summary>
sealed class ChatList : Component
{
    const int Capacity = 51;
    const float AtBottom = 0.99f;

    readonly Queue<ROdozChatUI.ChatData> _entries = [];

    UIReuseGrid Cells => Object.GetInChildren<UIReuseGrid>(includeInactive: true)!;

    ScrollView View => Object.Require<ScrollView>();

    public void Rebuild(IEnumerable<ReturnMessage> log)
    {
        Cells.InitData(null);
        Cells.ClearItem(false);
        _entries.Clear();
        foreach (var message in log)
            Add(message);
        Refresh(toBottom: true);
    }

    public void Append(ReturnMessage message)
    {
        // Read before the list changes, since adding an entry can alter both values.
        var follows = !View.CanScroll || View.Amount > AtBottom;
        // At 51 entries the oldest leaves, indices 1 to 50 become 0 to 49, and the new entry takes
        // 50.
        if (_entries.Count >= Capacity)
        {
            Cells.RemoveItem(_entries.Dequeue(), false);
            foreach (var entry in _entries)
                entry.Index--;
        }

        Add(message);
        Refresh(follows);
    }

    void Add(ReturnMessage message)
    {
        var entry = new ROdozChatUI.ChatData(message, _entries.Count);
        _entries.Enqueue(entry);
        Cells.AddItem(entry, false);
    }

    void Refresh(bool toBottom)
    {
        Cells.UpdateAllCellData();
        if (!View.CanScroll)
            View.ResetPosition();
        else if (toBottom)
            View.Amount = 1f;
    }
}
