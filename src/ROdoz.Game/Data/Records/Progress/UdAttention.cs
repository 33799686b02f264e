/*
 * Carries plain values without logic; DataManager.UdAttentionInfo holds one.
 */
namespace ROdoz.Game.Data;

/// <summary>The player's latest attendance.</summary>
public struct UdAttention
{
    public string sNo;
    public string attentionDate;
    public int attentionId;
    public DateTime createDate;
}
