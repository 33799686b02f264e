namespace ROdoz.Game.Data;

/// <summary>A record that friend replies may carry; it has no members.</summary>
public struct UdFriendInfo
{
}
