/*
 * Builds the requests for units, parties, the collection book and formations, and sends each with
 * the caller's handler unchanged. Parties are written in two forms: ModifyUserParty takes a group
 * number and bare unit numbers, while ModifyParty and CreateParty take a type, a formation, a
 * leader and an array of members. Nothing is checked against the units the player has.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void GradeUpUnit(string sNo, long unitSeq, long materialUnitSeq, int type, APIHandler? handler) =>
        Call("Unit/GradeUpUnit", sNo).With("unitSeq", unitSeq).With("materialUnitSeq", materialUnitSeq).With("type", type).Send(handler);

    public static void LevelUpUnitSkill(string sNo, long unitSeq, string? skillType, APIHandler? handler) =>
        Call("Unit/LevelUpUnitSkill", sNo).With("unitSeq", unitSeq).With("skillType", skillType).Send(handler);

    public static void UserPartyList(string sNo, APIHandler? handler) => Call("Unit/UserPartyList", sNo).Send(handler);

    /// <summary>
    /// The joined value holds exactly five numbers, in the order given: Concat appends five zeros
    /// and Take(5) cuts what is over. An array of 7 and 8 gives
    /// 7&amp;unitId=8&amp;unitId=0&amp;unitId=0&amp;unitId=0, null gives five zeros, and entries
    /// after the fifth are left out.
    /// </summary>
    public static void ModifyUserParty(string sNo, int groupNo, long[]? unitSeq, APIHandler? handler) =>
        Call("Unit/ModifyUserParty", sNo)
            .With("groupNo", groupNo)
            .With("unitSeq", string.Join("&unitId=", (unitSeq ?? []).Concat(new long[5]).Take(5)))
            .Send(handler);

    public static void ListParty(string sNo, int type, APIHandler? handler) =>
        Call("Party/ListParty", sNo).With("type", type).Send(handler);

    /// <summary>
    /// id picks the party to change; the other values are those of CreateParty, so a change sends
    /// the full set and not only what differs. members goes to WithRaw as the array itself, not
    /// through With.
    /// </summary>
    public static void ModifyParty(
        string sNo, long id, int type, int formationId, long leaderUnitId, UdPartymembers[] members, APIHandler? handler) =>
        Call("Party/ModifyParty", sNo)
            .With("id", id)
            .With("type", type)
            .With("formationId", formationId)
            .With("leaderUnitId", leaderUnitId)
            .WithRaw("members", members)
            .Send(handler);

    public static void CreateParty(
        string sNo, int type, int formationId, long leaderUnitId, UdPartymembers[] members, APIHandler? handler) =>
        Call("Party/CreateParty", sNo)
            .With("type", type)
            .With("formationId", formationId)
            .With("leaderUnitId", leaderUnitId)
            .WithRaw("members", members)
            .Send(handler);

    /// <summary>
    /// sellUnitSeq is text that the caller has already formatted, like spendUnitSeq in EnchantUnit,
    /// whereas unitSeq in the methods for a single unit is a long.
    /// </summary>
    public static void SellUnit(string sNo, string? sellUnitSeq, APIHandler? handler) =>
        Call("Unit/SellUnit", sNo).With("sellUnitSeq", sellUnitSeq).Send(handler);

    public static void EnchantUnit(string sNo, long unitSeq, string? spendUnitSeq, APIHandler? handler) =>
        Call("Unit/EnchantUnit", sNo).With("unitSeq", unitSeq).With("spendUnitSeq", spendUnitSeq).Send(handler);

    public static void ListUnit(string sNo, APIHandler? handler) => QuietCall("Unit/ListUnit", sNo).Send(handler);

    public static void CreateDefaultUnit(string sNo, APIHandler? handler) => QuietCall("Unit/CreateDefaultUnit", sNo).Send(handler);

    public static void ListCollectionBook(string sNo, int type, APIHandler? handler) =>
        Call("Collection/Book", sNo).With("type", type).Send(handler);

    public static void CollectionReward(string sNo, int id, int type, APIHandler? handler) =>
        Call("Collection/Reward", sNo).With("id", id).With("type", type).Send(handler);

    public static void ListFormation(string sNo, APIHandler? handler) => Call("Formation/ListFormation", sNo).Send(handler);

    public static void UpgradeFormation(string sNo, int formationId, APIHandler? handler) =>
        Call("Formation/UpgradeFormation", sNo).With("formationId", formationId).Send(handler);
}
