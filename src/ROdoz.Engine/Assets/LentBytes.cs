using System.Runtime.InteropServices;

namespace ROdoz.Engine.Assets;

/// <summary>
/// Bytes of the C heap, lent for one read of a file. A large block goes back to the system the moment it is freed, where a buffer of
/// the shared array pool would stay with the thread that read, at its rounded-up size, for half a minute or more.
/// </summary>
unsafe ref struct LentBytes
{
    byte* _bytes;

    public LentBytes(int count)
    {
        _bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(count, 1));
        Count = count;
    }

    public int Count { get; }

    public readonly Span<byte> Span => new(_bytes, Count);

    public void Dispose()
    {
        NativeMemory.Free(_bytes);
        _bytes = null;
    }
}
