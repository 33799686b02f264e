namespace ROdoz.Engine.Assets;

/// <summary>A file already held in memory, lent as it is.</summary>
public sealed class KeptFile(byte[] bytes) : ILentFile
{
    public T Read<T>(Func<ReadOnlySpan<byte>, T> use, int most = int.MaxValue) => use(bytes.AsSpan(0, Math.Min(bytes.Length, most)));
}
