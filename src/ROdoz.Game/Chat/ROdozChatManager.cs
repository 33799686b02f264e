namespace ROdoz.Game.Chat;

// TODO
public sealed class ROdozChatManager
{
    public static ROdozChatManager Instance { get; } = new();

    public void Cleanup(bool cleanPrevChatLogs) { }
}
