using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;
using MessagePack;
using Newtonsoft.Json;

namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public delegate void APIHandler(APIRequest request, APIResponse response);

    public enum ConnectionResult
    {
        None,
        Timeout,
        Success,
        Error,
        Cancel,
    }

    /// <summary>
    /// What every reply carries. A list that a reply leaves out is empty rather than absent, so that every handler can walk it
    /// without a test that one forgotten would turn into a crash; a text left out stays absent.
    /// </summary>
    public class APIResultData
    {
        public string Code = "";
        public string message = "";
        public string? nonce;

        public bool IsSuccess => Code == "0";
    }

    /// <summary>A reply as JSON text.</summary>
    public sealed class APIResponse(ConnectionResult newRes, int newHTTPCode, string? newData)
    {
        public ConnectionResult result => newRes;
        public int statusCode => newHTTPCode;
        public string data => newData ?? "";

        /// <summary>How replies are read into records; made once, from the game's own reading settings.</summary>
        static readonly JsonSerializerSettings jsonSettings = new(Json.Reading);

        /// <summary>The members that every reply carries, read once: the queue, the analytics and the handler each ask for them.</summary>
        APIResultData? _common;

        /// <summary>The reply as a record; one that cannot be read gives a record with an empty code.</summary>
        public T GetData<T>() where T : APIResultData, new()
        {
            if (result != ConnectionResult.Success)
                return new T();

            if (typeof(T) == typeof(APIResultData))
            {
                // Each asker gets a copy of its own, as it would from reading the reply itself.
                _common ??= Read<APIResultData>();
                return (T)(object)new APIResultData { Code = _common.Code, message = _common.message, nonce = _common.nonce };
            }

            return Read<T>();
        }

        T Read<T>() where T : APIResultData, new()
        {
            try
            {
                jsonSettings.NullValueHandling = NullValueHandling.Ignore;
                return JsonConvert.DeserializeObject<T>(data, jsonSettings) ?? new T();
            }
            catch (Exception error)
            {
                Engine.Log.Warning($"A reply does not fit {typeof(T).Name}: {error.Message}");
                return new T();
            }
        }

        /// <summary>For a reply that holds nothing but its code.</summary>
        public bool Succeeded() => Succeeded(out APIResultData _);

        /// <summary>Gives the record of a successful reply; for any other, shows the common error popup and answers false.</summary>
        public bool Succeeded<T>(out T reply) where T : APIResultData, new()
        {
            reply = GetData<T>();
            if (!reply.IsSuccess)
                APIError(reply.Code);
            return reply.IsSuccess;
        }

        internal static APIResponse Decode(int status, byte[] body)
        {
            try
            {
                if (body.Length > 0 && serverMsgPack)
                {
                    var text = MessagePackSerializer.ConvertToJson(body);
                    if (IsObject(Encoding.UTF8.GetBytes(text)))
                        return new APIResponse(ConnectionResult.Success, status, text);
                }
                else if (body.Length > 0)
                {
                    var plain = AES256Cipher.Decrypt(body);
                    var text = Encoding.UTF8.GetString(plain);

                    // Bytes that are no UTF-8 are checked as the text reads them, with each bad sequence replaced.
                    if (IsObject(Utf8.IsValid(plain) ? plain : Encoding.UTF8.GetBytes(text)))
                        return new APIResponse(ConnectionResult.Success, status, text);
                }
            }
            catch (Exception error) when (error is FormatException or CryptographicException or MessagePackSerializationException)
            {
                Global.DebugLog(error.Message);
            }

            return new APIResponse(ConnectionResult.Error, status, "{}");
        }

        /// <summary>A damaged cipher text may still decipher, into text that is no JSON.</summary>
        static bool IsObject(byte[] text)
        {
            var reader = new System.Text.Json.Utf8JsonReader(text);
            try
            {
                if (!reader.Read() || reader.TokenType != System.Text.Json.JsonTokenType.StartObject)
                    return false;
                reader.Skip();
                return !reader.Read();
            }
            catch (System.Text.Json.JsonException)
            {
                return false;
            }
        }
    }
}
