namespace ROdoz.Game.Data;

/// <summary>Another player, with the hero that they lend.</summary>
public struct UdFriend
{
    public string friendSNo;
    public int friendType;
    public string nickname;
    public int userRank;
    public int unitSeq, unitId, unitGrade, unitLevel, unitEnchant;
    public int isFriendship;
    public DateTime lastLoginDate;
    public DateTime createDate;
    public UdUnit unit;
    public List<UdEquip>? equips;

    bool _ownsEquips;

    public void SetUnit(UdUnit unit) => this.unit = unit;

    /// <summary>Adds a piece once; the first call drops any list that came with the record.</summary>
    public void AddEquip(UdEquip equip)
    {
        if (!_ownsEquips || equips is null)
            equips = [];
        _ownsEquips = true;

        if (!equips.Contains(equip))
            equips.Add(equip);
    }
}
