namespace ROdoz.LocalServer;

/// <summary>Grows a new player into one who has played for a while, within the limits that hold for everyone.</summary>
static class Veteran
{
    /// <summary>A player of a rank who has finished the tutorial and owns a town hall, but no heroes yet.</summary>
    public static Player Create(Call call, string nickname, int rank, bool isGenerated = false)
    {
        var player = Newcomer.Create(call, isGenerated);
        (player.User.Nickname, player.User.UserGold) = (nickname, Newcomer.StartingGold);
        (player.User.StatusTutorial, player.User.StatusTutorial2) = (Newcomer.TutorialComplete, (2L << Newcomer.LastTutorialFlag) - 1);
        call.GiveRankExp(call.Tables.Ranks.StartOf(rank));
        player.Stamina.StaminaPoint = call.MaxStamina();
        Town.Found(call);
        return player;
    }

    /// <summary>The heroes that players can own.</summary>
    public static List<int> Roster(Tables tables) => [.. tables.Book.Select(entry => entry.HeroId).Distinct()];

    public static UdUnit AddHero(Call call, int heroId, int grade, int level)
    {
        var hero = HeroRules.Create(call, heroId, grade);
        new Loot(call).Add(hero);
        call.GiveHeroExp(hero, call.Tables.HeroLevels.StartOf(level));
        return hero;
    }

    /// <summary>Fills every open slot with the best piece up to a grade.</summary>
    public static void Outfit(Call call, UdUnit hero, int bestGrade)
    {
        for (var slot = 1; slot <= call.Tables.HeroGrades[hero.UnitGrade].EquipSlots; slot++)
        {
            var wearable =
                call.Tables.Equipment.Where(row => row.Grade <= bestGrade && EquipRules.Fits(call.Tables, hero, row.Type, row.Grade, slot));
            if (wearable.MaxBy(row => row.Grade) is { } design)
                call.Player.Equipment.Add(EquipRules.Create(call, design.Id) with { UnitSeq = hero.UnitSeq, DummyType = slot });
        }
    }

    public static void ClearQuests(Call call, int count)
    {
        for (var quest = WorldMap.FirstQuest(call.Tables, 1); quest is not null && count-- > 0; quest = WorldMap.After(call.Tables, quest))
        {
            var progress = call.Player.Campaign.Quests[quest.Id];
            (progress.Battles, progress.Clears) = (1, 1);
            progress.Objectives.AddRange(quest.Objectives.Take(call.Dice.Between(1, 3)));
            call.Player.Campaign.Last = WorldMap.MilestoneOf(call, quest);
            WorldMap.Open(call, WorldMap.After(call.Tables, quest));
        }
    }

    /// <summary>Puts up a finished structure on the first free ground that leaves a path round it.</summary>
    public static void Build(Call call, int structureId)
    {
        var (design, free) = (call.Tables.Structures[structureId], Town.FreeTiles(call));
        var position = free.Order().Cast<int?>()
            .FirstOrDefault(tile => free.IsSupersetOf([.. design.Footprint(tile!.Value), .. design.Footprint(tile.Value - 1001)]));
        var structure =
            new Structure { Serial = call.Documents.NextSerial(), StructureId = structureId, IsBuilt = true, Position = position };
        structure.WorkEnd = call.Now.AddHours(-2);
        call.Player.Structures.Add(structure);
        if (position is not null)
            Town.StartProducing(call.Tables, structure, structure.WorkEnd);
    }
}
