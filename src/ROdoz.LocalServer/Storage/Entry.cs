namespace ROdoz.LocalServer;

/// <summary>
/// A line that a document keeps of itself in a list beside the store, such as a name to look up or a score to rank, so that the
/// lists are read by key and score instead of by reading every document.
/// </summary>
readonly record struct Entry(string List, string Key, long Score);

/// <summary>A document that is found through lists. Its entries follow from its contents alone.</summary>
interface IListed
{
    IEnumerable<Entry> Entries();
}
