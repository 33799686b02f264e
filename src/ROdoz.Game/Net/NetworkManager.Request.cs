using System.Security.Cryptography;
using System.Text;

namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static string serverProtocol => ROdozConfiguration.protocol;
    public static string? serverDomain => ROdozConfiguration.domain;
    public static int serverPort => ROdozConfiguration.port;
    public static bool serverMsgPack => ROdozConfiguration.msgpack;

    static APIRequest Call(string path, string sNo) => new APIRequest(path).With("sNo", sNo);

    /// <summary>A call made behind the scenes, without the loading indicator.</summary>
    static APIRequest QuietCall(string path, string sNo) => new APIRequest(path) { showsIndicator = false }.With("sNo", sNo);

    /// <summary>One call of the game server: its path, its parameters in order, and how it is to be sent.</summary>
    public sealed class APIRequest : WWWRequestExt
    {
        const string SignatureKey = "signature";

        public APIRequest(string newAPI)
        {
            AES256Cipher.SetKey(ROdozConfiguration.cipherKey);
            API = newAPI;
            url = $"{serverProtocol}://{serverDomain}:{serverPort}/{newAPI}";
        }

        public string API { get; }
        public bool showsIndicator { get; set; } = true;
        public bool signature { get; set; } = true;

        /// <summary>Whether the call waits its turn in the queue and carries the nonce.</summary>
        public bool deferred { get; set; } = true;

        /// <summary>Accepts any reply, whatever its HTTP status, instead of retrying.</summary>
        public bool noErrorHandling { get; set; }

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

        /// <summary>The query that is both signed and sent.</summary>
        public string GetHTTPParamsString() => "value=" + AES256Cipher.Encrypt(Json.Write(parameters, indented: true));

        /// <summary>Signs the query as it is without a signature. A second signature takes the place of the first.</summary>
        internal void Sign()
        {
            var place = parameters.IndexOf(SignatureKey);
            parameters.Remove(SignatureKey);
            var key = Encoding.ASCII.GetBytes(ROdozConfiguration.signatureKey);
            var digest = HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(GetHTTPParamsString()));
            parameters.Insert(place < 0 ? parameters.Count : place, SignatureKey, Convert.ToHexStringLower(digest));
        }
    }
}
