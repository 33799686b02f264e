using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    const string SignatureParameter = "signature";

    static byte[]? _signatureKey;

    public static string serverProtocol => ROdozConfiguration.protocol;
    public static string? serverDomain => ROdozConfiguration.domain;
    public static int serverPort => ROdozConfiguration.port;
    public static bool serverMsgPack => ROdozConfiguration.msgpack;

    /// <summary>The key of request signatures, shared with the server; read from the settings once and kept.</summary>
    internal static byte[] signatureKey => _signatureKey ??= Encoding.ASCII.GetBytes(ROdozConfiguration.signatureKey);

    static APIRequest Call(string path, string sNo) => new APIRequest(path).With("sNo", sNo);

    /// <summary>A call made behind the scenes, without the loading indicator.</summary>
    static APIRequest QuietCall(string path, string sNo) => new APIRequest(path) { showsIndicator = false }.With("sNo", sNo);

    public enum HTTPMethod
    {
        GET,
        POST,
    }

    /// <summary>Where a request goes, how, with what and for how long.</summary>
    public class WWWRequestExt
    {
        const float DefaultTimeout = 10f;
        const float LeastTimeout = 5f;
        const float MostTimeout = 30f;

        /// <summary>The absolute address of the call, without its query.</summary>
        public string url = "";

        public HTTPMethod method = HTTPMethod.GET;

        Dictionary<string, string> _headers = [];
        ParameterMap _parameters = [];
        float _timeout = DefaultTimeout;

        /// <summary>Extra HTTP headers; writing keeps a copy of the given map.</summary>
        [AllowNull]
        public Dictionary<string, string> headers
        {
            get => _headers;
            set => _headers = value is null ? [] : new(value);
        }

        /// <summary>The call's parameters in order; writing keeps a copy of the given map.</summary>
        [AllowNull]
        public ParameterMap parameters
        {
            get => _parameters;
            set => _parameters = value is null ? [] : new(value);
        }

        /// <summary>The connect and the total time-out, in seconds.</summary>
        public float timeout
        {
            get => _timeout;
            set => _timeout = Math.Clamp(value, LeastTimeout, MostTimeout);
        }

        /// <summary>The query that is both signed and sent: the parameters as indented JSON, enciphered.</summary>
        public string GetHTTPParamsString() => "value=" + AES256Cipher.Encrypt(Json.Write(_parameters, indented: true));

        /// <summary>The headers that have a value, for the debug log.</summary>
        public string GetHTTPHeaderString() => string.Join(", ",
            _headers.Where(header => !string.IsNullOrEmpty(header.Value)).Select(header => $"[\"{header.Key}\"]=\"{header.Value}\""));
    }

    /// <summary>One call of the game server: its path, its parameters in order, and how it is to be sent.</summary>
    public sealed class APIRequest : WWWRequestExt
    {
        public APIRequest(string newAPI)
        {
            AES256Cipher.SetKey(ROdozConfiguration.cipherKey);
            API = newAPI;
            url = string.Format(CultureInfo.InvariantCulture, "{0}://{1}:{2}/{3}", serverProtocol, serverDomain, serverPort, newAPI);
        }

        public string API { get; set; }

        public bool showsIndicator { get; set; } = true;

        public bool signature { get; set; } = true;

        /// <summary>Accepts any reply, whatever its HTTP status, instead of retrying.</summary>
        public bool noErrorHandling { get; set; }

        /// <summary>Whether the call waits its turn in the queue and carries the nonce.</summary>
        public bool deferred { get; set; } = true;

        /// <summary>How often the call has been sent again after a failed exchange.</summary>
        public int tryCount { get; set; }

        /// <summary>Adds a parameter in its text form, in which numbers and flags travel too.</summary>
        public APIRequest With(string key, object? value) => WithRaw(key, value?.ToString());

        public APIRequest WithIf(bool condition, string key, object? value) => condition ? With(key, value) : this;

        /// <summary>Adds a parameter that travels as a JSON number or array.</summary>
        public APIRequest WithRaw(string key, object? value)
        {
            parameters[key] = value;
            return this;
        }

        public void Send(APIHandler? handler) => NetworkManager.API(this, handler);

        /// <summary>Signs the query as it is without a signature; on a resend the new signature takes the old one's place.</summary>
        internal void Sign()
        {
            parameters.Remove(SignatureParameter);
            var digest = HMACSHA1.HashData(signatureKey, Encoding.UTF8.GetBytes(GetHTTPParamsString()));
            parameters[SignatureParameter] = Convert.ToHexStringLower(digest);
        }
    }
}
