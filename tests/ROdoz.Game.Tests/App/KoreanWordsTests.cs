/*
 * Checks that four of the game's own texts follow Terms.Language: the reconnect count, last week's
 * record and two skill messages. Each row of Places gives a place, a language and the exact
 * sentence expected. The test sets the language, makes the call that belongs to the place and
 * compares the result. The base class mounts the text tables and puts the old language back, so a
 * case may change it freely.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.Tests.Battle;

namespace ROdoz.Game.Tests.App;

/// <summary>The game's own Korean words reach a Korean player as they stand, and every other player in his own language.</summary>
public sealed class KoreanWordsTests : TextTableTest
{
    /// <summary>
    /// A place that matches none of the first three arms of the switch runs the skill-level case,
    /// so a new place needs its own arm. The Japanese row expects the English sentence.
    /// </summary>
    public static TheoryData<string, string, string> Places => new()
    {
        { "reconnect count", "Korean", "서버와 통신을 재연결 중입니다...({0} / {1})" },
        { "reconnect count", "English", "Reconnecting to the server... ({0} / {1})" },
        { "reconnect count", "Japanese", "Reconnecting to the server... ({0} / {1})" },
        { "last week's record", "Korean", "3위 (12500점)" },
        { "last week's record", "English", "Rank 3, score 12,500" },
        { "skill without text", "Korean", "스킬 데이터기 없습니다. [key = fire_01]" },
        { "skill without text", "English", "This skill has no description yet. [key = fire_01]" },
        { "skill at no level", "Korean", "올바르지 않은 레벨 변수 입니다." },
        { "skill at no level", "English", "That is not a valid skill level." },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void APlayerReadsTheGamesWordsInHisLanguage(string place, string language, string shown)
    {
        Terms.Language = language;
        var skill = new ROdozSkill { explanationKey = "fire_01" };
        var text = place switch
        {
            "reconnect count" => ROdozResendUI.CountText,
            "last week's record" => ROdozBossDungeon_LastRecord.Record(3, 12500),
            "skill without text" => skill.GetSkillExplanation(1, isTotalLevel: false),
            _ => skill.GetSkillExplanation("high"),
        };
        Assert.Equal(shown, text);
    }
}
