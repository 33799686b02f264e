/*
 * Brings the hero held in Global.battleFriend into the player's party. AddFriendUnit builds the
 * hero before it touches the party, so a failed build changes nothing; TakeSlot then settles the
 * member list and the counters, and the slot it returns decides the formation position.
 */
namespace ROdoz.Game.Battle;

partial class ROdozMode
{
    const int FullParty = 4;

    /// <summary>Brings the borrowed hero into a free slot, or into that of a fallen hero of a full party.</summary>
    public ROdozUnit? AddFriendUnit(out int idx)
    {
        // Stays -1 when null is returned, so the index is valid only together with a unit.
        idx = -1;
        var lender = Global.battleFriend;
        if (lender.unit.unitSeq == 0 || ROdozObjectMaker.MakeHeroUnit(lender.unit) is not { } friend)
            return null;

        idx = TakeSlot(friend);
        var (start, ahead) = (gameStageManager.GetStartPoint(0), gameStageManager.GetStartPoint(1));
        friend.Position = gameStageManager.GetPlayerPosition(start, (ahead - start).Normalized(), Global.partyFormationId, idx);
        SetHeroUnitEvent(friend);
        ShowUnitRunes(friend, ROdozParty.Type.My);

        RegisterSkills(friend, lender.equips ?? []);
        ShowWeapons(friend, lender.equips ?? [], piece => piece.CallItemEquipData is { id: >= 1, showType: >= 1 });
        gameBattleUIManager.AddDelegate(friend);
        AddFormationBuffs([friend.unitSeq], [friend]);
        gameController.OnAddFriendUnit(friend, idx);
        return friend;
    }

    int TakeSlot(ROdozUnit friend)
    {
        var play = gamePlayManager;
        // Only a full party gives up a fallen hero: with 4 heroes and the second one dead, the
        // friend gets slot 1 and heroCount stays 4. With 3 heroes the friend gets slot 3 and
        // heroCount becomes 4.
        var fallen = play.heroCount >= FullParty ? myParty.members.Take(play.heroCount).FirstOrDefault(hero => !hero.isAlive) : null;
        var slot = fallen != null ? myParty.members.IndexOf(fallen) : play.heroCount;
        if (fallen != null)
        {
            gameTriggerManager.RemoveSkillUnit(fallen.id);
            play.meleeHeros.Remove(fallen);
            play.rangeHeros.Remove(fallen);
            myParty.RemoveUnit(fallen);
            // OnHeroUnitDie counted this death, and the hero it belongs to has now left the party.
            play.heroDeadCount--;
        }
        else
        {
            play.heroCount++;
        }

        // Inserting at the slot keeps the heroes within the first heroCount members, where the
        // search above looks; Math.Min guards against a list shorter than that.
        myParty.members.Insert(Math.Min(slot, myParty.Count), friend);
        JoinSide(friend, ROdozParty.Type.My, containClearCondition: false);
        return slot;
    }
}
