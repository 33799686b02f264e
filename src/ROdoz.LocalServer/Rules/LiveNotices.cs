/*
 * Queues one chat message for each hero or piece of high grade that a Loot put straight into the
 * player's hands. What the Loot sent by mail is not in its lists and so is not announced.
 */
using Tolvane;

namespace ROdoz.LocalServer;

/// <summary>Tells a player's chat channel of rare finds.</summary>
static class LiveNotices
{
    /// <summary>
    /// The lowest grade announced, for heroes and equipment alike.
    /// </summary>
    const int RareGrade = 5;

    public static void Announce(Call call, Loot loot)
    {
        var heroes = loot.Heroes.Where(hero => hero.UnitGrade >= RareGrade)
            .Select(hero => new BroadcastChatChannel { unitId = hero.UnitId, unitGrade = hero.UnitGrade });
        var pieces = loot.Equipment.Where(piece => piece.Grade >= RareGrade)
            .Select(piece => new BroadcastChatChannel { equipName = piece.EquipName, equipGrade = piece.Grade });
        // The finds are created as this loop reaches them, so each is completed and queued in the
        // same pass.
        foreach (var find in heroes.Concat(pieces))
        {
            (find.sNo, find.nickname, find.getPlace) = (call.sNo, call.User.Nickname, "live_place_summons");
            var message = new ReturnMessage { method = Method.BROADCAST_CHAT_CHANNEL, broadcastChatChannel = find };
            call.Afterwards.Add(() => call.World.Chat.TellChannelOf(call.sNo, message));
        }
    }
}
