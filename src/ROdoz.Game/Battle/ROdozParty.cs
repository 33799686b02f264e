using System.Collections;

namespace ROdoz.Game.Battle;

/// <summary>A side of a battle and its units, in the order in which they joined.</summary>
public class ROdozParty(string? newName) : IEnumerable<ROdozUnit>
{
    public enum Type
    {
        My,
        Other,
        Unknown,
    }

    readonly string _name = newName ?? "";
    readonly List<ROdozUnit> _members = [];
    readonly List<ROdozUnit> _dummyList = [];

    public ROdozParty(Type type)
        : this(type switch { Type.My => "MyParty", Type.Other => "OtherParty", _ => "" })
    {
    }

    public string name => _name;

    public Type type { get; } = newName switch
    {
        "MyParty" or "myparty" => Type.My,
        "OtherParty" or "otherparty" => Type.Other,
        _ => Type.Unknown,
    };

    /// <summary>The live list; enumerating the party itself walks a copy.</summary>
    public List<ROdozUnit> members => _members;

    public int Count => _members.Count;

    public ROdozUnit? this[int index] => index >= 0 && index < _members.Count ? _members[index] : null;

    public ROdozUnit? firstAliveMember => _members.Find(static member => member.isAlive);

    /// <summary>The members that are alive now, in party order.</summary>
    public List<ROdozUnit> aliveMembers => _members.FindAll(static member => member.isAlive);

    public bool isAlive => firstAliveMember != null;

    public int aliveCount => CountMembers(true, static (member, alive) => member.isAlive == alive);

    public void AddUnit(ROdozUnit? unit)
    {
        if (unit == null)
            return;

        // The unit's party property takes it out of its old party and then calls back here.
        if (unit.GetParty(true) != this)
            unit.party = this;
        else if (!_members.Contains(unit))
            _members.Add(unit);
    }

    /// <summary>Takes a unit out; a member ends up alone in a new party of no side.</summary>
    public void RemoveUnit(ROdozUnit? unit)
    {
        if (unit == null)
            return;

        if (unit.GetParty(true) == this)
            unit.party = null;
        else
            _members.Remove(unit);
    }

    public void RemoveAllUnits()
    {
        _dummyList.Clear();
        _dummyList.AddRange(_members);
        foreach (var member in _dummyList)
            RemoveUnit(member);
    }

    /// <summary>A random living member, or a random fallen one.</summary>
    public ROdozUnit? GetAnyMember(bool deadUnits = false)
    {
        _dummyList.Clear();
        foreach (var member in _members)
        {
            if (member.isAlive != deadUnits)
                _dummyList.Add(member);
        }

        return _dummyList.Count > 0 ? Chance.Pick(_dummyList) : null;
    }

    public int GetMemberCount(ElementType element) => CountMembers(element, static (member, wanted) => member.element == wanted);

    public int GetMemberCount(JobType job) => CountMembers(job, static (member, wanted) => member.job == wanted);

    public int GetMemberCount(UnitKind kind) => CountMembers(kind, static (member, wanted) => member.kind == wanted);

    public int GetMemberCount(GenderType gender) => CountMembers(gender, static (member, wanted) => member.gender == wanted);

    public int GetMemberCountLevel(int level) => CountMembers(level, static (member, least) => member.level >= least);

    public int GetMemberCountGrade(int grade) => CountMembers(grade, static (member, least) => member.grade >= least);

    public int GetCombatForce() => _members.Sum(static member => StatCalculator.GetCombatForce(member.statInfo));

    public virtual IEnumerator<ROdozUnit> GetEnumerator() => _members.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"ROdozParty({name})";

    int CountMembers<T>(T argument, Func<ROdozUnit, T, bool> matches)
    {
        var count = 0;
        foreach (var member in _members)
        {
            if (matches(member, argument))
                count++;
        }

        return count;
    }
}
