/*
 * Works from the buffs of the first living member of the other party, read anew in each update.
 * Enabled defence buffs are counted into play.arenaDefenesSkillRound, up to five, and the count
 * decides which marks light and which slots of arenaDefenesSkillMessage move from NotSeen to Seen.
 * A slot becomes Announced when its alert is shown, at most one per update.
 */
namespace ROdoz.Game.Battle;

/// <summary>Lights a mark for each arena skill of the defending party that is in force, and announces each once.</summary>
public class ROdozBattleUIArenaDefenesPartySkill : Component
{
    public const int MarkCount = 5;

    const string LitMark = "Sprite_OnMark_Front";
    const int IdBlock = 10000;
    const int SkillNumbering = 100100;
    const int NotSeen = 0;
    const int Seen = 1;
    const int Announced = 2;

    public List<SceneObject> objDefensSkill = [];

    /// <summary>Per mark: not seen, seen and waiting for its alert, or announced.</summary>
    public readonly int[] arenaDefenesSkillMessage = new int[MarkCount];

    protected override void OnStarted()
    {
        foreach (var mark in objDefensSkill)
            mark.Child(LitMark).Active = false;
        Array.Clear(arenaDefenesSkillMessage);
    }

    protected override void OnUpdate()
    {
        if (ROdozController.sharedInstance is not { playManager: { } play } controller
            || play.otherParty.members.Find(static member => !member.isDead) is not { } defender)
            return;

        play.arenaDefenesSkillRound = 0;
        foreach (var buff in defender.buffs)
        {
            if (play.arenaDefenesSkillRound >= MarkCount)
                break;
            if (!IsDefenceSkill(buff))
                continue;

            // The slot is the buff's place in the count, not its id, and only a NotSeen slot
            // changes, so an announced one stays silent.
            if (arenaDefenesSkillMessage[play.arenaDefenesSkillRound] == NotSeen)
                arenaDefenesSkillMessage[play.arenaDefenesSkillRound] = Seen;
            play.arenaDefenesSkillRound++;
        }

        // Without an alert view the slot stays Seen, and a later update tries again.
        var waiting = Array.IndexOf(arenaDefenesSkillMessage, Seen);
        if (waiting >= 0 && controller.battleUIManager != null && controller.battleUIManager.alertView != null)
        {
            controller.battleUIManager.alertView.ShowAlert(LocalizationManager.GT_Etc("arena_defense_party_skill"), fontSize: 32f, duration: 3f);
            arenaDefenesSkillMessage[waiting] = Announced;
        }

        for (var k = 0; k < play.arenaDefenesSkillRound && k < objDefensSkill.Count; k++)
            objDefensSkill[k].Child(LitMark).Active = true;
    }

    /// <summary>
    /// An id of 1001003 has block 100 and remainder 3, since 10 times 100100 is 1001000; remainders
    /// 0 and 6 fail.
    /// </summary>
    static bool IsDefenceSkill(ROdozBuff buff) =>
        buff.id / IdBlock == Global.ARENA_BUFFSKILL_IDNUMBERING && buff.id % SkillNumbering is >= 1 and <= MarkCount && buff.enabled;
}
