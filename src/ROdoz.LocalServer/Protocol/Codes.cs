namespace ROdoz.LocalServer;

/// <summary>The result codes that several families of calls share. The client shows the text "error_code_" plus the code.</summary>
static class Codes
{
    public const string Success = "0";
    public const string BadParameter = "1001";
    public const string NoSuchRow = "1002";
    public const string NotOwned = "1003";
    public const string NotAllowed = "1004";
    public const string AlreadyDone = "1005";
    public const string NoGold = "1006";
    public const string NoItems = "1007";
    public const string NoSuchBattle = "1009";
    public const string NoDiamonds = "1016";
    public const string NoStamina = "1032";
    public const string OtherDevice = "1244";
    public const string BadSignature = "6000";
    public const string BadNonce = "6001";
    public const string BadToken = "8001";
    public const string Internal = "9999";
}
