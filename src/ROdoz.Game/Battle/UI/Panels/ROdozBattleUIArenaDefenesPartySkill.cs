namespace ROdoz.Game.Battle;

/// <summary>Lights a mark for each arena skill of the defending party that is in force, and announces each once.</summary>
public class ROdozBattleUIArenaDefenesPartySkill : Component
{
    public const int MarkCount = 5;

    const int FirstBuffId = 100101;

    public List<SceneObject> objDefensSkill = [];

    int _seen;
    int _announced;

    protected override void OnUpdate()
    {
        if (ROdozController.sharedInstance is not { playManager: { otherParty.firstAliveMember: { } defender } play } controller)
            return;

        var inForce = 0;
        for (var id = FirstBuffId; id < FirstBuffId + MarkCount; id++)
            inForce += defender.GetBuff(id) is { enabled: true } ? 1 : 0;

        play.arenaDefenesSkillRound = inForce;
        for (; _seen < inForce; _seen++)
            objDefensSkill[_seen].Child("Sprite_OnMark_Front").Active = true;

        if (_announced == _seen)
            return;

        _announced++;
        controller.battleUIManager.ShowAlert(LocalizationManager.GT_Etc("arena_defense_party_skill"), fontSize: 32f, duration: 3f);
    }
}
