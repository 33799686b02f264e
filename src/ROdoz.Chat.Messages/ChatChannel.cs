using ProtoBuf;

namespace Tolvane;

/// <summary>A line in a channel. The server stamps it, in milliseconds since 1970 UTC.</summary>
[ProtoContract]
public class ChatChannel : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1)]
    public string? icon { get; set; }

    [ProtoMember(2)]
    public string? nickname { get; set; }

    [ProtoMember(3)]
    public string? content { get; set; }

    [ProtoMember(4)]
    public long createDate { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
