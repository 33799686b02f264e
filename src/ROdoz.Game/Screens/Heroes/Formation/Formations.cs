namespace ROdoz.Game.Screens;

/// <summary>Looks up formations: their places, and the level at which the player owns them.</summary>
public static class Formations
{
    public const int TopLevel = 30;

    static DataManager Data => DataManager.instance;

    /// <summary>The places of the formation that a party has chosen.</summary>
    public static ROdozUnitFormation.ROdozFormation? Of(int partyNumber) => Places(ROdozUserSettings.GetPartyFormation(partyNumber));

    public static ROdozUnitFormation.ROdozFormation? Places(int formationId) =>
        Global.playerFormations.TryGetValue(Data.GdFormationInfo.Find(formationId).formationType, out var places) ? places : null;

    public static int LevelOf(int formationId) => Data.UdFormationInfo.GetValueOrDefault(formationId).formationLevel;

    public static GdFormationSet Bonuses(int formationId, int level) => Data.GdFormationSetInfo.Find(formationId * 100 + level);
}
