namespace ROdoz.Game.Entry;

/// <summary>
/// A kind of account that a player can sign in with: its id, its name, and the key of its "belongs to another player" text.
/// </summary>
public sealed record AccountProvider(string Id, string Name, string TakenTextKey)
{
    public static readonly AccountProvider PlayGames =
        new(Global.ProviderPlayGames, "Google Play Games", "login_playgame_aready_exist_account");
    public static readonly AccountProvider Google = new(Global.ProviderGoogle, "Google", "login_google_aready_exist_account");
    public static readonly AccountProvider Facebook = new(Global.ProviderFacebook, "Facebook", "login_facebook_aready_exist_account");

    public static AccountProvider? Find(string id) => Array.Find([PlayGames, Google, Facebook], provider => provider.Id == id);
}
