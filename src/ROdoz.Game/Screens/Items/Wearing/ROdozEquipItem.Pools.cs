namespace ROdoz.Game.Screens;

// Hero cards and equipment rows wait hidden in pools and are refilled by the next list; nothing is destroyed while the screen lives.
partial class ROdozEquipItem
{
    public ROdozHeroSlot CreateUnitSlot() => FromPool(_listHeroSlot, _listHeroSlotTemp,
        () => _parentUnitList.AddChild(_unitResource!).Require<ROdozHeroSlot>(), card => card.Object);

    public void DeleteUnitSlot() => ToPool(_listHeroSlot, _listHeroSlotTemp, card => card.Object);

    public SceneObject CreateEquip() => FromPool(_listEquip, _listEquipTemp, () => _parentEquipList.AddChild(_equipResource), row => row);

    public void DeleteEquip() => ToPool(_listEquip, _listEquipTemp, row => row);

    /// <summary>Takes the last pooled entry, or makes one; it is active, and in use.</summary>
    static T FromPool<T>(List<T> inUse, List<T> pool, Func<T> make, Func<T, SceneObject> objectOf)
    {
        T entry;
        if (pool.Count > 0)
        {
            entry = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        else
        {
            entry = make();
        }

        if (!objectOf(entry).Active)
            objectOf(entry).Active = true;
        inUse.Add(entry);
        return entry;
    }

    /// <summary>Puts every entry in use away, hidden, in order.</summary>
    static void ToPool<T>(List<T> inUse, List<T> pool, Func<T, SceneObject> objectOf)
    {
        foreach (var entry in inUse)
        {
            objectOf(entry).Active = false;
            pool.Add(entry);
        }

        inUse.Clear();
    }
}
