namespace ROdoz.Game.Entry;

// TODO
public sealed class ROdozLoginManager : Persistent<ROdozLoginManager>
{
    public static event Action<FbUser>? EventLogin { add { } remove { } }

    public FbUser? User { get; private set; }
    public bool IsLoggedin => User is not null;
    public string DeviceUuid => "";

    public sealed record FbUser(string UserId, string IdToken);
}
