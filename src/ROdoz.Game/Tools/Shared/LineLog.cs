namespace ROdoz.Game.Tools;

/// <summary>A text of lines that stays within a length by dropping its oldest lines whole.</summary>
public sealed class LineLog(int maxLength)
{
    public string Text { get; private set; } = "";

    public void Append(string line)
    {
        var text = $"{Text}{line}\n";
        var start = 0;
        while (text.Length - start > maxLength)
            start = text.IndexOf('\n', start) + 1;
        Text = text[start..];
    }
}
