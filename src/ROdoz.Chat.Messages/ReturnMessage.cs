using System.ComponentModel;
using ProtoBuf;

namespace Tolvane;

/// <summary>A reply or a push of the server; result 0 is success. The method says which body it carries.</summary>
[ProtoContract]
public class ReturnMessage : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1, IsRequired = true)]
    public long seq { get; set; }

    [ProtoMember(2)]
    public long currentDate { get; set; }

    [ProtoMember(3, IsRequired = true)]
    public int result { get; set; }

    [ProtoMember(4), DefaultValue("")]
    public string message { get; set; } = "";

    [ProtoMember(5)]
    public int status { get; set; }

    [ProtoMember(6)]
    public long transactionId { get; set; }

    [ProtoMember(7)]
    public Method method { get; set; }

    [ProtoMember(8), DefaultValue("")]
    public string sNo { get; set; } = "";

    [ProtoMember(9), DefaultValue("")]
    public string nickname { get; set; } = "";

    [ProtoMember(10), DefaultValue("")]
    public string chatChannelId { get; set; } = "";

    [ProtoMember(11)]
    public ChatAll? chatAll { get; set; }

    [ProtoMember(12)]
    public ChatChannel? chatChannel { get; set; }

    [ProtoMember(13)]
    public BroadcastChatChannel? broadcastChatChannel { get; set; }

    [ProtoMember(14)]
    public InviteIntrusion? inviteIntrusion { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
