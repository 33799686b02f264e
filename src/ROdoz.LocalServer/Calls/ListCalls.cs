/*
 * Replies with the player's heroes, collection book, equipment, items, scrolls, booster and town,
 * projected straight from call.Player without taking arguments. The projections made with Select
 * are lazy, so they read the player's state when the reply is enumerated, not when the handler
 * returns.
 */
namespace ROdoz.LocalServer;

/// <summary>The lists of what a player owns.</summary>
static class ListCalls
{
    [Api("Unit/ListUnit")]
    static object ListUnit(Call call) => new { UdUnit = call.Player.Heroes };

    [Api("Collection/Book")]
    static object Book(Call call) =>
        new { UnitCollectionBook = call.Player.Collection.Select(entry => new { collectionId = entry.Key, createData = entry.Value }) };

    [Api("Equip/ListEquip")]
    static object ListEquip(Call call) => new { UdEquip = call.Player.Equipment };

    /// <summary>
    /// The dictionary's key becomes the item id and its value the count. Nothing is filtered, so an
    /// entry with a count of zero is listed too.
    /// </summary>
    [Api("Item/ListItem")]
    static object ListItem(Call call) => new { UdItem = call.Player.Items.Select(item => new UdItem(item.Key, item.Value)) };

    [Api("Item/ListScroll")]
    static object ListScroll(Call call) => new { UdScroll = call.Player.Scrolls.Select(scroll => new UdScroll(scroll)) };

    [Api("Item/ListBoosterItem")]
    static object ListBoosterItem(Call call) => new { UdBooster = call.Player.Booster };

    [Api("Town/ListTown")]
    static object ListTown(Call call) => new { UdTown = call.Player.Town };

    [Api("Town/ListTownStructure")]
    static object ListTownStructure(Call call) => new { udTownStructure = call.Player.Structures };

    // TODO
    [Api("Friend/ListFriend"), Api("Friend/ListFriendInviteSend"), Api("Friend/ListFriendInviteReceive"), Api("Friend/ListBattleFriend")]
    static object ListFriends(Call call) => new { };
}
