namespace ROdoz.Game.Data;

/// <summary>An entry of the collection book that the player has filled.</summary>
public struct UdUnitCollectionBook
{
    public int collectionId;

    /// <summary>Whether the entry is new and not yet seen.</summary>
    public bool isCheck;

    public DateTime createData;

    public void OnCheck() => isCheck = false;
}
