using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace ROdoz.LocalServer;

/// <summary>Serves the bundles and their list. Only files that were found at the start are served, so no path leads elsewhere.</summary>
sealed class ContentDelivery
{
    public const string Root = "/content";
    public const string User = "client";
    public const int Revision = 1;

    const string Extension = ".bin";

    readonly string _authorization;
    readonly Dictionary<string, string> _files;
    readonly Lazy<string> _versions;

    public ContentDelivery(string contentFolder, string password)
    {
        var folder = Path.Combine(contentFolder, "bundles");
        _authorization = "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes($"{User}:{password}"));
        _files = Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/')[..^Extension.Length]);
        _versions = new(() => JsonSerializer.Serialize(new
        {
            revision = Revision,
            dict = _files.ToDictionary(file => file.Key, file => Describe(file.Value)),
        }));
    }

    /// <summary>Bundles whose next download fails, for tests of the client.</summary>
    public ConcurrentDictionary<string, bool> FailingOnce { get; } = [];

    public Task Serve(HttpContext http, string path)
    {
        if (!Secrets.Match(http.Request.Headers.Authorization, _authorization))
        {
            http.Response.Headers.WWWAuthenticate = "Basic realm=\"content\"";
            return Refuse(http, StatusCodes.Status401Unauthorized);
        }

        var folder = $"/{Revision}/Android/";
        var name = path.StartsWith(folder) ? path[folder.Length..] : "";
        if (name == "versions.txt")
            return http.Response.WriteAsync(_versions.Value);
        if (!name.EndsWith(Extension) || !_files.TryGetValue(name[..^Extension.Length], out var file))
            return Refuse(http, StatusCodes.Status404NotFound);
        if (FailingOnce.TryRemove(name[..^Extension.Length], out _))
            return Refuse(http, StatusCodes.Status503ServiceUnavailable);

        http.Response.ContentLength = new FileInfo(file).Length;
        return http.Response.SendFileAsync(file);
    }

    static Task Refuse(HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    /// <summary>Hashes the bundle as it streams from its file, since holding a whole one only to hash it was garbage of its size.</summary>
    static object Describe(string bundle)
    {
        using var stream = File.OpenRead(bundle);
        var crc = new Crc32();
        crc.Append(stream);
        return new { crc = crc.GetCurrentHashAsUInt32(), size = stream.Length, revision = Revision };
    }
}
