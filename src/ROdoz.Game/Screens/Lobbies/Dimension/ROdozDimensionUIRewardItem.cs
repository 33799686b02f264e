namespace ROdoz.Game.Screens;

/// <summary>One currency of the dimension ladder's reward popup.</summary>
public sealed class ROdozDimensionUIRewardItem : CurrencyRewardItem
{
    public static Node Layout() => Layout(new ROdozDimensionUIRewardItem());
}
