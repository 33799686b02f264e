namespace ROdoz.Engine.Controls;

/// <summary>Where copied text goes.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
