namespace ROdoz.Engine.Assets;

/// <summary>A file that is read for one use at a time, into a buffer lent for that use, so that a one-off read leaves no garbage.</summary>
public interface ILentFile
{
    /// <summary>
    /// Gives the file, or only its first bytes when it holds more than <paramref name="most"/>, to <paramref name="use"/>. The bytes
    /// are lent for the call alone: nothing may keep them after it.
    /// </summary>
    T Read<T>(Func<ReadOnlySpan<byte>, T> use, int most = int.MaxValue);
}
