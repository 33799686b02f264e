namespace ROdoz.Game.Data;

/// <summary>Whether the server has opened a content.</summary>
public struct ContentButtonInfo
{
    public int id;
    public string? contentName;

    bool _isOpen;

    /// <summary>Written as "Y" for open.</summary>
    public string isOpen { get => _isOpen.ToString(); set => _isOpen = value == "Y"; }

    public bool IsOpen() => _isOpen;
}
