using ProtoBuf;

namespace Tolvane;

/// <summary>The ID token and the device of a player who logs in.</summary>
[ProtoContract]
public class Login : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1)]
    public string? authTicket { get; set; }

    [ProtoMember(2)]
    public string? deviceUuid { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
