namespace ROdoz;

/// <summary>Where tests find the sources and what the build made of them.</summary>
static class BuiltContent
{
    static readonly DirectoryInfo Output = new(AppContext.BaseDirectory);

    public static string Repository { get; } = Output.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;

    /// <summary>The folder of the desktop program, built in the same configuration as the tests.</summary>
    public static string Program { get; } = Path.Combine(Repository, "src", "ROdoz.Desktop", "bin", Output.Parent!.Name, Output.Name);

    public static string Folder { get; } = Path.Combine(Program, "content");
}
