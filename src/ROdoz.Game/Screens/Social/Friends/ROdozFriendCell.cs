namespace ROdoz.Game.Screens;

// TODO
public partial class ROdozFriendCell : ROdozUI
{
    public enum SortType { Element, Class, Grade, Level, Rank, LastPlayTime, AttackPower }

    public UdFriend Data { get; private set; }

    public static Node BattleRowLayout(float width) => Area("Cell", width, 100).With<ROdozFriendCell>();

    public void SetData(UdFriend data, SortType type, object? friendList) => Data = data;

    public void Rename(SortType type) { }

    public void Select(bool select) { }
}
