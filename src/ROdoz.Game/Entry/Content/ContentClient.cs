using System.IO.Hashing;
using System.Net;

namespace ROdoz.Game.Entry;

/// <summary>Fetches files from one folder of the content server.</summary>
sealed class ContentClient : IDisposable
{
    const int FragmentSize = 1 << 20;

    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(12);
    static readonly TimeSpan SilenceTimeout = TimeSpan.FromSeconds(60);

    readonly HttpClient _http;

    /// <summary>
    /// Every download of the client reads through the same fragment, as the game downloads its bundles one after another: one of
    /// its own for each was a megabyte of garbage a bundle.
    /// </summary>
    byte[]? _fragment;

    public ContentClient(string folderAddress, string? user, string? password)
    {
        Address = folderAddress;
        _http = new HttpClient(new SocketsHttpHandler
        {
            ConnectTimeout = ConnectTimeout,
            UseProxy = Uri.TryCreate(folderAddress, UriKind.Absolute, out var folder) && !folder.IsLoopback,
            Credentials = string.IsNullOrEmpty(user) ? null : new NetworkCredential(user, password),
            PreAuthenticate = true,
        });
        _http.Timeout = SilenceTimeout;
    }

    public string Address { get; }

    /// <summary>The reply's status and its body, whatever the status.</summary>
    public async Task<(int Status, string Body)> GetText(string file)
    {
        using var reply = await _http.GetAsync(Address + file);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Streams a file to disk, reporting the bytes so far and the total. It fails unless the reply is a success with exactly the
    /// expected size and CRC, so that an error page is never stored and recorded as the bundle. One download runs at a time.
    /// </summary>
    public async Task Download(string file, string target, ROdozAssetBundleVersionInfo.ABInfo expected, Action<long, long> received)
    {
        using var reply = await _http.GetAsync(Address + file, HttpCompletionOption.ResponseHeadersRead);
        var total = reply.Content.Headers.ContentLength ?? expected.size;
        await using var body = await reply.EnsureSuccessStatusCode().Content.ReadAsStreamAsync();
        await using var output = File.Create(target);

        var crc = new Crc32();
        _fragment ??= new byte[FragmentSize];
        while (output.Position <= expected.size && await body.ReadAsync(_fragment).AsTask().WaitAsync(SilenceTimeout) is var count and > 0)
        {
            crc.Append(_fragment.AsSpan(0, count));
            await output.WriteAsync(_fragment.AsMemory(0, count));
            received(output.Position, total);
        }

        if (output.Position != expected.size || crc.GetCurrentHashAsUInt32() != expected.crc)
            throw new InvalidDataException($"\"{file}\" does not match the server's list.");
    }

    public void Dispose() => _http.Dispose();
}
