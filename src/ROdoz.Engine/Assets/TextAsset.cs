namespace ROdoz.Engine.Assets;

/// <summary>A text or JSON file of the content, without its byte-order mark.</summary>
public sealed record TextAsset(string Name, string Text)
{
    internal static unsafe TextAsset FromBytes(string name, ReadOnlySpan<byte> bytes)
    {
        // An empty span pins to a null pointer, which a stream refuses.
        if (bytes.IsEmpty)
            return new(name, "");

        fixed (byte* start = bytes)
        {
            using var reader = new StreamReader(new UnmanagedMemoryStream(start, bytes.Length));
            return new(name, reader.ReadToEnd());
        }
    }
}
