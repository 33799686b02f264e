namespace ROdoz.Game.App;

/// <summary>The pages that ship with the game. The web view shows them from the data folder, so they are copied there first.</summary>
public static class BuiltInPages
{
    const string Page = ".html";

    static readonly string[] Companions = [".jpg", ".js"];

    /// <summary>
    /// Copies a page, with the picture and the script of the same name where it has them, and gives the copy's address.
    /// Null for a page that does not exist, or whose path leaves either folder.
    /// </summary>
    // The guide's addresses name their pages without ".html" (its own address, and its pages under it), so a path without it
    // is taken for the page of that name, where copying the path itself would find nothing to show.
    public static Uri? Install(string path)
    {
        var stem = path.EndsWith(Page) ? path[..^Page.Length] : path;
        if (!Copy(stem + Page))
            return null;

        Array.ForEach(Companions, extension => Copy(stem + extension));
        return new Uri(DataFolder.Locate(stem + Page));
    }

    static bool Copy(string path)
    {
        if (Paths.Inside(BuiltIn.Folder, path) is not { } source || Paths.Inside(DataFolder.Root, path) is null || !File.Exists(source))
            return false;

        DataFolder.WriteBytes(path, File.ReadAllBytes(source));
        return true;
    }
}
