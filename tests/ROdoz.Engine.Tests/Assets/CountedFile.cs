namespace ROdoz.Engine.Tests;

/// <summary>A file in memory that counts how often, and how much of it, it was lent.</summary>
sealed class CountedFile(byte[] bytes) : ILentFile
{
    public int Reads { get; private set; }

    public List<int> Lent { get; } = [];

    public T Read<T>(Func<ReadOnlySpan<byte>, T> use, int most = int.MaxValue)
    {
        Reads++;
        var count = Math.Min(bytes.Length, most);
        Lent.Add(count);
        return use(bytes.AsSpan(0, count));
    }
}
