using ProtoBuf;

namespace Tolvane;

/// <summary>A line in a channel. The server stamps it, in milliseconds since 1970 UTC.</summary>
[ProtoContract]
public sealed class ChatChannel : Extensible
{
    [ProtoMember(1)]
    public string? icon { get; set; }

    [ProtoMember(2)]
    public string? nickname { get; set; }

    [ProtoMember(3)]
    public string? content { get; set; }

    [ProtoMember(4)]
    public long createDate { get; set; }
}
