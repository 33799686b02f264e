using ProtoBuf;

namespace Tolvane;

/// <summary>The ID token and the device of a player who logs in.</summary>
[ProtoContract]
public sealed class Login : Extensible
{
    [ProtoMember(1)]
    public string? authTicket { get; set; }

    [ProtoMember(2)]
    public string? deviceUuid { get; set; }
}
