/*
 * Keeps a list of loaded pages and a position in it, like a browser's history. Load reads a page,
 * drops the pages ahead of the position and appends the new one; MoveBy then changes the position
 * and raises Loaded.
 */
using System.Xml;

namespace ROdoz.Platform;

/// <summary>Shows local pages and keeps their history. It reads no file outside its folder and fetches nothing from the web.</summary>
public sealed class WebView(string folder)
{
    readonly List<WebPage> _history = [];
    /// <summary>
    /// It is -1 while the history is empty.
    /// </summary>
    int _position = -1;

    public event Action<WebPage>? Loaded;

    public event Action<string>? Failed;

    public bool CanGoBack => _position > 0;

    public bool CanGoForward => _position < _history.Count - 1;

    public void Load(string address)
    {
        try
        {
            // Read comes first, so a page that cannot be read leaves the history untouched.
            var page = Read(new Uri(address));
            // With 3 pages and position 0, this removes 2 from index 1.
            _history.RemoveRange(_position + 1, _history.Count - _position - 1);
            _history.Add(page);
            MoveBy(1);
        }
        catch (Exception error) when (error is IOException or XmlException or UriFormatException or UnauthorizedAccessException)
        {
            Failed?.Invoke(error.Message);
        }
    }

    public void GoBack() => MoveBy(CanGoBack ? -1 : 0);

    public void GoForward() => MoveBy(CanGoForward ? 1 : 0);

    WebPage Read(Uri address)
    {
        if (SystemBrowser.Accepts(address))
            return new(address, address.Host, []);

        var file =
            (address.IsFile ? Paths.Inside(folder, address.LocalPath) : null) ?? throw new IOException($"{address} is not a local page.");
        return WebPage.Parse(address, File.ReadAllText(file));
    }

    void MoveBy(int steps)
    {
        // The position changes before handlers run, so they see the new CanGoBack and
        // CanGoForward.
        if (steps != 0)
            Loaded?.Invoke(_history[_position += steps]);
    }
}
