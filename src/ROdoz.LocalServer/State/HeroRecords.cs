/*
 * Holds what a player owns in heroes, equipment, parties and collection entries, in a form that is
 * stored as JSON. The records refer to each other by serial instead of by object: a piece of
 * equipment names its wearer and a party place names its hero through UnitSeq, where 0 stands for
 * nobody. Nothing here checks that such a serial exists, so code that removes a hero has to clear
 * the references itself. Attributes and party places have a fixed number of slots, and the helper
 * methods translate between those slots and plain lists.
 */
using System.Text.Json.Serialization;

namespace ROdoz.LocalServer;

/// <summary>An owned hero. Experience is cumulative.</summary>
sealed record UdUnit
{
    public int UnitSeq { get; init; }
    public int UnitId { get; init; }
    public string UnitName { get; init; } = "";
    public int ElementType { get; init; }
    public int UnitGrade { get; set; }
    public int UnitLevel { get; set; } = 1;
    public int UnitExp { get; set; }
    public int UnitEnchant { get; set; }
    public int UnitEnchantGauge { get; set; }
    public int UnitStr { get; set; }
    public int UnitDex { get; set; }
    public int UnitInt { get; set; }
    public int UnitCon { get; set; }
    public int Skill01Lv { get; set; } = 1;
    public int Skill02Lv { get; set; } = 1;
    public int Skill03Lv { get; set; } = 1;
    public int Skill04Lv { get; set; } = 1;
    public DateTime CreateDate { get; init; }
    public DateTime UpdateDate { get; set; }

    /// <summary>The owner, on the copy that is shown to another player.</summary>
    public string FriendSNo { get; init; } = "";

    /// <summary>
    /// Slots count from 1; any number outside 1 to 3 reads the fourth skill.
    /// </summary>
    public int SkillLevel(int slot) => slot switch { 1 => Skill01Lv, 2 => Skill02Lv, 3 => Skill03Lv, _ => Skill04Lv };

    /// <summary>
    /// Returns the level after the increase, so a skill at 1 gives 2. Slots map as in SkillLevel,
    /// and no upper limit is applied here.
    /// </summary>
    public int RaiseSkill(int slot) => slot switch { 1 => ++Skill01Lv, 2 => ++Skill02Lv, 3 => ++Skill03Lv, _ => ++Skill04Lv };
}

/// <summary>An owned piece of equipment.</summary>
sealed record UdEquip
{
    public int EquipSeq { get; init; }
    public int EquipId { get; init; }
    public string EquipName { get; init; } = "";
    public int EquipType { get; init; }
    public int ValueType { get; init; }
    public int EquipLevel { get; set; }
    public int LimitedLevel { get; init; } = 1;

    /// <summary>The wearer, or 0.</summary>
    public int UnitSeq { get; set; }

    /// <summary>The wearer's slot from 1 to 4, or 0.</summary>
    public int DummyType { get; set; }

    public int Grade { get; set; }
    public int EquipForce { get; set; }
    public int Exp { get; set; }
    public int ItemValue { get; set; }
    public int ItemValueForce { get; set; }
    public int Attr01Id { get; set; }
    public int Attr01Value { get; set; }
    public int Attr02Id { get; set; }
    public int Attr02Value { get; set; }
    public int Attr03Id { get; set; }
    public int Attr03Value { get; set; }
    public int Attr04Id { get; set; }
    public int Attr04Value { get; set; }
    public int Special01Id { get; set; }
    public int Special02Id { get; set; }
    public string FriendSNo { get; init; } = "";

    /// <summary>
    /// The list is a new one without the empty slots, so changes to it count only once
    /// WriteAttributes stores them. Ids 5, 0, 7, 0 give two entries, and writing those back moves 7
    /// into the second slot.
    /// </summary>
    public List<(int Id, int Value)> ReadAttributes() =>
        new List<(int Id, int Value)> { (Attr01Id, Attr01Value), (Attr02Id, Attr02Value), (Attr03Id, Attr03Value), (Attr04Id, Attr04Value) }
            .FindAll(attribute => attribute.Id != 0);

    /// <summary>
    /// Overwrites all four slots: past the end of a shorter list the default pair (0, 0) clears the
    /// slot, and entries after the fourth are ignored.
    /// </summary>
    public void WriteAttributes(IReadOnlyList<(int Id, int Value)> attributes)
    {
        (Attr01Id, Attr01Value) = attributes.ElementAtOrDefault(0);
        (Attr02Id, Attr02Value) = attributes.ElementAtOrDefault(1);
        (Attr03Id, Attr03Value) = attributes.ElementAtOrDefault(2);
        (Attr04Id, Attr04Value) = attributes.ElementAtOrDefault(3);
    }
}

/// <summary>A saved party. It always has four members, of which the empty ones have the serial 0.</summary>
sealed class UdParties
{
    public const int Size = 4;
    public const int ArenaAttack = 11;
    /// <summary>
    /// A party of this type with at least one hero seated enters its player in the list of arena
    /// opponents.
    /// </summary>
    public const int ArenaDefence = 12;

    public int Id { get; init; }
    public int Type { get; init; }
    public int FormationId { get; set; } = 1;
    public int LeaderUnitId { get; set; }
    public List<UdPartymembers> Members { get; set; } = [];

    /// <summary>
    /// Gaps are closed, so an index in the result is not a position in the party.
    /// </summary>
    public List<int> Serials() => [.. Members.Select(member => member.UnitSeq).Where(serial => serial != 0)];

    /// <summary>
    /// Replaces every place at once. For party 3, serials 7 and 9 give places 30 to 33 at positions
    /// 1 to 4, holding 7, 9, 0 and 0. LeaderUnitId stays as it was.
    /// </summary>
    public void Seat(IReadOnlyList<int> serials) => Members =
        [.. Enumerable.Range(0, Size).Select(slot => new UdPartymembers(Id * 10L + slot, Id, slot + 1, serials.ElementAtOrDefault(slot)))];
}

/// <summary>A place in a party.</summary>
sealed record UdPartymembers(long Id, long PartyId, int Position, int UnitSeq)
{
    /// <summary>
    /// Lets the serializer create the record empty and then fill its properties by name.
    /// </summary>
    [JsonConstructor]
    UdPartymembers() : this(0, 0, 0, 0) { }
}

/// <summary>A filled entry of the collection book.</summary>
sealed record UdUnitCollectionBook(int CollectionId, DateTime CreateData)
{
    [JsonConstructor]
    UdUnitCollectionBook() : this(0, default) { }
}

/// <summary>A reward step of the collection book that the player has reached.</summary>
sealed record UdCollectionReward(int Type, int CollectionRewardId)
{
    public bool IsObtain { get; set; }
}
