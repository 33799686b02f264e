namespace ROdoz.Engine.Assets;

/// <summary>A file already held in memory, lent as it is.</summary>
public sealed class KeptFile(byte[] bytes) : ILentFile
{
    public T Read<T>(Func<ArraySegment<byte>, T> use, int most = int.MaxValue) =>
        use(new ArraySegment<byte>(bytes, 0, Math.Min(bytes.Length, most)));
}
