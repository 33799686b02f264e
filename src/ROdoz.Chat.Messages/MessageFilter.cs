using ProtoBuf;

namespace Tolvane;

/// <summary>One forbidden word.</summary>
[ProtoContract]
public sealed class MessageFilter : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int idx { get; set; }

    [ProtoMember(2)]
    public string? message { get; set; }
}
