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
    static _Form _form = new();
    static bool _load;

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

    public static Server server => Parsed(form => form.server == Server.Unknown).server;
    public static string[]? languages => Parsed(form => form.languages is null).languages;
    public static string? defaultLangauge => Parsed(form => form.defaultLanguage is null).defaultLanguage;
    public static bool msgpack => Parsed(_ => !_load).msgpack;
    public static string? version => Parsed(_ => !_load).version;
    public static int revision => Parsed(_ => !_load).revision;
    public static string? storePage => Parsed(form => form.storePage is null).storePage;
    public static string cipherKey => Parsed(form => form.cipherKey is null).cipherKey ?? "";
    public static string signatureKey => Parsed(form => form.signatureKey is null).signatureKey ?? "";

    public static string protocol => beta ? betaProtocol : Parsed(form => form.protocol is null).protocol ?? DefaultProtocol;
    public static string? domain => beta ? betaDomain : Parsed(form => form.domain is null).domain;
    public static int port => beta ? betaPort : Parsed(form => form.port == 0).port;
    public static string? chatDomain => beta ? betaChatDomain : Parsed(form => form.chatDomain is null).chatDomain;
    public static int chatPort => beta ? betaChatPort : Parsed(form => form.chatPort == 0).chatPort;
    public static string? chatSsl => beta ? betaChatSsl : Parsed(form => form.chatSsl is null).chatSsl;
    public static string cdnProtocol => beta ? betaCdnProtocol : SchemeOrDefault(Parsed(form => form.cdnProtocol is null).cdnProtocol);
    public static string? cdn => beta ? betaCdn : Parsed(form => form.cdn is null).cdn;
    public static string? cdnAssetAuthId => beta ? betaCdnAssetAuthId : Parsed(form => form.cdnAssetAuthId is null).cdnAssetAuthId;
    public static string? cdnAssetAuthPw => beta ? betaCdnAssetAuthPw : Parsed(form => form.cdnAssetAuthPw is null).cdnAssetAuthPw;

    public static string betaProtocol => Parsed(form => form.betaProtocol is null).betaProtocol ?? DefaultProtocol;
    public static string? betaDomain => Parsed(form => form.betaDomain is null).betaDomain;
    public static int betaPort => Parsed(form => form.betaPort == 0).betaPort;
    public static string? betaChatDomain => Parsed(form => form.betaChatDomain is null).betaChatDomain;
    public static int betaChatPort => Parsed(form => form.betaChatPort == 0).betaChatPort;
    public static string? betaChatSsl => Parsed(form => form.betaChatSsl is null).betaChatSsl;
    public static string betaCdnProtocol => SchemeOrDefault(Parsed(form => form.betaCdnProtocol is null).betaCdnProtocol);
    public static string? betaCdn => Parsed(form => form.betaCdn is null).betaCdn;
    public static string? betaCdnAssetAuthId => Parsed(form => form.betaCdnAssetAuthId is null).betaCdnAssetAuthId;
    public static string? betaCdnAssetAuthPw => Parsed(form => form.betaCdnAssetAuthPw is null).betaCdnAssetAuthPw;

    /// <summary>The record, parsed again first while the value asked for is still empty; a key that the asset lacks stays empty.</summary>
    static _Form Parsed(Func<_Form, bool> isEmpty)
    {
        if (isEmpty(_form))
            _Load();
        return _form;
    }

    // A scheme left empty would make addresses without one.
    static string SchemeOrDefault(string? scheme) => string.IsNullOrEmpty(scheme) ? DefaultProtocol : scheme;

    /// <summary>Takes the hosts, ports, keys and passwords, which no shipped file holds, as a JSON object with the asset's keys.</summary>
    public static void Supply(string json) => (_supplied, _form, _load) = (json, new _Form(), false);

    /// <summary>
    /// Reads the built-in asset into a record of its own, on a worker at the start, so that the serializer has learnt the record
    /// before the first frame reads a setting. A damaged asset is told by the read that needs it.
    /// </summary>
    public static void WarmUp()
    {
        try
        {
            if (ROdozResourceManager.Load<TextAsset>("Configuration") is { } asset)
                JsonConvert.PopulateObject(asset.Text, new _Form());
        }
        catch (JsonException)
        {
        }
    }

    static void _Load()
    {
        var asset = ROdozResourceManager.Load<TextAsset>("Configuration")
            ?? throw new InvalidOperationException("configuration does not exist.");
        var form = new _Form();
        JsonConvert.PopulateObject(asset.Text, form);
        JsonConvert.PopulateObject(_supplied, form);
        (_form, _load) = (form, true);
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
