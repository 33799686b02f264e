namespace ROdoz.Game.Data;

/// <summary>A word that the chat masks.</summary>
public struct GdMessageFilter : GdBase
{
    public int id { get => idx; set => idx = value; }
    public int idx;
    public string? message;
}
