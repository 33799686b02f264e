using ProtoBuf;

namespace Tolvane;

/// <summary>A line for every player.</summary>
[ProtoContract]
public class ChatAll : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1)]
    public string? content { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
