/*
 * Checks which models a unit holds in its hands and how they are shown. The constructor fills the
 * shared DataManager tables with a few equipment and unit rows, Wear puts at most one worn piece
 * into them, and the hand tests ask ROdozObjectMaker for index, sequence number and model name.
 * The remaining tests cover the glow of fine weapons, mirrored scales and the emptying of a hand.
 * The tables outlive a test, so worn pieces are cleared both before and after it.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public sealed class ModelFactoryTests : UnitTest, IDisposable
{
    /// <summary>
    /// Hero is the unitSeq that ties the worn piece to its wearer, and Piece is the equipSeq
    /// expected back when that piece is shown.
    /// </summary>
    const long Hero = 100;
    const long Piece = 7;
    /// <summary>
    /// These three are unit rows and the next four equipment rows; each is named for the one
    /// property that sets it apart in the tables below.
    /// </summary>
    const int WithDefaults = 1;
    const int WithoutDefaultName = 2;
    const int NoSubHand = 3;
    const int Shown = 11;
    const int NotShown = 12;
    const int Shield = 21;
    const int Stock = 30;

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// xUnit makes a new instance for each case, so the tables are filled anew each time.
    /// </summary>
    public ModelFactoryTests()
    {
        Data.GdEquipInfo.Set(
        [
            new() { id = Shown, objName = "IW_Shown", showType = 1 },
            new() { id = NotShown, objName = "IW_NotShown", showType = 0 },
            new() { id = Shield, objName = "IS_Shield", showType = 1 },
            new() { id = Stock, objName = "IW_Stock", showType = 1 },
        ]);
        Data.GdUnitInfo.Set(
        [
            new()
            {
                // This row has both a default name and a default id. The name wins, and the index
                // then stays 0 instead of becoming Stock.
                id = WithDefaults, defaultMainWeapon = "IW_Default", defaultMainWeaponId = Stock, mainWeaponShowType = 1,
                defaultSubWeapon = "IS_Default", subWeaponShowType = 1,
            },
            new() { id = WithoutDefaultName, defaultMainWeapon = "", defaultMainWeaponId = Stock, mainWeaponShowType = 1, subWeaponShowType = 1 },
            new() { id = NoSubHand, defaultMainWeapon = "IW_Default", mainWeaponShowType = 1, subWeaponShowType = 0 },
        ]);
        Data.UdEquipInfo.Clear();
    }

    /// <summary>
    /// Relisting IDisposable on the class sends the runner's call here. The inner Dispose() is the
    /// inherited one, since an explicit implementation cannot be called by its simple name, so this
    /// does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        Data.UdEquipInfo.Clear();
        Dispose();
    }

    /// <summary>
    /// The main hand tries a worn piece that shows, then the unit's default name, then the worn
    /// piece even if it is marked as not shown, and last the default id. So WithoutDefaultName
    /// wearing NotShown gets 12 with sequence 7, and wearing nothing gets 30 with sequence 0.
    /// </summary>
    [Theory]
    [InlineData(WithDefaults, Shown, true, Shown, Piece, "IW_Shown")]
    [InlineData(WithDefaults, NotShown, true, 0, 0, "IW_Default")]
    [InlineData(WithDefaults, 0, true, 0, 0, "IW_Default")]
    [InlineData(WithoutDefaultName, NotShown, true, NotShown, Piece, "IW_NotShown")]
    [InlineData(WithoutDefaultName, 0, true, Stock, 0, "IW_Stock")]
    [InlineData(WithDefaults, Shown, false, 0, 0, "")]
    public void A_main_hand_shows_a_piece_that_shows_or_else_anything_rather_than_nothing(
        int unitId, int wornId, bool equipMain, int index, long seq, string name)
    {
        Wear(wornId, UdEquipDummyType.MainWeapon);

        ROdozObjectMaker._GetHeroEquipDatas(
            new UdUnit { unitId = unitId, unitSeq = Hero }, equipMain, equipSub: true, out var weaponIndex, out var weaponSeq, out _, out _,
            out var weaponDummyName, out _);

        Assert.Equal((index, seq, name), (weaponIndex, weaponSeq, weaponDummyName));
    }

    /// <summary>
    /// The sub hand stops after the default name: a piece that does not show leaves the hand empty
    /// if there is none. A unit whose subWeaponShowType is 0 holds nothing, even with a shield that
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(WithDefaults, Shield, Shield, Piece, "IS_Shield")]
    [InlineData(WithDefaults, NotShown, 0, 0, "IS_Default")]
    [InlineData(WithoutDefaultName, NotShown, 0, 0, "")]
    [InlineData(NoSubHand, Shield, 0, 0, "")]
    public void A_sub_hand_tries_only_once(int unitId, int wornId, int index, long seq, string name)
    {
        Wear(wornId, UdEquipDummyType.SubWeapon);

        ROdozObjectMaker._GetHeroEquipDatas(
            new UdUnit { unitId = unitId, unitSeq = Hero }, equipMain: true, equipSub: true, out _, out _, out var armorIndex, out var armorSeq,
            out _, out var armorDummyName);

        Assert.Equal((index, seq, name), (armorIndex, armorSeq, armorDummyName));
    }

    /// <summary>
    /// A given name wins and leaves the index at 0; only an empty name sends the search to the
    /// equipment row, and id 0 finds none.
    /// </summary>
    [Theory]
    [InlineData("IW_Club", Shown, true, 0, "IW_Club")]
    [InlineData("", Shown, true, Shown, "IW_Shown")]
    [InlineData("", 0, true, 0, "")]
    [InlineData("IW_Club", Shown, false, 0, "")]
    public void A_monster_holds_its_named_model_or_else_that_of_its_equipment_row(
        string named, int id, bool equip, int index, string name)
    {
        // Both hands get the same input, so one expected pair checks that they follow the same
        // rule.
        var npc = new GdNpc { id = 1, mainWeapon = named, mainWeaponId = id, subWeapon = named, subWeaponId = id };

        ROdozObjectMaker._GetNPCEquipDatas(npc, equip, equip, out var mainId, out var subId, out var mainName, out var subName);

        Assert.Equal((index, name, index, name), (mainId, mainName, subId, subName));
    }

    /// <summary>
    /// Types 101 and 199 glow and 200 does not; the last three cases each break one condition of
    /// grade, type or scene.
    /// </summary>
    [Theory]
    [InlineData(5, 101, BattleScene.Name, "Eff_Legendary_Weapon")]
    [InlineData(4, 199, BattleScene.Name, "Eff_Epic_Weapon")]
    [InlineData(3, 101, BattleScene.Name, "")]
    [InlineData(5, 200, BattleScene.Name, "")]
    [InlineData(5, 101, "TownScene", "")]
    public void Only_the_finest_weapons_glow_and_only_in_battle(int grade, int equipType, string scene, string effect)
    {
        var row = new GdEquip { id = Shown, equipType = (short)equipType };

        Assert.Equal(effect, ROdozObjectMaker.EquipEffectName(row, new UdEquip { grade = grade }, scene));
    }

    /// <summary>
    /// Grade and scene would allow a glow here, so only the missing row can be the cause of the
    /// empty name.
    /// </summary>
    [Fact]
    public void A_missing_row_never_glows() =>
        Assert.Equal("", ROdozObjectMaker.EquipEffectName(default, new UdEquip { grade = 5 }, BattleScene.Name));

    /// <summary>
    /// Only x keeps the sign: −1.2 becomes (−1.2, 1.2, 1.2), which flips the model on one axis
    /// without changing its size.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, 1.5f, 1.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(-1.2f, -1.2f, 1.2f, 1.2f)]
    public void A_negative_scale_mirrors_the_model(float scale, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), ROdozObjectMaker.MirroredScale(scale));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Emptying_a_hand_destroys_equipment_and_shows_or_hides_the_rest(bool keepsStrap, bool restShown)
    {
        var hand = new SceneObject("Right");
        var sword = new SceneObject("IW_Sword", hand);
        // The grip starts in the opposite state to the expected one, so a call that did nothing
        // would fail.
        var grip = new SceneObject("Grip", hand) { Active = !restShown };
        var strap = new SceneObject("Strap", hand) { Active = false };

        // With no object passed, grip and strap are both switched on; with the strap passed, the
        // grip is hidden and the strap ends inactive.
        ROdozObjectMaker.CleanEquipment(hand, keepsStrap ? strap : null);
        Pass(0.05f);

        // The variable still holds its reference, so this relies on == answering null for a
        // destroyed object.
        Assert.True(sword == null);
        Assert.Equal((restShown, !keepsStrap), (grip.Active, strap.Active));
    }

    /// <summary>
    /// Puts on one piece in the given slot; id 0 means that the hero wears nothing and leaves the
    /// table empty.
    /// </summary>
    static void Wear(int equipId, UdEquipDummyType slot)
    {
        if (equipId != 0)
            Data.UdEquipInfo[Piece] = new UdEquip { equipSeq = Piece, equipId = equipId, unitSeq = Hero, dummyType = (byte)slot };
    }
}
