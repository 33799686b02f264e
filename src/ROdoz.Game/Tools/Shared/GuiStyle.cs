namespace ROdoz.Game.Tools;

/// <summary>How an overlay area draws its text: the font size, the text colour and a picture behind it.</summary>
sealed record GuiStyle(int fontSize, Color textColor, Texture? background)
{
    /// <summary>Draws the background over the area and the content in the style's font size, then restores the usual size.</summary>
    public void Draw(Rect area, Action content)
    {
        var usualSize = Overlay.FontSize;
        Overlay.FontSize = fontSize;
        if (background is not null)
            Overlay.Picture(area, background);
        try
        {
            content();
        }
        finally
        {
            Overlay.FontSize = usualSize;
        }
    }
}
