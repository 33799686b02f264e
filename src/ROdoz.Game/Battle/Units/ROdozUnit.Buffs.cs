/*
 * Keeps the unit's buffs in one ordered list and runs them from arrival to end. AddBuff turns a
 * buff away, merges it into those of the same id, or appends and starts it. _ProcessBuffs ticks
 * the list and ends an enabled buff when its update returns false or, for some debuffs, when its
 * source is dead. Removals go through EndBuff, while ExchangeBuff swaps a successor into the same
 * slot. Starting or ending a buff can change the list again, so the loops that do so walk a copy
 * or correct their index.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    static int _buffSeqIncremental;

    readonly List<ROdozBuff> _buffs = [];

    /// <summary>A copy of the unit's buffs, in the order in which they were added.</summary>
    public List<ROdozBuff> buffs => [.. _buffs];

    /// <summary>The members of a party, dead ones included, that carry every bit of a debuff.</summary>
    public static ROdozUnit[] GetDebuffUnits(ROdozParty.Type partyType, DebuffType debuffType) =>
        [.. GetList(partyType).Where(unit => unit.HasDebuff(debuffType))];

    /// <summary>
    /// None has no bits, so HasDebuff(None) holds for any unit, and without this check the whole
    /// party would be counted.
    /// </summary>
    public static int GetNumberOfDebuffUnits(ROdozParty.Type partyType, DebuffType debuffType) =>
        debuffType == DebuffType.None ? 0 : GetDebuffUnits(partyType, debuffType).Length;

    /// <summary>Adds a buff by its duplicate rule and gives the stack count; 0 when nothing was added.</summary>
    public int AddBuff(ROdozBuff? buff, ROdozUnit? from, int overlap = 1, bool onlyInBattle = true)
    {
        if (buff is null || !isAlive || !IsLivingSource(buff, from) || (onlyInBattle && !inBattle))
            return 0;

        (buff.from, buff.to, buff.overlap) = (from, this, overlap);
        // Append skips the merge, which is how several buffs of one id can stand in the list side
        // by side.
        if (buff.duplicateOption != ROdozBuff.DuplicateOption.Append && HasBuff(buff.id))
            return MergeBuff(buff, from!);

        // The buff has its seq and its place in the list before Start runs, so code called from
        // Start already finds it on the unit.
        buff.seq = _IssueBuffSeq();
        _buffs.Add(buff);
        buff.Start();
        onAddBuff?.Invoke(this, buff);
        aggro.AddAggro(from, buff.aggro);
        return buff.overlap;
    }

    public bool HasBuff(int id) => GetBuff(id) is not null;

    /// <summary>
    /// Disabled buffs are found too, so HasBuff stays true and AddBuff still merges while a buff is
    /// switched off.
    /// </summary>
    public ROdozBuff? GetBuff(int id)
    {
        foreach (var buff in _buffs)
        {
            if (buff.id == id)
                return buff;
        }

        return null;
    }

    public int GetNumberOfBuffById(int id) => BuffsWithId(id).Count;

    /// <summary>The highest stack count among the enabled buffs of an id.</summary>
    public int GetBuffOverlap(int id)
    {
        var highest = 0;
        foreach (var buff in _buffs)
        {
            if (buff.id == id && buff.enabled)
                highest = Math.Max(highest, buff.overlap);
        }

        return highest;
    }

    public bool HasBuffComponent(Type type) => GetBuffComponent(type) is not null;

    public ROdozBuffComponent? GetBuffComponent(Type type) => _GetBuffComponent(type);

    /// <summary>The first component of a class, from the first buff in the list that has one.</summary>
    ROdozBuffComponent? _GetBuffComponent(Type type)
    {
        foreach (var buff in _buffs)
        {
            if (buff.GetComponent(type) is { } component)
                return component;
        }

        return null;
    }

    public DebuffType GetCurrentDebuff()
    {
        var debuffs = DebuffType.None;
        foreach (var buff in _buffs)
        {
            if (buff.enabled)
                debuffs |= buff.currentDebuff;
        }

        return debuffs;
    }

    /// <summary>
    /// All the bits asked for must be present, though different enabled buffs may supply them.
    /// </summary>
    public bool HasDebuff(DebuffType debuffType) => (GetCurrentDebuff() & debuffType) == debuffType;

    /// <summary>
    /// Clears the bits in disabled buffs as well, so enabling one later does not bring the debuff
    /// back. The buffs themselves stay on the list.
    /// </summary>
    public void CancelDebuff(DebuffType debuffType)
    {
        foreach (var buff in buffs)
            buff.currentDebuff &= ~debuffType;
    }

    public void EnableBuff(int id) => BuffsWithId(id).ForEach(static buff => buff.enabled = true);

    public void DisableBuff(int id) => BuffsWithId(id).ForEach(static buff => buff.enabled = false);

    public void RemoveBuff(int id) => RemoveBuffs(id, static (buff, id) => buff.id == id);

    public void DispelBuff(int id) => RemoveBuffs(id, static (buff, id) => buff.id == id && buff.dispelType == ROdozBuff.DispelType.Enable);

    /// <summary>
    /// A buff whose count falls below 1 ends: 3 stacks less 2 leave 1, less 3 end it.
    /// </summary>
    public void DecreaseBuffOverlap(int id, int overlap) => Restack(id, buff => buff.overlap - overlap);

    public void SetBuffOverlap(int id, int overlap) => Restack(id, _ => overlap);

    /// <summary>
    /// Takes the first buff anew each time, so a buff added while another one ends is removed as
    /// well.
    /// </summary>
    public void RemoveAllBuffs()
    {
        while (_buffs.Count > 0)
            EndBuff(_buffs[0]);
    }

    /// <summary>Dispels a random number of the buffs of a type, and at least one when any can be dispelled.</summary>
    public void DispelAnyBuff(ROdozBuff.BuffType buffType)
    {
        var candidates = _buffs.FindAll(buff => buff.buffType == buffType);
        // Each pass raises the count or shortens the list, so the loop ends. A dispelled buff
        // stays among the candidates and can be drawn again, which makes the number random: three
        // dispellable buffs give three draws and lose one to three of them. With one dispellable
        // and one fixed buff, the loop stops once both have been drawn or, if the fixed one comes
        // first, after the next draw.
        for (var dispelled = 0; dispelled < candidates.Count;)
        {
            var picked = Chance.Pick(candidates);
            if (picked.dispelType == ROdozBuff.DispelType.Enable)
            {
                // Works by id, so other buffs that share the id go too, whatever their dispel
                // type.
                RemoveBuff(picked.id);
                dispelled++;
            }
            else
            {
                candidates.Remove(picked);
            }
        }
    }

    /// <summary>Ends the components of exactly this class in every buff; the buffs themselves stay.</summary>
    public void RemoveAllBuffComponents(Type type, params ROdozBuffComponent[]? except)
    {
        foreach (var buff in buffs)
        {
            for (var i = 0; i < buff.numberOfComponents; i++)
            {
                if (buff.GetComponentAtIndex(i) is not { } component || component.GetType() != type || except?.Contains(component) == true)
                    continue;

                component.End();
                // The next component moves into the freed index, so the index steps back to keep
                // from skipping it.
                buff.RemoveComponentAtIndex(i--);
            }
        }
    }

    /// <summary>
    /// One counter serves all units. After int.MaxValue the sum wraps to a negative number, which
    /// Max lifts to 1, so an issued seq is at least 1.
    /// </summary>
    static int _IssueBuffSeq() => _buffSeqIncremental = Math.Max(1, unchecked(_buffSeqIncremental + 1));

    // A buff without a source is refused after its error, since its aggro and the source-death rule both need one.
    static bool IsLivingSource(ROdozBuff buff, ROdozUnit? from)
    {
        if (from == null)
            Log.Error($"AddBuff({buff.id}) : from is null.");
        else if (!from.isAlive)
            Log.Info("Debug Me!");
        return from != null && from.isAlive;
    }

    /// <summary>
    /// isDead is set only when the death clip ends, so a debuff outlasts its source's last HP by
    /// the length of that clip.
    /// </summary>
    static bool DiesWithItsSource(ROdozBuff buff) =>
        buff.from != null && buff.from.isDead && buff.isDebuff
        && buff.dispelType is ROdozBuff.DispelType.Enable or ROdozBuff.DispelType.Disable;

    /// <summary>
    /// FindAll builds a new list, so callers may end or exchange buffs while they walk it.
    /// </summary>
    List<ROdozBuff> BuffsWithId(int id) => _buffs.FindAll(buff => buff.id == id);

    int MergeBuff(ROdozBuff buff, ROdozUnit from)
    {
        foreach (var existing in BuffsWithId(buff.id))
        {
            switch (buff.duplicateOption)
            {
                case ROdozBuff.DuplicateOption.UseCurrent:
                    return 0;
                case ROdozBuff.DuplicateOption.Expand:
                    existing.duration += buff.duration;
                    return existing.overlap;
                // An overlappedCount of 0 or less sets no limit. With a limit of 3, a buff at 2
                // stacks is exchanged for one at 3, and a buff at 3 is left untouched and gives 3.
                case ROdozBuff.DuplicateOption.Overlap when buff.overlappedCount > 0 && existing.overlap >= buff.overlappedCount:
                    return existing.overlap;
                default:
                    // With several buffs of the id, each one needs a successor of its own, hence
                    // the clone.
                    ExchangeBuff(existing, buff.Clone(), stacks: buff.duplicateOption == ROdozBuff.DuplicateOption.Overlap);
                    break;
            }
        }

        aggro.AddAggro(from, buff.aggro);
        return buff.overlap;
    }

    void ExchangeBuff(ROdozBuff existing, ROdozBuff successor, bool stacks)
    {
        // The end of an earlier buff in the same merge may have taken this one off the list
        // already.
        var place = _buffs.IndexOf(existing);
        if (place < 0)
            return;

        // The successor takes over the seq, so _ProcessBuffs sees the slot as unchanged when an
        // exchange happens during a tick.
        successor.seq = existing.seq;
        if (stacks)
        {
            successor.overlap = existing.overlap + 1;
            successor.Combine(existing);
        }

        _buffs[place] = successor;
        // Set before End, so that the old buff can tell a replacement from a real end. onEndBuff
        // is not raised here.
        existing.willBeOverwritten = true;
        existing.End();
        successor.Start();
        if (stacks)
            onBuffOverlap?.Invoke(this, successor);
    }

    void Restack(int id, Func<ROdozBuff, int> count)
    {
        foreach (var buff in BuffsWithId(id))
        {
            buff.overlap = count(buff);
            if (buff.overlap < 1)
                EndBuff(buff);
        }
    }

    /// <summary>
    /// The argument is passed on to the test so that the lambdas can be static and capture nothing.
    /// </summary>
    bool RemoveBuffs<T>(T argument, Func<ROdozBuff, T, bool> matches)
    {
        var removedAny = false;
        for (var i = 0; i < _buffs.Count; i++)
        {
            if (!matches(_buffs[i], argument))
                continue;

            EndBuff(_buffs[i--]);
            removedAny = true;
        }

        return removedAny;
    }

    void EndBuff(ROdozBuff buff)
    {
        // Removing first makes a nested call for the same buff stop here, so End and onEndBuff do
        // not run twice for it.
        if (!_buffs.Remove(buff))
            return;

        buff.End();
        onEndBuff?.Invoke(this, buff);
    }

    void _ProcessBuffs(float dt)
    {
        // Outside battle and during events buffs are still updated, but with no time passing, and
        // the source-death rule still applies.
        var step = inBattle && !inEvent ? dt : 0f;
        for (var i = 0; i < _buffs.Count; i++)
        {
            // If B in A, B, C ends itself, C moves to index 1; B is no longer found, so the index
            // drops to 0 and the loop goes on with C. If B removes A instead, B is found at 0 and
            // C again comes next.
            var buff = _buffs[i];
            if (buff.enabled && (DiesWithItsSource(buff) || !buff.Update(step)))
                EndBuff(buff);

            // A tick may remove buffs, its own included.
            if (i >= _buffs.Count || _buffs[i].seq != buff.seq)
                i = _buffs.IndexOf(buff) is >= 0 and var place ? place : i - 1;
        }
    }

    void _OnGameModeRoundEnd(int currentRound)
    {
        // The stats are worked out again only when a buff has in fact ended.
        if (isAlive && RemoveBuffs(ROdozBuff.DispelType.InRound, static (buff, ended) => buff.dispelType == ended))
            CalculateTotalStats();
    }
}
