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

    public void Dispose() => _data.Delete(true);

    [Theory]
    [InlineData(48999, false, false)]
    [InlineData(49000, true, false)]
    [InlineData(97999, true, false)]
    [InlineData(98000, true, true)]
    public void AnOptionIsAffordableFromExactlyItsPrice(long gold, bool normal, bool reserve) =>
        Assert.Equal([normal, reserve], ROdozItemRefine_Choose.Affordable(gold, Cost));

    [Theory]
    [InlineData(TemperType.Normal, 300)]
    [InlineData(TemperType.Reserve, 600)]
    [InlineData(TemperType.Refine, 0)]
    public void ARetryCostsTheDiamondsOfItsKindOfTemper(TemperType type, int price) =>
        Assert.Equal(price, ROdozItemRefine_Confirm.RetryPrice(type, Cost));

    [Theory]
    [InlineData(6, "awake_equip_upgrade_temper")]
    [InlineData(7, "awake_equip_upgrade")]
    [InlineData(8, "awake_equip_upgrade")]
    public void TheWorkIsNamedByThePiecesGrade(int grade, string key) =>
        Assert.Equal(LocalizationManager.GT_Etc(key), ROdozItemRefine_Confirm.OperationName(grade));
}
