namespace Tolvane;

/// <summary>What a chat message is about. The values go over the wire.</summary>
public enum Method
{
    LOGIN,
    PING,
    CHAT_ALL,
    CHAT_CHANNEL,
    CHANGE_CHAT_CHANNEL,
    JOIN_CHAT_CHANNEL,
    LEAVE_CHAT_CHANNEL,
    UPDATE_MESSAGE_FILTER,
    UPDATE_NOTICE_MESSAGE,
    BROADCAST_CHAT_CHANNEL,
    KICK_OUT,
    REMOVE_USER,
    INVITE_INTRUSION,
    CLOSE,
}
