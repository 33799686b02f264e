using ProtoBuf;

namespace Tolvane;

/// <summary>An invitation to help against another player's intrusion boss.</summary>
[ProtoContract]
public class InviteIntrusion : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1)]
    public string? sNo { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int inviteType { get; set; }

    [ProtoMember(3)]
    public string? uuid { get; set; }

    [ProtoMember(4, IsRequired = true)]
    public int bossId { get; set; }

    [ProtoMember(5, IsRequired = true)]
    public int difficultyType { get; set; }

    [ProtoMember(6)]
    public string? nickname { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
