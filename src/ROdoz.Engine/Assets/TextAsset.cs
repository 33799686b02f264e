namespace ROdoz.Engine.Assets;

/// <summary>A text or JSON file of the content, without its byte-order mark.</summary>
public sealed record TextAsset(string Name, string Text)
{
    internal static TextAsset FromBytes(string name, ArraySegment<byte> bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false));
        return new(name, reader.ReadToEnd());
    }
}
