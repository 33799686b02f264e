/*
 * Gives callers one shared spelling for each analytics event, as get-only properties that return
 * constant strings and keep no state. A mistyped property fails to compile, where a mistyped
 * literal would pass as another event. Renaming a property touches only the code, but changing its
 * string changes the event's name for its callers.
 */
namespace ROdoz.Game.Entry;

/// <summary>The names of the analytics events.</summary>
public static class FbEventNames
{
    public static string LastClearStage => "last_clear_stage";
    public static string StagePlayParty => "stage_play_party";
    public static string EventDungeonCount => "event_dungeon_count";
    public static string MostCreateEquip => "most_create_equip";
    public static string HaveRecipe => "have_recipe";
    public static string MostGachaHero => "most_gacha_hero";
    public static string MostGachaEquip => "most_gacha_equip";
    public static string IntrutionJoinType => "intrution_join_type";
    public static string MostBuyItem => "most_buy_item";
    public static string RenewalScore => "renewal_score";
    public static string StructureName => "structure_name";
    public static string PartyEachSystem => "party_each_system";
    public static string AveragePlayTime => "average_play_time";
    public static string DailyLoginCount => "daily_login_count";
    public static string LoginSuccess => "login_success";
    public static string LoginFailed => "login_failed";
}
