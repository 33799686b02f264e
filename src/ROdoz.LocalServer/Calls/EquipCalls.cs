/*
 * Changes the pieces a player owns and charges for it. A piece is free when its UnitSeq is 0, and
 * otherwise belongs to that hero in the slot DummyType. Pieces that are sold or used as material
 * all leave through Consume, which refuses worn ones. Tempering can span several calls: Temper
 * takes gold and notes a top-grade piece in TemperedPiece, RetryTemper takes diamonds for that
 * same piece, and EndTemper clears the note.
 */
namespace ROdoz.LocalServer;

/// <summary>Wearing, strengthening, tempering, crafting and selling equipment.</summary>
static class EquipCalls
{
    /// <summary>
    /// Counts entries, not units: a stack of 50 items is one entry, and each piece of equipment is
    /// one as well.
    /// </summary>
    const int MostMaterialKinds = 5;
    const int Refinement = 1;
    const int NormalTemper = 2;
    const int ReserveTemper = 3;

    [Api("Equip/ListEquip")]
    static object List(Call call) => new { UdEquip = call.Player.Equipment };

    [Api("Equip/MountEquip")]
    static object Mount(Call call)
    {
        var (hero, piece, slot) = (call.Hero("unitSeq"), call.Piece("equipSeq"), call.Args.Int("dummyType"));
        // Nothing is swapped: the piece must be free and the slot empty, so a worn piece has to be
        // unmounted first.
        Refusal.Unless(piece.UnitSeq == 0 && !call.Player.WornBy(hero).Exists(worn => worn.DummyType == slot), Codes.PieceInUse);
        Refusal.Unless(EquipRules.Fits(call.Tables, hero, piece.EquipType, piece.Grade, slot));
        (piece.UnitSeq, piece.DummyType) = (hero.UnitSeq, slot);
        call.Count(Deed.Equip);
        return new { UdUnit = hero, UdEquip = piece };
    }

    [Api("Equip/UnmountEquip")]
    static object Unmount(Call call)
    {
        var piece = call.Piece("equipSeq");
        Refusal.Unless(piece.UnitSeq == call.Hero("unitSeq").UnitSeq);
        call.Player.PayDiamonds(call.Tables.EquipGrades[piece.Grade].UnmountDiamonds);
        (piece.UnitSeq, piece.DummyType) = (0, 0);
        return Wire.Merge(call.Player.Balances(), new { UdEquip = piece });
    }

    [Api("Equip/SellEquip"), Api("Equip/SellCheckedEquip")]
    static object Sell(Call call)
    {
        // Consume removes the piece as a side effect, so ToList is needed to run it once per
        // serial, before the count and the sum.
        var pieces = call.Args.Serials("equipSeq", ',').Select(serial => Consume(call, call.Player.Piece(serial))).ToList();
        call.Count(Deed.Sale, pieces.Count);
        return new { userGold = call.User.UserGold += pieces.Sum(piece => EquipRules.DesignGrade(call.Tables, piece).SellPrice) };
    }

    [Api("Equip/ForceEquip")]
    static object Strengthen(Call call)
    {
        var (tables, piece) = (call.Tables, call.Piece("equipSeq"));
        // Entries look like id:count, joined by underscores, so 101:3_102:5 gives two materials.
        var items = call.Args.Texts("items", '_').Select(ToMaterial).ToList();
        var serials = call.Args.Ints("equips", '_');
        // Integer division puts types 400 to 499 with the accessory materials and all others with
        // the weapon materials.
        var kind = piece.EquipType / 100 == 4 ? ItemKind.AccessoryMaterial : ItemKind.WeaponMaterial;
        Refusal.Unless(
            items.Count + serials.Length is > 0 and <= MostMaterialKinds && !serials.Contains(piece.EquipSeq), Codes.BadParameter);
        // A count below one is refused, since it would lower the gold and experience sums that
        // follow.
        Refusal.Unless(items.TrueForAll(item => item.Count > 0 && tables.Items[item.ItemId].Kind == kind));
        Refusal.Unless(piece.EquipForce < EquipRules.DesignGrade(tables, piece).MaxForce, Codes.StrengthenedFully);

        // Gold is due per unit: stacks of 3 and 5 with 2 pieces cost 10 times the rate. The cast
        // keeps the sum in long.
        call.Player.PayGold((items.Sum(item => (long)item.Count) + serials.Length) * tables.EquipGrades[piece.Grade].GoldPerMaterial);
        var stacks = call.Player.PayItems(items);
        // The second sum also removes the pieces it counts, and Consume refuses the request if one
        // of them is worn.
        var exp = items.Sum(item => (long)tables.Items[item.ItemId].Value * item.Count)
            + serials.Sum(serial => EquipRules.DesignGrade(tables, Consume(call, call.Player.Piece(serial))).MaterialExp);

