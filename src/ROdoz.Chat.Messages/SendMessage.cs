using System.ComponentModel;
using ProtoBuf;

namespace Tolvane;

/// <summary>A request of the client. The method says which body it carries.</summary>
[ProtoContract]
public class SendMessage : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1, IsRequired = true)]
    public long seq { get; set; }

    [ProtoMember(2)]
    public string? sNo { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public Method method { get; set; }

    [ProtoMember(4), DefaultValue("")]
    public string chatChannelId { get; set; } = "";

    [ProtoMember(5)]
    public Login? login { get; set; }

    [ProtoMember(6)]
    public ChatAll? chatAll { get; set; }

    [ProtoMember(7)]
    public ChatChannel? chatChannel { get; set; }

    [ProtoMember(8)]
    public ChangeChatChannel? changeChatChannel { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
