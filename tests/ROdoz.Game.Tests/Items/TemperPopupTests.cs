/*
 * Checks static rules of the temper popups directly, without opening a screen. The constructor
 * points the data folder at a temporary directory and mounts the built-in content, so that texts
 * can be looked up by key; the price tests share one cost row, and its two gold and two diamond
 * prices belong to the normal and the reserve temper.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>The rules of the temper popups: which option the gold pays for, what a retry costs and what the work is called.</summary>
public sealed class TemperPopupTests : IDisposable
{
    static readonly GdEquipTemperCost Cost = new() { costGold1 = 49000, costGold2 = 98000, costDia1 = 300, costDia2 = 600 };

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public TemperPopupTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
    }

    /// <summary>
    /// Deletes with contents, since anything stored under the data root during a test lands here.
    /// </summary>
    public void Dispose() => _data.Delete(true);

    [Theory]
    [InlineData(48999, false, false)]
    [InlineData(49000, true, false)]
    [InlineData(97999, true, false)]
    [InlineData(98000, true, true)]
    public void AnOptionIsAffordableFromExactlyItsPrice(long gold, bool normal, bool reserve) =>
        Assert.Equal([normal, reserve], ROdozItemRefine_Choose.Affordable(gold, Cost));

    /// <summary>
    /// Refine has no diamond price in the row, so its retry costs 0.
    /// </summary>
    [Theory]
    [InlineData(TemperType.Normal, 300)]
    [InlineData(TemperType.Reserve, 600)]
    [InlineData(TemperType.Refine, 0)]
    public void ARetryCostsTheDiamondsOfItsKindOfTemper(TemperType type, int price) =>
        Assert.Equal(price, ROdozItemRefine_Confirm.RetryPrice(type, Cost));

    /// <summary>
    /// Grade 7 is where the name changes; 6 and 7 pin both sides of that step.
    /// </summary>
    [Theory]
    [InlineData(6, "awake_equip_upgrade_temper")]
    [InlineData(7, "awake_equip_upgrade")]
    [InlineData(8, "awake_equip_upgrade")]
    public void TheWorkIsNamedByThePiecesGrade(int grade, string key) =>
        Assert.Equal(LocalizationManager.GT_Etc(key), ROdozItemRefine_Confirm.OperationName(grade));

    // The result's after rows keep the places of the same attributes before; new ones fill the places left, in their order.
    [Theory]
    [InlineData("Crit,Damage,-,-", "Str,Crit,Damage,-", "2,0,1,3")]
    [InlineData("Crit,Damage,Dodge,-", "Crit,Hp,Dodge,-", "0,1,2,3")]
    [InlineData("-,-,-,-", "Str,Crit,-,-", "0,1,2,3")]
    [InlineData("Str,Crit,Damage,Hp", "Crit,Damage,Hp,-", "1,2,3,0")]
    public void TheResultsAttributesStayInTheirPlacesAfterTheWork(string before, string after, string places) =>
        Assert.Equal(places, string.Join(",", ROdozItemRefine_Result.AttributePlaces(Names(before), Names(after))));

    /// <summary>
    /// A dash becomes null, an empty row. Each number expected above is the place given to the
    /// after attribute at that index: with Crit and Damage before, Str,Crit,Damage,- gives 2,0,1,3,
    /// as Crit and Damage keep 0 and 1 and Str takes the first free place, 2.
    /// </summary>
    static string?[] Names(string list) => [.. list.Split(',').Select(name => name == "-" ? null : name)];
}