        // Kept for ForceUp, which reports a gained level and not merely gained experience.
        var before = piece.EquipForce;
        EquipRules.Strengthen(tables, piece, exp);
        call.Count(Deed.Strengthen);
        return new { ud_equip = piece, ud_item = stacks, userGold = call.User.UserGold, ForceUp = Wire.Flag(piece.EquipForce > before) };
    }

    [Api("Equip/TemperEquip")]
    static object Temper(Call call)
    {
        var (piece, type) = (call.Piece("equipSeq"), call.Args.Int("temperType"));
        // Below the top grade only refinement is allowed, and at the top grade only the two
        // tempers.
        Refusal.Unless(piece.Grade < EquipRules.TopGrade ? type == Refinement : type is NormalTemper or ReserveTemper);
        call.Player.PayGold(TemperCost(call, piece).Gold(type == ReserveTemper));
        // A refinement stores 0, so only a top-grade temper can be followed by a retry.
        call.Player.TemperedPiece = type == Refinement ? 0 : piece.EquipSeq;
        return Rework(call, piece, type);
    }

    [Api("Equip/RetryTemperEquip")]
    static object RetryTemper(Call call)
    {
        var (piece, type) = (call.Piece("equipSeq"), call.Args.Int("temperType"));
        // The retry must name the piece tempered last, but may switch between the normal and the
        // reserve temper.
        Refusal.Unless(call.Player.TemperedPiece == piece.EquipSeq && type is NormalTemper or ReserveTemper);
        call.Player.PayDiamonds(TemperCost(call, piece).Diamonds(type == ReserveTemper));
        return Rework(call, piece, type);
    }

    [Api("Equip/EndTemperEquip")]
    static void EndTemper(Call call)
    {
        // Naming another piece leaves the note as it is.
        if (call.Player.TemperedPiece == call.Piece("equipSeq").EquipSeq)
            call.Player.TemperedPiece = 0;
    }

    [Api("Equip/ProductEquip")]
    static object Craft(Call call)
    {
        var (player, recipe) = (call.Player, call.Tables.Recipes[call.Args.Int("designId")]);
        Refusal.Unless(player.Scrolls.Contains(recipe.Id) && recipe.EquipId == call.Args.Int("equipId"), Codes.NotOwned);

        // Free pieces are taken from the lowest grade up, and within a grade from the lowest
        // force, so the better ones are kept.
        var materials = player.Equipment
            .Where(piece => piece.EquipId == recipe.MaterialEquipId && piece.UnitSeq == 0)
            .OrderBy(piece => (piece.Grade, piece.EquipForce))
            .Take(recipe.MaterialEquipCount)
            .ToList();
        Refusal.Unless(materials.Count == recipe.MaterialEquipCount, Codes.NoItems);
        // The materials leave before the room check, so the places they free count towards the new
        // piece.
        materials.ForEach(piece => Consume(call, piece));
        Refusal.Unless(EquipRules.Room(call) > 0, Codes.EquipmentFull);

        player.PayGold(recipe.Gold);
        var stacks = player.PayItems(recipe.Materials);
        player.Equipment.Add(EquipRules.Craft(call, recipe.EquipId));
        call.Count(Deed.Craft);
        // The index ^1 is the crafted piece, because it was appended just above.
        return new { UdEquip = player.Equipment[^1], UdEquipList = player.Equipment, UdItem = stacks, userGold = call.User.UserGold };
    }

    /// <summary>
    /// Shared end of a first temper and a retry. Both callers have checked the type and taken
    /// payment by now.
    /// </summary>
    static object Rework(Call call, UdEquip piece, int type)
    {
        if (type == Refinement)
            EquipRules.Refine(call, piece);
        else
            EquipRules.Temper(call, piece, type == ReserveTemper);

        call.Count(Deed.Temper);
        return Wire.Merge(call.Player.Balances(), new { udEquip = piece });
    }

    static TemperCostRow TemperCost(Call call, UdEquip piece) => call.Tables.TemperCosts.Require(row => row.Grade == piece.Grade);

    /// <summary>
    /// Returns the removed piece so that callers can still read its price or experience.
    /// </summary>
    static UdEquip Consume(Call call, UdEquip piece)
    {
        Refusal.Unless(piece.UnitSeq == 0, Codes.PieceInUse);
        call.Player.Equipment.Remove(piece);
        return piece;
    }

    /// <summary>
    /// An entry must split into exactly two parts: both 101 and 101:3:1 are refused.
    /// </summary>
    static ItemCost ToMaterial(string entry) => entry.Split(':') is [var id, var count]
        ? new ItemCost(Arguments.ToInt(id), Arguments.ToInt(count))
        : throw new Refusal(Codes.BadParameter);
}
