namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public enum HTTPMethod
    {
        GET,
        POST,
    }

    /// <summary>An HTTP exchange as it goes out: where, how, with which headers and parameters, and how long it may take.</summary>
    public class WWWRequestExt
    {
        const float DefaultTimeout = 10f;
        const float ShortestTimeout = 5f;
        const float LongestTimeout = 30f;

        Dictionary<string, string> _headers = [];
        OrderedDictionary<string, object?> _parameters = [];
        float _timeout = DefaultTimeout;

        public string url { get; protected init; } = "";

        public HTTPMethod method { get; set; } = HTTPMethod.GET;

        /// <summary>Writing keeps a copy, so that the caller's map can change without changing the request.</summary>
        public Dictionary<string, string> headers
        {
            get => _headers;
            set => _headers = value == null ? [] : new(value);
        }

        /// <summary>Writing keeps a copy, so that the caller's map can change without changing the request.</summary>
        public OrderedDictionary<string, object?> parameters
        {
            get => _parameters;
            set => _parameters = value == null ? [] : new(value);
        }

        public float timeout
        {
            get => _timeout;
            set => _timeout = Math.Clamp(value, ShortestTimeout, LongestTimeout);
        }
    }
}
