namespace ROdoz.LocalServer.Tests;

/// <summary>The quest start that the servers rehearse as they start, so that a player's first one is not the first.</summary>
public sealed class RehearsalTests : IDisposable
{
    const int Seed = 7;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void It_runs_through_and_leaves_the_store_and_the_dice_as_they_were()
    {
        List<Exception> faults = [];
        using (var world = new World(new ServerOptions(_data.FullName, BuiltContent.Folder) { Seed = Seed, OnError = faults.Add }))
        {
            Assert.True(new GameApi(world, Secrets.LoadOrCreate(_data.FullName)).Rehearse());
            Assert.Equal(new Random(Seed).Next(), world.Dice.Next());
            Assert.Equal((0, 1), world.Store.Transact(documents => (documents.All<Player>().Count, documents.NextSerial())));
        }

        Assert.Empty(faults);
    }
}
