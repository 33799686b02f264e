namespace ROdoz.LocalServer;

/// <summary>The rolls that the tables ask for.</summary>
static class Dice
{
    extension(Random dice)
    {
        /// <summary>Both bounds included.</summary>
        public int Between(int min, int max) => dice.Next(min, Math.Max(min, max) + 1);

        public bool Percent(double chance) => dice.NextDouble() * 100 < chance;

        public T Pick<T>(IEnumerable<T> choices) => choices.ToList() is [_, ..] list ? list[dice.Next(list.Count)] : throw new Refusal(Codes.NoSuchRow);

        /// <summary>One of the rows, each as likely as its weight.</summary>
        public Row Draw(IEnumerable<Row> rows, string weightColumn)
        {
            var choices = rows.ToList();
            var mark = dice.NextDouble() * choices.Sum(row => row.Number(weightColumn));
            return choices.Find(row => (mark -= row.Number(weightColumn)) < 0) ?? dice.Pick(choices);
        }
    }
}
