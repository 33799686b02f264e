using Slot = ROdoz.Game.Battle.ROdozBattleUIDamageInfoHeroSlot;

namespace ROdoz.Game.Battle;

/// <summary>The damage meter: what every hero and every enemy dealt in the battle.</summary>
public partial class ROdozBattleUIDamageInfo : ROdozUI
{
    public Slot slotTemplate = null!;
    public GridLayout heroSlotGrid = null!;
    public GridLayout enemySlotGrid = null!;
    public ScrollView enemySlotScrollView = null!;

    static DataManager Data => DataManager.instance;

    static bool IsArena => Global.gameMode == GameMode.Arena;

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public override void Back() => Hide();

    public void Refresh()
    {
        if (ROdozController.sharedInstance?.playManager is not { } play)
            return;

        heroSlotGrid.Object.DestroyChildren();
        enemySlotGrid.Object.DestroyChildren();
        AddParty(heroSlotGrid, play.myParty);
        if (IsArena)
            AddParty(enemySlotGrid, play.otherParty);
        else if (play.mode is ROdozModeDimension dimension)
            AddDimensionOpponents(dimension.npcParty, play.otherParty);
        else
            AddMonsters(play.otherParty);

        heroSlotGrid.Arrange();
        enemySlotGrid.Arrange();
        enemySlotScrollView.ResetPosition();
        _ShowTweens();
    }

    /// <summary>Over all rounds, so that a side's shares add up.</summary>
    static double DamageOf(ROdozUnit? unit) => unit == null
        ? 0
        : ROdozStatisticsManager.GetSnapshots(unit.party.type).Values
            .SelectMany(round => round.infos)
            .Where(info => info.id == unit.id)
            .Sum(info => info.unitData.damageDealt) + ROdozStatisticsManager.GetUnitData(unit).damageDealt;

    /// <summary>Heroes with their shares of the side's damage, largest first.</summary>
    void AddParty(GridLayout grid, ROdozParty party)
    {
        var total = party.members.Sum(DamageOf);
        foreach (var (place, hero) in party.members.Index().OrderByDescending(entry => DamageOf(entry.Item)))
        {
            var row = NewRow(grid, hero, IsArena ? 0 : place);
            row.percentage = total > 0 ? (float)(row.damage / total * 100) : 0f;
            row.Set(Data.GetUdUnitOfUnit(hero));
        }
    }

    void AddDimensionOpponents(IEnumerable<UdDimension.UnitInfo> opponents, ROdozParty party)
    {
        foreach (var (place, opponent) in opponents.Index().Where(entry => entry.Item.id != 0))
            NewRow(enemySlotGrid, party[place], place).Set(opponent);
    }

    /// <summary>Bosses come first.</summary>
    void AddMonsters(ROdozParty party)
    {
        var monsters = party.members.Select((unit, place) => (Unit: unit, Place: place, Row: Data.GetGdNpcOfUnit(unit)));
        foreach (var (unit, place, row) in monsters.Where(monster => monster.Row.id != 0)
            .OrderBy(monster => (int)monster.Row.npcType < (int)NPCType.Boss))
            NewRow(enemySlotGrid, unit, place).Set(row, unit.level);
    }

    Slot NewRow(GridLayout grid, ROdozUnit? unit, int order)
    {
        var row = grid.Object.AddChild(slotTemplate);
        (row.Object.Active, row.damage, row.order) = (true, (float)DamageOf(unit), order);
        return row;
    }

    void _ShowTweens()
    {
        var rows = Object.GetAllInChildren<Slot>();
        var most = rows.Select(row => row.damage).DefaultIfEmpty().Max();
        foreach (var row in rows)
        {
            row.maxDamage = most;
            row.ShowTween();
        }
    }
}
