namespace ROdoz.Game.Data;

/// <summary>A system notice that the chat repeats every few minutes.</summary>
public struct GdMessage : GdBase
{
    public int id { get => messageSeq; set => messageSeq = value; }
    public int messageSeq;
    public int repeatCycle;
    public string systemMessage;
    public DateTime startDate, endDate, createDate;
}
