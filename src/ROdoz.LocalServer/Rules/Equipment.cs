namespace ROdoz.LocalServer;

/// <summary>Making equipment, and its options.</summary>
static class Equipment
{
    /// <summary>How many pieces that nobody wears a player can hold.</summary>
    public const int Capacity = 80;

    /// <summary>Rates in the tables are in ten-thousandths.</summary>
    public const double Whole = 10000;

    extension(Call call)
    {
        public int EquipmentRoom => Capacity - call.Player.Equipment.Count(piece => piece.unitSeq == 0);

        /// <summary>One of the player's pieces; any other serial refuses the call.</summary>
        public UdEquip Piece(int equipSeq) => call.Player.Equipment.Find(piece => piece.equipSeq == equipSeq) ?? throw new Refusal(Codes.NotOwned);

        /// <summary>Rolls a piece that nobody owns yet.</summary>
        public UdEquip MakePiece(int equipId)
        {
            var row = call.Tables["GdEquip"][equipId];
            var piece = new UdEquip
            {
                equipSeq = call.Documents.NextSerial(),
                equipId = equipId,
                grade = row["equipGrade"],
                equipType = row["equipType"],
                valueType = row["valueType"],
                limitedLevel = 1,
                equipLevel = call.Dice.Between(row["levelMin"], row["levelMax"]),
                special01Id = call.Dice.Next((int)Whole) < row["specialAttrRate01"] ? row["specialAttr01Id"] : 0,
            };
            piece.itemValue = piece.itemValueForce = call.Dice.Between(row["valueMin"], row["valueMax"]);
            call.RollOptions(piece, keepKinds: false);
            return piece;
        }

        /// <summary>Rolls as many options as the grade has: their values alone, or their kinds too.</summary>
        public void RollOptions(UdEquip piece, bool keepKinds)
        {
            var kinds = call.Tables["GdEquipAttr"];
            int[] ids = keepKinds
                ? [piece.attr01Id, piece.attr02Id, piece.attr03Id, piece.attr04Id]
                : [.. kinds.Rows.Select(row => row.Id).OrderBy(_ => call.Dice.Next()).Take(call.Tables["GdEquipGrade"][piece.grade]["normalAttrCount"])];
            (piece.attr01Id, piece.attr01Value) = Option(0);
            (piece.attr02Id, piece.attr02Value) = Option(1);
            (piece.attr03Id, piece.attr03Value) = Option(2);
            (piece.attr04Id, piece.attr04Value) = Option(3);

            (int Id, int Value) Option(int slot)
            {
                if (kinds.Find(ids.ElementAtOrDefault(slot)) is not { } kind)
                    return default;

                var rolled = call.Dice.Between(kind["valueMin"], kind["valueMax"]) + kind.Number("valuePerLv") * (piece.equipLevel - 1);
                return (kind.Id, (int)(rolled * Math.Max(kind.Number($"grade{Math.Min(piece.grade, 5):00}Rate"), 1)));
            }
        }
    }
}
