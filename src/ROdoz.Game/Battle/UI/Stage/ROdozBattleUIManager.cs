namespace ROdoz.Game.Battle;

// TODO: the battle screen.
public partial class ROdozBattleUIManager : ROdozUI
{
    public enum UnitGroupType { AllUnit, MeleeUnit, RangeUnit }

    public ROdozUnitHUD unitHUD = null!;
    public ROdozUI optionUI = null!;
    public ROdozTopHUD topHUD = null!;
    public UnitGroupType groupType;
    public bool isHoldMove, showsPauseButton, showsAutoToggle, showsAutoAttackToggle, showsSpeed2xToggle;

    public void InitUnitSlots(List<ROdozUnit> units) { }
    public void InitUnitStateHUD() { }
    public void ShowOption() { }
    public void HideOption() { }
    public void AddFriendUnit() { }
    public void AddDelegate(ROdozUnit unit) { }
    public void ShowUnitTopHUD(ROdozUnit? unit) { }
    public void ShowDefaultFrame(bool show, bool unitSlot) { }
    public void ShowSelectTargetMessage(bool show, bool healer) { }
    public void ShowSelectTargetMessage(bool show, ROdozUnit.TargetAreaInfo info) { }
    public void SetNowRound(int round, int total) { }
    public void ShowBattleStart() { }
    public void ShowBattleTimeUp() { }
    public void ShowBattleResult(bool win) { }
    public void ShowArenaResult(bool win) { }
    public void ShowSuppressResult(int damageDealt, long unitSeq) { }
    public void ShowAlert(string text, int fontSize, float duration) { }
    public void NewSkill(string icon, string name, float time) { }
    public Label lblGetGold = null!;
    public void SetGold(int gold) { }
    public void ShowDamageHudStatus(ROdozUnit? unit, string text, HudColor color, bool scattered) { }
}
