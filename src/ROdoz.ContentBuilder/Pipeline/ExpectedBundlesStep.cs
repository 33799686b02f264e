namespace ROdoz.ContentBuilder;

/// <summary>The game loads some bundles by name whatever they hold. A marker in each makes it exist even when no source fills it.</summary>
sealed class ExpectedBundlesStep : IBuildStep
{
    static readonly string[] Bundles =
    [
        "UI/AtlasPopup", "UI/AtlasBanner", "UI/AtlasEventDungeon", "Gameplay/Formation",
        "LevelScene/LevelScene_Common", "LevelScene/MainTown01summer_n", "LevelScene/TownMaterial",
    ];

    public IEnumerable<Job> Plan(SourceTree sources) =>
        Bundles.Select(bundle => new Job($"marker of {bundle}", [], () => [Output.Text($"bundles/{bundle}/bundle.txt", bundle)]));
}
