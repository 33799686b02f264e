namespace ROdoz.Game.Entry;

/// <summary>The names of the analytics events.</summary>
public static class FbEventNames
{
    public const string LastClearStage = "last_clear_stage";
    public const string StagePlayParty = "stage_play_party";
    public const string EventDungeonCount = "event_dungeon_count";
    public const string MostCreateEquip = "most_create_equip";
    public const string HaveRecipe = "have_recipe";
    public const string MostGachaHero = "most_gacha_hero";
    public const string MostGachaEquip = "most_gacha_equip";
    public const string IntrutionJoinType = "intrution_join_type";
    public const string MostBuyItem = "most_buy_item";
    public const string RenewalScore = "renewal_score";
    public const string StructureName = "structure_name";
    public const string PartyEachSystem = "party_each_system";
    public const string AveragePlayTime = "average_play_time";
    public const string DailyLoginCount = "daily_login_count";
    public const string LoginSuccess = "login_success";
    public const string LoginFailed = "login_failed";
}
