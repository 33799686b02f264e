/*
 * Tempers one top-grade piece repeatedly through the server and checks each roll it reads against
 * the stat of the piece's main value.
 */
namespace ROdoz.LocalServer.Tests;

public sealed class EquipRollTests
{
    /// <summary>Tempering a top-grade piece again and again never rolls the stat its main value already gives.</summary>
    [Fact]
    public void ARolledAttributeNeverRepeatsTheMainStat()
    {
        using var servers = new TestServers();
        var player = servers.Join(PlayerPreset.Rich);
        var piece = servers.Stored(player).Equipment.First(each => each.Grade == EquipRules.TopGrade);
        // The main value's type is turned into the stat number that attribute rows use; types
        // outside 1 to 4 give 0.
        var mainStat = piece.ValueType switch { 1 => 111, 2 => 121, 3 => 311, 4 => 321, _ => 0 };
        var temper = new { equipSeq = piece.EquipSeq, temperType = 2 };

        var rolled = player.Call<TemperEquipResult>("Equip/TemperEquip", temper).udEquip;
        for (var retry = 0; retry < 24; retry++)
        {
            // An id of 0 is an empty slot and is dropped, so the count of four also proves that
            // every slot was filled.
            int[] stats = [.. new[] { rolled.attr01Id, rolled.attr02Id, rolled.attr03Id, rolled.attr04Id }
                .Where(id => id != 0).Select(id => TestServers.Tables.Attributes[id].Stat)];
            Assert.Equal(4, stats.Length);
            Assert.DoesNotContain(mainStat, stats);
            rolled = player.Call<RetryTemperEquipResult>("Equip/RetryTemperEquip", temper).udEquip;
        }
    }
}
