namespace ROdoz.Game.Data;

/// <summary>A design-table row. Its id is unique within the table; the empty row, with id 0, stands for a missing one.</summary>
public interface GdBase
{
    int id { get; set; }
}
