namespace ROdoz.LocalServer;

/// <summary>Making heroes, and how they grow.</summary>
static class Heroes
{
    extension(Call call)
    {
        /// <summary>One of the player's heroes; any other serial refuses the call.</summary>
        public UdUnit Hero(int unitSeq) => call.Player.Heroes.Find(hero => hero.unitSeq == unitSeq) ?? throw new Refusal(Codes.NotOwned);

        public int HeroRoom => call.Tables["GdUnitInven"][call.User.unitInvenId]["maxCount"] - call.Player.Heroes.Count;

        /// <summary>The limits of a hero's grade.</summary>
        public Row LimitsOf(UdUnit hero) => call.Tables["GdHeroControl"][hero.unitGrade];

        /// <summary>A hero that nobody owns yet, by default of its row's grade.</summary>
        public UdUnit MakeHero(int unitId, int level = 1, int grade = 0)
        {
            var row = call.Tables["GdUnit"][unitId];
            var hero = new UdUnit { unitSeq = call.Documents.NextSerial(), unitId = unitId, elementType = row["elementType"], createDate = call.Now };
            hero.unitGrade = Math.Max(grade, row["unitGrade"]);
            call.Train(hero, call.Tables["GdUnitLevelExp"].ExpToReach(level));
            return hero;
        }

        /// <summary>Gives the player a hero and enters it in the collection book.</summary>
        public UdUnit AddHero(UdUnit hero)
        {
            call.Player.Heroes.Add(hero);
            call.Collect(hero);
            return hero;
        }

        /// <summary>Adds experience up to the highest level of the hero's grade, and gives the record of the gain.</summary>
        public object Train(UdUnit hero, long exp)
        {
            var (levels, level, before) = (call.Tables["GdUnitLevelExp"], hero.unitLevel, hero.unitExp);
            hero.unitExp = (int)Math.Min(before + exp, levels.ExpToReach(call.LimitsOf(hero)["heroLevel"]));
            hero.unitLevel = levels.LevelAt(hero.unitExp);
            call.Recalculate(hero);
            return new
            {
                hero.unitSeq,
                hero.unitLevel,
                hero.unitExp,
                levelUp = hero.unitLevel - level,
                unitPrevExp = before,
                prevExp = levels.ExpToReach(hero.unitLevel),
                nextExp = levels.ExpToReach(hero.unitLevel + 1),
            };
        }

        /// <summary>Sets the four primary stats from level, grade and enhancement, in single precision as the client does.</summary>
        public void Recalculate(UdUnit hero)
        {
            var (row, enhancement) = (call.Tables["GdUnit"][hero.unitId], call.Tables["GdUnitEnchantCost"][hero.unitGrade]);
            (hero.unitStr, hero.unitDex, hero.unitInt, hero.unitCon) = (Stat("Str"), Stat("Dex"), Stat("Int"), Stat("Con"));

            int Stat(string name)
            {
                var start = Cell($"unit{name}") + Cell($"{name}PerLimit") * (hero.unitGrade - row["unitGrade"]);
                var growth = (Cell($"{name}PerLv") + Cell($"{name}PerGrade") * (hero.unitGrade - 1)) * (hero.unitLevel - 1);
                return (int)MathF.Round(start + growth + hero.unitEnchant * (float)enhancement.Number($"add{name}"), MidpointRounding.AwayFromZero);
            }

            float Cell(string column) => (float)row.Number(column);
        }

        /// <summary>Enters a hero's kind and grade in the collection book. The reply then lists the new entries and any reward they earn.</summary>
        public void Collect(UdUnit hero)
        {
            var entry = call.Tables["GdUnitCollectionBook"].Where("unitId", hero.unitId).FirstOrDefault(row => row["grade"] == hero.unitGrade);
            if (entry is null || !call.Player.Collection.TryAdd(entry.Id, call.Now))
                return;

            call.ListInReply("UnitCollectionBook", new { collectionId = entry.Id, createData = call.Now, isCheck = true });
            if (call.Tables["GdCollectionReward"].Where("collectingCount", call.Player.Collection.Count).FirstOrDefault() is { } earned)
                call.Extras["UnitCollectionReward"] = new { type = earned["type"], collectionRewardId = earned.Id, isObtain = false };
            call.Count(Deed.CollectHero);
        }
    }

    // The tables of levels and of ranks both give, in each row, the total experience with which that level ends.
    extension(Table levels)
    {
        public int ExpToReach(int level) => levels.Find(level - 1)?["needExpSum"] ?? 0;

        public int LevelAt(int exp) => (levels.Rows.FirstOrDefault(row => exp < row["needExpSum"]) ?? levels.Rows.Last()).Id;
    }
}
