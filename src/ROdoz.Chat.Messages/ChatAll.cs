using ProtoBuf;

namespace Tolvane;

/// <summary>A line for every player.</summary>
[ProtoContract]
public sealed class ChatAll : Extensible
{
    [ProtoMember(1)]
    public string? content { get; set; }
}
