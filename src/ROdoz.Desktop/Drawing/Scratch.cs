using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>
/// Memory for a moment, from the C heap, which gives a large block back to the system as soon as it is freed, where a large array
/// of the collector's lies as garbage until a full collection.
/// </summary>
readonly unsafe ref struct Scratch<T>
    where T : unmanaged
{
    public Scratch(int length, bool cleared = false)
    {
        var bytes = (nuint)Math.Max(length, 1) * (nuint)sizeof(T);
        Pointer = cleared ? NativeMemory.AllocZeroed(bytes) : NativeMemory.Alloc(bytes);
        Length = length;
    }

    public void* Pointer { get; }

    public int Length { get; }

    public Span<T> Span => new(Pointer, Length);

    public void Dispose() => NativeMemory.Free(Pointer);
}
