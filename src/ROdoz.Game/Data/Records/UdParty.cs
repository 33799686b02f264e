namespace ROdoz.Game.Data;

/// <summary>A party as the screens use it; a serial of 0 is an empty slot.</summary>
public struct UdParty
{
    public int partyId;
    public int formationId;
    public long unitSeq01, unitSeq02, unitSeq03, unitSeq04, unitSeq05;
    public string partyName;

    public long[] GetUnitIds() => [unitSeq01, unitSeq02, unitSeq03, unitSeq04, unitSeq05];

    /// <summary>Fills slot 1 to 5.</summary>
    public void SetUnitId(long seq, int index)
    {
        switch (index)
        {
            case 1: unitSeq01 = seq; break;
            case 2: unitSeq02 = seq; break;
            case 3: unitSeq03 = seq; break;
            case 4: unitSeq04 = seq; break;
            case 5: unitSeq05 = seq; break;
        }
    }

    public void SetUnitIds(int[]? party)
    {
        for (var slot = 1; slot <= Global.MAX_PARTY_NUMBER; slot++)
            SetUnitId(party?.ElementAtOrDefault(slot - 1) ?? 0, slot);
    }
}
