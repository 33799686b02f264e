using ProtoBuf;

namespace Tolvane;

/// <summary>A request to move to another channel.</summary>
[ProtoContract]
public class ChangeChatChannel : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1)]
    public string? currentChatChannelId { get; set; }

    [ProtoMember(2)]
    public string? changeChatChannelId { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
