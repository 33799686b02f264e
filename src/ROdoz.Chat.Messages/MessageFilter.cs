using ProtoBuf;

namespace Tolvane;

/// <summary>One forbidden word.</summary>
[ProtoContract]
public class MessageFilter : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1, IsRequired = true)]
    public int idx { get; set; }

    [ProtoMember(2)]
    public string? message { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
