namespace ROdoz.Game.Screens;

/// <summary>The fire dragon, whose name is typed out audibly.</summary>
public sealed class ROdozRaidNew_Agnios : RaidBossPresentation
{
    protected override int RaidLevelId => 11;

    protected override string Scenery => "Lava";

    protected override (float First, float Next) LetterDelays => (3.5f, 0.15f);

    protected override string LetterSound => "SR_Typing";
}
