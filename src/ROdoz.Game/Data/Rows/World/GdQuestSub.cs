/*
 * Builds the display text of a side condition: a template chosen by type, with the value put in as
 * a class name or a plain number.
 */
namespace ROdoz.Game.Data;

/// <summary>A side condition of a battle.</summary>
public struct GdQuestSub : GdBase
{
    const int ClassCondition = 7;
    const int FirstClassText = 285;
    const int LastClassText = 290;

    public int id { get; set; }
    public int subQuestType;
    public int subQuestTypeValue;
    public int hiddenType;
    public int subQuestReward;

    public string subQuestName
    {
        get
        {
            var text = LocalizationManager.GT_Count($"quest_sub_{subQuestType:00}", subQuestTypeValue);
            return subQuestTypeValue == 0 ? text : string.Format(text, ValueText);
        }
    }

    /// <summary>
    /// For the class condition, value 1 gives text 285 and 6 gives 290; the clamp keeps 7 and above
    /// at 290.
    /// </summary>
    string ValueText => subQuestType == ClassCondition
        ? LocalizationManager.GT_Etc($"{Math.Clamp(FirstClassText + subQuestTypeValue - 1, FirstClassText, LastClassText)}")
        : $"{subQuestTypeValue}";
}
