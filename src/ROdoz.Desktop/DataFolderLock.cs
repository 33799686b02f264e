namespace ROdoz.Desktop;

/// <summary>Keeps a second game out of a data folder. The system releases the lock with the process, however that ends.</summary>
static class DataFolderLock
{
    /// <exception cref="StartupException">The folder cannot be written to, or another game is using it.</exception>
    public static IDisposable Take(string folder)
    {
        var file = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new StartupException($"Another ROdoz is already using the data folder {folder}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {folder} cannot be written to: {error.Message}");
        }
    }
}
