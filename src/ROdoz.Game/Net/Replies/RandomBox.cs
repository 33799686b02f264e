namespace ROdoz.Game.Net;

/// <summary>The random reward of a battle; the type is a <see cref="DropType"/>, or 0 for none.</summary>
public struct RandomBox
{
    public int RandomBoxType;
    public int RandomBoxId;
    public int RandomBoxCount;
    public UdEquip RandomBoxFixEquip;
}
