using ProtoBuf;

namespace Tolvane;

/// <summary>A request to move to another channel.</summary>
[ProtoContract]
public sealed class ChangeChatChannel : Extensible
{
    [ProtoMember(1)]
    public string? currentChatChannelId { get; set; }

    [ProtoMember(2)]
    public string? changeChatChannelId { get; set; }
}
