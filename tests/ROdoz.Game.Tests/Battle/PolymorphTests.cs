/*
 * Checks that a polymorph swaps a unit's model, holds its crowd control for the time given and
 * then hands the unit back. One test casts a second polymorph while the first still runs; the
 * other asks for a model that can't be loaded. Units and the passing of time come from the
 * `UnitTest` base, and a unit counts as restored when its body shows again and its polymorph count
 * is 0.
 */
using ROdoz.Engine;
using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using ROdoz.Game.Entry;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class PolymorphTests : UnitTest
{
    [Fact]
    public void A_second_polymorph_replaces_the_first_and_lasts_its_own_time_from_then()
    {
        var data = Directory.CreateTempSubdirectory("rodoz-polymorph-");
        DataFolder.Root = data.FullName;
        ROdozResourceManager.Init();
        try
        {
            ROdozAssetCache.AddCachedAsset("", "Frog", new SceneObject("Frog"));
            var hero = Spawn(Heroes);
            var body = new SceneObject("Body", hero.Object);
            var marker = new SceneObject("_marker", hero.Object);

            hero.Polymorph("Frog", 5f, 1f);
            Pass(3f);
            hero.Polymorph("Frog", 5f, 1f);
            var shape = hero.model!;
            Pass(4f);
            // Seven seconds in, the first polymorph's own end at 5 has passed, yet the shape
            // holds, since the second runs from 3 to 8. Both counts are 1, not 2, so the replaced
            // polymorph must have given its references back.
            Assert.Equal((false, true), (body.Active, marker.Active));
            Assert.Equal((1, 1), (hero.GetCrowdControlReferenceCount(CrowdControlType.Polymorph), hero.GetCrowdControlReferenceCount(CrowdControlType.Silenced)));
            Assert.True(shape != hero.Object && shape.Name.StartsWith("Frog", StringComparison.Ordinal));

            Pass(1.1f);
            Assert.True(body.Active);
            Assert.Equal(0, hero.GetCrowdControlReferenceCount(CrowdControlType.Polymorph));
            Assert.True(hero.model == hero.Object);
        }
        finally
        {
            ROdozResourceManager.Cleanup();
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_model_that_loads_nothing_leaves_the_unit_as_it_was()
    {
        var hero = Spawn(Heroes);
        var body = new SceneObject("Body", hero.Object);

        hero.Polymorph("NoSuchModel", 5f, 1f);

        Assert.True(body.Active);
        Assert.Equal(0, hero.GetCrowdControlReferenceCount(CrowdControlType.Polymorph));
    }
}
