using Newtonsoft.Json;

namespace ROdoz.Game.App;

/// <summary>Where the servers are and what this build is: the built-in asset, overlaid with the settings supplied at start.</summary>
public static class ROdozConfiguration
{
    const string DefaultProtocol = "http";

    public static bool isTestBuild;

    /// <summary>The folder of the game's own servers when their store cannot be read; the title then says so and goes no further.</summary>
    public static string? damagedServerStore;

    /// <summary>Switches every endpoint to the beta servers.</summary>
    public static bool beta;

    static string _supplied = "{}";
    static _Form? _form;

    public enum Server
    {
        Unknown,
        LocalTest,
        QuelmarDev,
        AWS,
        Test,
    }

    /// <summary>The short codes of the languages, in the order of <see cref="LocalizeLanguage"/>.</summary>
    public enum Language
    {
        Kr,
        Jp,
        En,
        Cn,
        Tw,
        Id,
        Es,
    }

    public enum LocalizeLanguage
    {
        Korean,
        Japanese,
        English,
        Chinese,
        Taiwan,
        Indonesia,
        Spanish,
    }

    public static Server server => Form.server;
    public static string[]? languages => Form.languages;
    public static string? defaultLangauge => Form.defaultLanguage;
    public static bool msgpack => Form.msgpack;
    public static string? version => Form.version;
    public static int revision => Form.revision;
    public static string? storePage => Form.storePage;
    public static string cipherKey => Form.cipherKey ?? "";
    public static string signatureKey => Form.signatureKey ?? "";

    public static string protocol => beta ? betaProtocol : Form.protocol ?? DefaultProtocol;
    public static string? domain => beta ? betaDomain : Form.domain;
    public static int port => beta ? betaPort : Form.port;
    public static string? chatDomain => beta ? betaChatDomain : Form.chatDomain;
    public static int chatPort => beta ? betaChatPort : Form.chatPort;
    public static string? chatSsl => beta ? betaChatSsl : Form.chatSsl;
    public static string cdnProtocol => beta ? betaCdnProtocol : SchemeOrDefault(Form.cdnProtocol);
    public static string? cdn => beta ? betaCdn : Form.cdn;
    public static string? cdnAssetAuthId => beta ? betaCdnAssetAuthId : Form.cdnAssetAuthId;
    public static string? cdnAssetAuthPw => beta ? betaCdnAssetAuthPw : Form.cdnAssetAuthPw;

    public static string betaProtocol => Form.betaProtocol ?? DefaultProtocol;
    public static string? betaDomain => Form.betaDomain;
    public static int betaPort => Form.betaPort;
    public static string? betaChatDomain => Form.betaChatDomain;
    public static int betaChatPort => Form.betaChatPort;
    public static string? betaChatSsl => Form.betaChatSsl;
    public static string betaCdnProtocol => SchemeOrDefault(Form.betaCdnProtocol);
    public static string? betaCdn => Form.betaCdn;
    public static string? betaCdnAssetAuthId => Form.betaCdnAssetAuthId;
    public static string? betaCdnAssetAuthPw => Form.betaCdnAssetAuthPw;

    static _Form Form => _form ??= _Load();

    // A scheme left empty would make addresses without one.
    static string SchemeOrDefault(string? scheme) => string.IsNullOrEmpty(scheme) ? DefaultProtocol : scheme;

    /// <summary>Takes the hosts, ports, keys and passwords, which no shipped file holds, as a JSON object with the asset's keys.</summary>
    public static void Supply(string json) => (_supplied, _form) = (json, null);

    static _Form _Load()
    {
        var asset = BuiltIn.Load<TextAsset>("Configuration") ?? throw new InvalidOperationException("configuration does not exist.");
        var form = new _Form();
        JsonConvert.PopulateObject(asset.Text, form);
        JsonConvert.PopulateObject(_supplied, form);
        return form;
    }

    /// <summary>The members of the JSON object.</summary>
    public sealed class _Form
    {
        public Server server;
        public string[]? languages;
        public string? defaultLanguage;
        public string? version;
        public string? storePage;
        public string? cipherKey;
        public string? signatureKey;
        public bool msgpack;
        public int revision;
        public int port, chatPort, betaPort, betaChatPort;
        public string? protocol, domain, chatDomain, chatSsl, cdnProtocol, cdn, cdnAssetAuthId, cdnAssetAuthPw;
        public string? betaProtocol, betaDomain, betaChatDomain, betaChatSsl, betaCdnProtocol, betaCdn, betaCdnAssetAuthId,
            betaCdnAssetAuthPw;
    }
}
