using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.Tests.Content;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>The hero draw's showcase over a group that features a priest of earth and a warrior of no element.</summary>
public sealed class HeroShowcaseTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-showcase-");

    public void Dispose()
    {
        Scenes.CloseAll();
        _data.Delete(recursive: true);
    }

    ROdozShopHeroCell Cell()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        ROdozConfiguration.Supply("{}");
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdUnitInfo.Set([
            new GdUnit { id = 7, unitName = "Priest", classType = 6, elementType = 4, unitGrade = 3 },
            new GdUnit { id = 8, unitName = "Warrior", classType = 1, elementType = 0, unitGrade = 4 },
        ]);
        data.GdUnitGroupInfo.Set([
            new GdUnitGroup { id = 1, groupId = 5, unitId = 7, showType = 1 },
            new GdUnitGroup { id = 2, groupId = 5, unitId = 9, showType = 0 },
            new GdUnitGroup { id = 3, groupId = 5, unitId = 8, showType = 1 },
        ]);
        var cell = Templates.Get(ROdozShopHeroCell.TemplatePath).Copy().Require<ROdozShopHeroCell>();
        cell.SetData(new UnitStoreList { id = 1, unitGroupId = 5, saleType = 1, unitCount = 1, endTime = DateTime.MaxValue },
            new UnitStoreList { id = 2, unitGroupId = 5, saleType = 1, unitCount = 10, endTime = DateTime.MaxValue });
        return cell;
    }

    static string AttackCaption(ROdozShopHeroCell cell) =>
        cell.Object.Descendants().First(part => part.Name == "Obj_Attack").Child("Label_Name").Require<Label>().Text;

    /// <summary>The value that follows the caption of a key in the info panel.</summary>
    static string Stat(ROdozShopHeroCell cell, string key)
    {
        var caption = cell.Object.Descendants().First(part => part.Name == "Label_Name" && part.Get<Label>()?.Text == LocalizationManager.GT_Etc(key));
        var row = caption.Parent!.Children;
        return row[Array.IndexOf(row, caption) + 1].Require<Label>().Text;
    }

    [Fact]
    public void EachFeaturedHeroShowsItsClassByKeyItsElementAndItsAttackCaption()
    {
        var cell = Cell();
        // The class key is the class code plus 284; a priest attacks with magic, and earth is named by its nature key.
        Assert.Equal((LocalizationManager.GT_Etc("290"), LocalizationManager.GT_Etc("st_elemental_nature"), LocalizationManager.GT_Etc("st_magic")),
            (Stat(cell, "shop_hero_class"), Stat(cell, "shop_hero_element"), AttackCaption(cell)));

        cell.OnPressNextButton();
        Assert.Equal((LocalizationManager.GT_Etc("285"), "none", LocalizationManager.GT_Etc("st_atk")),
            (Stat(cell, "shop_hero_class"), Stat(cell, "shop_hero_element"), AttackCaption(cell)));

        // Two heroes are featured, the hidden one is not: forward from the warrior and back from the priest both reach the other.
        cell.OnPressNextButton();
        Assert.Equal(LocalizationManager.GT_Etc("290"), Stat(cell, "shop_hero_class"));
        cell.OnPressPrevButton();
        Assert.Equal(LocalizationManager.GT_Etc("285"), Stat(cell, "shop_hero_class"));
    }
}
