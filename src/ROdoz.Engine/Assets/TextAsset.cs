namespace ROdoz.Engine.Assets;

/// <summary>A text or JSON file of the content, without its byte-order mark.</summary>
public sealed record TextAsset(string Name, string Text)
{
    internal static unsafe TextAsset FromBytes(string name, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            using var reader = new StreamReader(new UnmanagedMemoryStream(start, bytes.Length));
            return new(name, reader.ReadToEnd());
        }
    }
}
