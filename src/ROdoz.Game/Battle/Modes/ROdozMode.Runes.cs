/*
 * Keeps the rings under units in step with their side and the current hero selection.
 * ShowUnitRunes clears through HideUnitRunes before it lays anything, so it can be called again
 * after a revival or at a round's start without stacking rings.
 */
namespace ROdoz.Game.Battle;

partial class ROdozMode
{
    const string PartyRuneName = "_unit_partyrune";
    const string SelectRuneName = "_unit_selectrune";

    /// <summary>Lays the ring of its side under a unit; a hero of the selected group wears the selection ring instead.</summary>
    public void ShowUnitRunes(ROdozUnit? unit, ROdozParty.Type partyType)
    {
        if (unit == null)
            return;

        HideUnitRunes(unit);
        if (partyType == ROdozParty.Type.Other)
        {
            var isBoss = unit.npcType is NPCType.Boss or NPCType.Raid;
            unit.partyRune = ShowRune(unit, PartyRuneName, isBoss ? Runes.Boss : Runes.Enemy);
            // A raid boss still gets its ring object, but switched off; a boss in another mode
            // shows it.
            unit.partyRune?.Active = !(isBoss && Global.gameMode == GameMode.Raid);
        }
        else if (partyType == ROdozParty.Type.My)
        {
            unit.partyRune = ShowRune(unit, PartyRuneName, Runes.Hero);
            unit.selectRune = ShowRune(unit, SelectRuneName, Runes.Selected);
            // With AllUnit chosen this is false, so no hero is marked as selected even though the
            // whole party is under command.
            var isOneGroupChosen = gameBattleUIManager.groupType != ROdozBattleUIManager.UnitGroupType.AllUnit;
            unit.ShowRuneObject(isOneGroupChosen && gamePlayManager.GetHerosBySelectedGroup().Contains(unit));
        }
    }

    public void HideUnitRunes(ROdozUnit? unit)
    {
        if (unit == null)
            return;

        unit.HideEffect(PartyRuneName);
        unit.HideEffect(SelectRuneName);
        // Dropping both references along with the effects keeps the unit from pointing at rings
        // that were hidden.
        unit.partyRune = unit.selectRune = null;
    }

    static SceneObject? ShowRune(ROdozUnit unit, string name, string path) =>
        unit.ShowEffect(name, ROdozResourceManager.Load<SceneObject>(path));
}
