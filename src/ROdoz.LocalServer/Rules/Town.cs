namespace ROdoz.LocalServer;

/// <summary>Where structures may stand, how many a player may own, and when they produce.</summary>
static class Town
{
    public static IEnumerable<Structure> Placed(Player player) => player.Structures.Where(each => each.Position is not null);

    public static int HallLevel(Call call) =>
        call.Player.Structures.Select(each => call.Tables.Structures[each.StructureId]).FirstOrDefault(row => row.IsHall)?.Level ?? 0;

    /// <summary>The hall stands on its own plot, which is no building ground.</summary>
    public static void Found(Call call) => call.Player.Structures.Add(new Structure
    {
        Serial = call.Documents.NextSerial(),
        StructureId = call.Tables.Structures.Require(row => row.IsHall).Id,
        IsBuilt = true,
        Position = 0,
        WorkEnd = call.Now,
    });

    /// <summary>The tiles that the hall's level has opened and that no other structure covers.</summary>
    public static HashSet<int> FreeTiles(Call call, Structure? ignored = null)
    {
        var hallLevel = HallLevel(call);
        var taken = Placed(call.Player)
            .Where(other => other != ignored)
            .SelectMany(other => call.Tables.Structures[other.StructureId].Footprint(other.Position!.Value));
        return [.. call.Tables.Tiles.Where(tile => tile.Value <= hallLevel).Select(tile => tile.Key).Except(taken)];
    }

    public static void Place(Call call, Structure structure, int position)
    {
        Refusal.Unless(
            FreeTiles(call, structure).IsSupersetOf(call.Tables.Structures[structure.StructureId].Footprint(position)), Codes.TileTaken);
        structure.Position = position;
    }

    /// <summary>The limit rows of a structure have consecutive ids from its own; one without any is unlimited.</summary>
    public static bool MayBuy(Call call, int structureId)
    {
        var limits = Enumerable.Range(structureId, 10).Select(call.Tables.StructureLimits.Find).TakeWhile(row => row is not null).ToList();
        var allowed = limits.Count == 0 ? int.MaxValue : limits.LastOrDefault(row => row!.Rank <= call.User.UserRank)?.Count ?? 0;
        return call.Player.Structures.Count(each => FamilyOf(each.StructureId) == FamilyOf(structureId)) < allowed;

        int FamilyOf(int id) => call.Tables.StructureLevels.Find(id)?.Family ?? id;
    }

    public static void StartProducing(Tables tables, Structure structure, DateTime from) =>
        structure.ProducingSince = tables.Abilities.Find(structure.StructureId)?.Produce > 0 ? from : null;

    /// <summary>Ends a build or a level-up at the present time.</summary>
    public static void FinishWork(Call call, Structure structure)
    {
        call.Count(structure.IsBuilt ? Deed.BuildingLevel : Deed.Build);
        (structure.StructureId, structure.NextStructureId) = (structure.NextStructureId, 0);
        (structure.IsBuilt, structure.WorkEnd) = (true, call.Now);
    }
}
