using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace ROdoz.Journeys;

/// <summary>Speaks TLS with a certificate of its own on a loopback port, and passes what it hears to a plain TCP port and back.</summary>
sealed class TlsRelay : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly X509Certificate2 _certificate;
    readonly int _target;

    public TlsRelay(string pfxFile, int target)
    {
        (_certificate, _target) = (X509CertificateLoader.LoadPkcs12FromFile(pfxFile, null), target);
        _listener.Start();
        Task.Run(AcceptAll);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Makes a certificate that signs itself, for the loop-back address or for a host name, and saves it as PFX.</summary>
    public static X509Certificate2 MakeCertificate(string pfxFile, string? hostName = null)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={hostName ?? "127.0.0.1"}", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        if (hostName is null)
            names.AddIpAddress(IPAddress.Loopback);
        else
            names.AddDnsName(hostName);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new("1.3.6.1.5.5.7.3.1")], critical: false));
        var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllBytes(pfxFile, certificate.Export(X509ContentType.Pfx));
        return certificate;
    }

    public void Dispose() => _listener.Dispose();

    async Task AcceptAll()
    {
        while (true)
            _ = Relay(await _listener.AcceptTcpClientAsync());
    }

    async Task Relay(TcpClient client)
    {
        try
        {
            using (client)
            using (var tls = new SslStream(client.GetStream()))
            using (var target = new TcpClient())
            {
                await tls.AuthenticateAsServerAsync(_certificate);
                await target.ConnectAsync(IPAddress.Loopback, _target);
                var plain = target.GetStream();
                await Task.WhenAny(tls.CopyToAsync(plain), plain.CopyToAsync(tls));
            }
        }
        catch (Exception error) when (error is IOException or SocketException or AuthenticationException or ObjectDisposedException)
        {
            // A client that refuses the certificate hangs up during the handshake.
        }
    }
}
