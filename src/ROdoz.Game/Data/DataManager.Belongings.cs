namespace ROdoz.Game.Data;

// A hero, piece or scroll counts as seen when it comes with the first list or was held before; only newcomers keep their mark.
public sealed partial class DataManager
{
    static readonly int[] TutorialHeroIds = [1, 39, 40, 41];

    public UdUnit GetUdUnit(long unitSeq) => UdUnitInfo.GetValueOrDefault(unitSeq);

    public void RemoveUdUnit(long unitSeq) => UdUnitInfo.Remove(unitSeq);

    public void InitUdUnitInfo(UdUnit[]? list)
    {
        UdUnitInfo.Clear();
        UpdateUdUnitInfo(list, init: true);
    }

    public void UpdateUdUnitInfo(UdUnit udUnit, bool init = false) => UpdateUdUnitInfo([udUnit], init);

    public void UpdateUdUnitInfo(UdUnit[]? list, bool init = false)
    {
        foreach (ref var unit in list.AsSpan())
        {
            if (unit.unitSeq == 0)
                continue;

            unit.check |= init || UdUnitInfo.ContainsKey(unit.unitSeq);
            UdUnitInfo[unit.unitSeq] = unit;
        }
    }

    /// <summary>The four heroes of the tutorial at level and grade 1, their attributes rounded halves to even.</summary>
    public UdUnit[] GetTutorialUdUnits() => Array.ConvertAll(TutorialHeroIds, id =>
    {
        var row = GdUnitInfo[id];
        return new UdUnit
        {
            unitId = row.id,
            unitLevel = 1,
            unitGrade = 1,
            unitStr = (int)MathF.Round(row.unitStr),
            unitDex = (int)MathF.Round(row.unitDex),
            unitInt = (int)MathF.Round(row.unitInt),
            unitCon = (int)MathF.Round(row.unitCon),
            skill01Lv = 1,
        };
    });

    public void UpdateUdUnitCollectionBooks(UdUnitCollectionBook[]? datas, bool init = false)
    {
        foreach (var entry in datas ?? [])
        {
            var isNew = !init && !UdUnitCollectionBookInfo.ContainsKey(entry.collectionId);
            UdUnitCollectionBookInfo[entry.collectionId] = entry with { isCheck = isNew };
        }
    }

    public void UpdateUdCollectionReward(UdCollectionReward data) => UpdateUdCollectionReward([data]);

    public void UpdateUdCollectionReward(UdCollectionReward[]? datas) =>
        udCollectionReward.Store(datas?.Where(reward => reward.collectionRewardId != 0), reward => reward.collectionRewardId);

    public UdItem GetUdItem(int id) => UdItemInfo.GetValueOrDefault(id);

    public void InitUdItemInfo(UdItem[]? list)
    {
        UdItemInfo.Clear();
        UpdateUdItemInfo(list);
    }

    public void UpdateUdItemInfo(UdItem udItem) => UpdateUdItemInfo([udItem]);

    /// <summary>Replaces the held counts, or with <paramref name="append"/> adds to them.</summary>
    /// <remarks>An item new to the store is kept in append mode too, since dropping what the server granted would hide it until the next full list.</remarks>
    public void UpdateUdItemInfo(UdItem[]? list, bool append = false)
    {
        foreach (var item in list?.Where(item => item.itemId != 0) ?? [])
            UdItemInfo[item.itemId] = append ? item with { itemCount = GetUdItem(item.itemId).itemCount + item.itemCount } : item;
    }

    public UdEquip GetUdEquip(long equipSeq) => UdEquipInfo.GetValueOrDefault(equipSeq);

    /// <summary>The first piece, in the store's order, that the hero wears in the slot; the serial is only read.</summary>
    public UdEquip GetUdEquipOfUnit(ref long unitSeq, UdEquipDummyType dummyType)
    {
        var wearer = unitSeq;
        return UdEquipInfo.Values.FirstOrDefault(equip => equip.unitSeq == wearer && equip.dummyType == (byte)dummyType);
    }

    /// <summary>The pieces that a hero wears, in slot order.</summary>
    public UdEquip[] GetUdEquipsOfUnit(long unitSeq) => UdEquipInfo.Values
        .Where(equip => unitSeq != 0 && equip.unitSeq == unitSeq && equip.dummyType is > 0 and <= (byte)UdEquipDummyType.Count)
        .DistinctBy(equip => equip.dummyType)
        .OrderBy(equip => equip.dummyType)
        .ToArray();

    public void RemoveUdEquip(long equipSeq) => UdEquipInfo.Remove(equipSeq);

    public void InitUdEquipInfo(UdEquip[]? list)
    {
        UdEquipInfo.Clear();
        UpdateUdEquipInfo(list, init: true);
    }

    public void UpdateUdEquipInfo(UdEquip udEquip, bool init = false) => UpdateUdEquipInfo([udEquip], init);

    public void UpdateUdEquipInfo(UdEquip[]? list, bool init = false)
    {
        foreach (ref var equip in list.AsSpan())
        {
            if (equip.equipSeq == 0)
                continue;

            equip.check |= init || UdEquipInfo.ContainsKey(equip.equipSeq);
            UdEquipInfo[equip.equipSeq] = equip;
        }
    }

    public UdScroll GetUdScroll(int id) => UdScrollInfo.GetValueOrDefault(id);

    public void InitUdScrollInfo(UdScroll[]? list, bool init = true)
    {
        UdScrollInfo.Clear();
        UpdateUdScrollInfo(list, init);
    }

    public void UpdateUdScrollInfo(UdScroll[]? list, bool init = false)
    {
        foreach (ref var scroll in list.AsSpan())
        {
            scroll.check |= init || UdScrollInfo.ContainsKey(scroll.scrollId);
            UdScrollInfo[scroll.scrollId] = scroll;
        }
    }

    public void InitUdTownStructureInfo(UdTownStructure[]? list)
    {
        udTownStructureInfo.Clear();
        UpdateUdTownStructureInfo(list);
    }

    public void UpdateUdTownStructureInfo(UdTownStructure[]? list) =>
        udTownStructureInfo.Store(list?.Where(structure => structure.structureSeq != 0), structure => structure.structureSeq);

    public void UpdateTownStatInfo()
    {
        if (userTownStatInfo is null)
            userTownStatInfo = new ROdozFormulaTownStat(UdTownInfo, udTownStructureInfo);
        else
            userTownStatInfo.Update(UdTownInfo, udTownStructureInfo);
    }
}
