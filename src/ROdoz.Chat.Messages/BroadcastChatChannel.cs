using System.ComponentModel;
using ProtoBuf;

namespace Tolvane;

/// <summary>The news that a player obtained a hero, an item or equipment. The place is a key of the general texts.</summary>
[ProtoContract]
public class BroadcastChatChannel : IExtensible
{
    IExtension? extensionObject;

    [ProtoMember(1)]
    public string? sNo { get; set; }

    [ProtoMember(2)]
    public string? nickname { get; set; }

    [ProtoMember(3)]
    public string? getPlace { get; set; }

    [ProtoMember(4)]
    public int unitGrade { get; set; }

    [ProtoMember(5)]
    public int unitId { get; set; }

    [ProtoMember(6)]
    public int equipGrade { get; set; }

    [ProtoMember(7), DefaultValue("")]
    public string equipName { get; set; } = "";

    [ProtoMember(8)]
    public int itemId { get; set; }

    /// <summary>The fields of this message that its type does not define, kept as they arrived.</summary>
    public virtual IExtension GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}
