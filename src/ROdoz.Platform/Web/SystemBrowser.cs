using System.ComponentModel;
using System.Diagnostics;

namespace ROdoz.Platform;

/// <summary>Hands http and https addresses, and nothing else, to the system's browser.</summary>
public static class SystemBrowser
{
    /// <summary>What shows an accepted address; tests replace it.</summary>
    public static Action<Uri> Launch { get; set; } = StartBrowser;

    public static bool Accepts(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && Accepts(uri))
            Launch(uri);
        else
            Log.Warning($"\"{address}\" is not a web address.");
    }

    static void StartBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could be started: {error.Message}");
        }
    }
}
