/*
 * Downloads a file through ContentClient from a small HTTP server in the same process, and checks
 * the stored bytes, the memory used and the refusal of a wrong size. The constructor starts the
 * server on a background thread, which handles one connection at a time through Serve until
 * Dispose stops the listener. The tests reach it only through the port that the listener was
 * given.
 */
using System.IO.Hashing;
using System.Net;
using System.Net.Sockets;
using System.Text;
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests;

/// <summary>Downloads of bundles through one client, from a server that answers every request with the same file.</summary>
public sealed class ContentClientTests : IDisposable
{
    /// <summary>
    /// This is 1,572,864 bytes, so even one download held whole in memory would exceed the limit of
    /// a megabyte.
    /// </summary>
    const int FileSize = 3 << 19;
    const int Downloads = 4;
    const int Megabyte = 1 << 20;

    /// <summary>
    /// Port 0 lets the system pick a free one, which the test reads back from LocalEndpoint.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rodoz-downloads-");
    readonly byte[] _file = [.. Enumerable.Range(0, FileSize).Select(i => (byte)(i * 7))];

    public ContentClientTests()
    {
        _listener.Start();
        var answer = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {FileSize}\r\nConnection: close\r\n\r\n");
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public void Dispose()
    {
        // Stopping the listener makes the waiting accept throw, which ends the server thread.
        _listener.Stop();
        _folder.Delete(recursive: true);
    }

    /// <summary>Each download once read through a megabyte of its own, which a start that fetches every bundle left as garbage.</summary>
    [Fact]
    public async Task Downloads_one_after_another_store_the_file_and_share_one_fragment()
    {
        using var client = new ContentClient($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/", null, null);
        var expected = new ROdozAssetBundleVersionInfo.ABInfo(Crc32.HashToUInt32(_file), FileSize, 1);
        var target = Path.Combine(_folder.FullName, "bundle.bin");
        // The first download pays for what is allocated once, such as the shared fragment, and so
        // stays outside the measurement.
        await client.Download("warm.bin", target, expected, (_, _) => { });

        // The count covers the whole process, so what the server thread allocates is included too.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < Downloads; i++)
            await client.Download($"bundle{i}.bin", target, expected, (_, _) => { });
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal(_file, File.ReadAllBytes(target));
        Assert.True(allocated < Megabyte, $"{Downloads} downloads allocated {allocated / 1024} KB.");
        // The CRC is right and the expected size is one byte short, so the size alone causes the
        // exception.
        await Assert.ThrowsAsync<InvalidDataException>(() => client.Download("short.bin", target, expected with { size = FileSize - 1 }, (_, _) => { }));
    }

    void Serve(byte[] answer)
    {
        try
        {
            while (true)
            {
                using var connection = _listener.AcceptTcpClient();
                var stream = connection.GetStream();
                // Reads up to the blank line that ends the request. The count ends is how much of
                // CR LF CR LF has matched: an even count waits for CR, an odd one for LF, and any
                // other byte resets it to 0. After the first line it is 2, and the next header's
                // first letter clears it.
                for (var (ends, read) = (0, 0); ends < 4 && (read = stream.ReadByte()) >= 0;)
                    ends = read == (ends % 2 == 0 ? '\r' : '\n') ? ends + 1 : 0;
                stream.Write(answer);
                stream.Write(_file);
            }
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException or IOException)
        {
            // The listener has stopped, or the client left before the whole file.
        }
    }
}
