using System.Globalization;
using Slot = ROdoz.Game.Battle.ROdozBattleUIDamageInfoHeroSlot;

namespace ROdoz.Game.Battle;

/// <summary>The damage meter: what every hero and every enemy dealt in the battle.</summary>
public partial class ROdozBattleUIDamageInfo : ROdozUI
{
    /// <summary>A row's name holds at most this many digits of its damage, so that names sort as numbers.</summary>
    const int DamageDigits = 9;
    const int LargestNamedDamage = 999999999;

    public Label uiTitleLabel = null!;
    public Slot heroSlotTemplate = null!;
    public Slot? enemySlotTemplate;
    public ScrollView? enemySlotScrollView;
    public GridLayout heroSlotGrid = null!;
    public GridLayout? enemySlotGrid;

    readonly List<Slot> _heroSlots = [];
    readonly List<Slot> _enemySlots = [];

    static DataManager Data => DataManager.instance;

    static bool IsArena => Global.gameMode == GameMode.Arena;

    public override void Show()
    {
        base.Show();
        uiTitleLabel.Text = LocalizationManager.GT_Etc("331");
        Refresh();
    }

    public override void Back() => Hide();

    public void Refresh()
    {
        if (ROdozController.sharedInstance?.playManager is not { } play)
            return;

        heroSlotTemplate.Object.Active = false;
        FillParty(_heroSlots, heroSlotTemplate, heroSlotGrid, play.myParty, play.heroCount);
        ShowEnemies(play);
        _ShowTweens();
    }

    /// <summary>The divisor that keeps a side's damage within the digits of a row's name.</summary>
    public static double DivisorOf(double totalDamage)
    {
        var digits = ((int)totalDamage).ToString(CultureInfo.InvariantCulture).Length;
        return digits > DamageDigits ? Math.Pow(10, digits - DamageDigits) : 1;
    }

    /// <summary>Sorted by name, the rows stand by share, then damage, both largest first, then by place.</summary>
    public static string HeroRowName(float percentage, double damage, double divisor, int place) => string.Format(
        CultureInfo.InvariantCulture, "Slot(#{0:00000}_{1:000000000}_{2:000})",
        (100f - percentage) * 100f, LargestNamedDamage - (long)(damage / divisor), place + 1);

    /// <summary>Sorted by name, bosses and raid bosses come first.</summary>
    public static string MonsterRowName(int npcType, int place) =>
        string.Format(CultureInfo.InvariantCulture, "Slot({0},#{1:000})", npcType < (int)NPCType.Boss ? 1 : 0, place + 1);

    /// <summary>
    /// A unit's records hold its current round only, so its earlier rounds are added from the snapshots, as the side's
    /// total adds them, and the shares of a side add up.
    /// </summary>
    static double DamageOf(ROdozUnit? unit) => unit == null
        ? 0
        : ROdozStatisticsManager.GetSnapshots(unit.party.type).Values
            .SelectMany(round => round.infos)
            .Where(info => info.id == unit.id)
            .Sum(info => info.unitData.damageDealt) + ROdozStatisticsManager.GetUnitData(unit.id).damageDealt;

    /// <summary>Heroes with their shares of the side's damage; returns the number of rows.</summary>
    int FillParty(List<Slot> rows, Slot template, GridLayout? grid, ROdozParty party, int count)
    {
        var total = ROdozStatisticsManager.GetPartySumUnitData(party).damageDealt;
        var divisor = DivisorOf(total);
        var filled = Math.Min(count, party.Count);
        for (var place = 0; place < filled; place++)
        {
            var member = party[place];
            var damage = DamageOf(member);
            var share = total > 0 ? (float)(damage / total * 100) : 0f;
            var row = RowAt(rows, template, place, HeroRowName(share, damage, divisor, place));
            (row.damage, row.percentage, row.order) = ((float)damage, share, IsArena ? 0 : place);
            row.Set(Data.GetUdUnitOfUnit(member));
        }

        HideFrom(rows, filled, grid);
        return filled;
    }

    void ShowEnemies(ROdozPlayManager play)
    {
        if (enemySlotTemplate == null)
            return;

        enemySlotTemplate.Object.Active = false;
        var count = IsArena ? FillParty(_enemySlots, enemySlotTemplate, enemySlotGrid, play.otherParty, play.otherParty.Count)
            : Global.gameMode == GameMode.Dimension && play.mode is ROdozModeDimension dimension
                ? FillDimensionOpponents(enemySlotTemplate, dimension.npcParty, play.otherParty)
                : FillMonsters(enemySlotTemplate, play);
        HideFrom(_enemySlots, count, enemySlotGrid);
        enemySlotScrollView?.ResetPosition();
    }

    // A skipped entry takes no row, so rows go by the number filled: a row taken by position would stay shown with an
    // earlier opening's enemy once an entry before it is skipped.
    int FillDimensionOpponents(Slot template, IEnumerable<UdDimension.UnitInfo> opponents, ROdozParty party)
    {
        var filled = 0;
        foreach (var (place, opponent) in opponents.Index())
        {
            if (opponent.id == 0)
                continue;

            var row = RowAt(_enemySlots, template, filled++, string.Format(CultureInfo.InvariantCulture, "Slot(#{0:000})", place + 1));
            (row.damage, row.order) = ((float)DamageOf(place < party.Count ? party[place] : null), place);
            row.Set(opponent);
        }

        return filled;
    }

    int FillMonsters(Slot template, ROdozPlayManager play)
    {
        var filled = 0;
        for (var place = 0; place < play.enemyCount && place < play.otherParty.Count; place++)
        {
            var unit = play.otherParty[place];
            var monster = Data.GetGdNpcOfUnit(unit);
            if (unit == null || monster.id == 0)
                continue;

            var row = RowAt(_enemySlots, template, filled++, MonsterRowName(monster.npcType, place));
            (row.damage, row.order) = ((float)DamageOf(unit), place);
            row.Set(monster, unit.level);
        }

        return filled;
    }

    static Slot RowAt(List<Slot> rows, Slot template, int index, string name)
    {
        if (index == rows.Count)
            rows.Add(template.Object.Parent!.AddChild(template));

        var row = rows[index];
        (row.Object.Name, row.Object.Active) = (name, true);
        return row;
    }

    static void HideFrom(List<Slot> rows, int count, GridLayout? grid)
    {
        for (var index = count; index < rows.Count; index++)
            rows[index].Object.Active = false;
        if (grid == null)
            return;

        grid.SortsByName = true;
        grid.Arrange();
    }

    void _ShowTweens()
    {
        var rows = _heroSlots.Concat(_enemySlots).Where(static row => row.Object.Active).ToList();
        var most = Math.Max(0f, rows.Select(static row => row.damage).DefaultIfEmpty().Max());
        foreach (var row in rows)
        {
            row.maxDamage = most;
            row.ShowTween();
        }
    }
}
