using ROdoz.Engine.Rendering;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

public partial class ShopJourneys
{
    // The radius of the collider that a showcased model is turned by, in the model's own units.
    const float ModelRadius = 0.7f;

    static DataManager Data => DataManager.instance;

    static bool MarkedNew(ROdozHeroSlot card) => card.Object.Descendants().Any(part => part.Name == "Sprite_New" && part.ActiveInHierarchy);

    static (Color Portrait, float Model) Showcase()
    {
        var cell = Scenes.Find<ROdozShopHeroCell>()!.Object;
        var portrait = cell.Descendants().First(part => part.Name == "Texture_Hero").Require<Picture>();
        var model = cell.Descendants().First(part => part.Name == "Obj_Model").GetAllInChildren<MeshRenderer>();
        Assert.NotEmpty(model);
        return (portrait.Color, model.Select(part => part.Material.Tint.R).Distinct().Single());
    }

    static string ShownHero() =>
        Scenes.Find<ROdozShopHeroCell>()!.Object.Child("Obj_Stage").Descendants().First(part => part.Name == "Label_Name").Require<Label>().Text;

    [Fact]
    public void HeroDraws() => Journey.Play(Account.Rich, player =>
    {
        var (heroes, diamonds) = (Data.UdUnitInfo.Count, Data.UdUserInfo.userDia);
        player.Tap("Summon");
        player.Wait(2f);
        player.Screenshot("shop-heroes");
        // The portrait and the model take turns: whichever stands back is dimmed, so the hero never shows twice alike.
        Assert.Equal((Color.White, 0.2f), Showcase());
        player.Tap("Obj_Stage/Obj_ModelTouch");
        Assert.Equal((new Color(0.2f, 0.2f, 0.2f, 1f), 0.8f), Showcase());
        player.Tap("Obj_Portrait/Texture_Hero");
        Assert.Equal((Color.White, 0.2f), Showcase());
        // The two share the stage, one before the other: the portrait reaches over the model's spot and is drawn after the rest of
        // the cell, so in focus it stands before the dimmed model, and out of focus at the back, where the model comes before it.
        var showcase = Scenes.Find<ROdozShopHeroCell>()!.Object;
        var (stage, portrait) = (showcase.Child("Obj_Stage"), showcase.Descendants().First(part => part.Name == "Texture_Hero"));
        var model = stage.Child("Obj_Model");
        var portraitRight = portrait.Parent!.LocalPosition.X + portrait.Require<Picture>().Width / 2f;
        Assert.True(portraitRight > model.LocalPosition.X - model.LocalScale.X * ModelRadius);
        Assert.All(showcase.Descendants().Where(part => part != portrait && part.Get<Widget>() != null),
            part => Assert.True(part.Require<Widget>().Depth < portrait.Require<Widget>().Depth, part.Name));
        // Left alone, the showcase moves on to the next hero after five seconds; the previous button brings back the first.
        var first = ShownHero();
        player.Wait(5.5f);
        Assert.NotEqual(first, ShownHero());
        player.Tap("Obj_Stage/Button_Prev");
        Assert.Equal(first, ShownHero());
        player.Press(player.Locate("Obj_Info/Button_Skill4"));
        player.Wait(0.5f);
        player.Screenshot("shop-skill");
        // The box stands below and left of the held icon, in front of the stage.
        var cell = Scenes.Find<ROdozShopHeroCell>()!.Object;
        var (box, icon) = (cell.Child("Obj_SkillExplain"), cell.Descendants().First(part => part.Name == "Button_Skill4"));
        var offset = box.LocalPosition - box.Parent!.ToLocal(icon.Position);
        Assert.Equal((-100f, -259f, -2000f), (MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z)));
        Assert.NotEmpty(player.TextOf("Obj_SkillExplain/Label_SkillExplan"));
        // The box ends just below its one line of explanation rather than keeping room for a long one.
        var (frame, explain) = (box.Require<Sprite>("Sprite_Frame"), box.Require<Label>("Label_SkillExplan"));
        var explainBottom = explain.Object.LocalPosition.Y - explain.TextSize.Y;
        Assert.InRange(explainBottom - (frame.Object.LocalPosition.Y - frame.Height / 2f), 0f, 30f);
        player.Release();
        Assert.False(box.Active);
        player.Tap("Obj_HeroCell/Button_Bundle");
        player.UntilSees("x500");
        player.Screenshot("draw-confirmation");
        player.Tap("Obj_Default/Button_shop_draw");
        player.Wait(3.6f);
        player.Screenshot("draw-intro");
        player.Hit(Key.Escape);
        player.Until(() => player.CanTap("Open all"));
        player.Tap("Cell0/Obj_Icon/Obj_HeroSlot_L");
        player.Hit(Key.Escape);
        player.Wait(1f);
        player.Screenshot("draw-cards");
        var cards = Scenes.Find<ROdozGachaResult>()!.Object.GetAllInChildren<ROdozHeroSlot>().Where(card => card.Object.ActiveInHierarchy)
            .ToList();
        Assert.DoesNotContain(cards, card => !card.isFliped && MarkedNew(card));
        player.Tap("Open all");
        player.UntilSees("x750");
        player.Screenshot("draw-result");
        Assert.Contains(cards, MarkedNew);
        Assert.Equal((heroes + 11, diamonds - 500), (Data.UdUnitInfo.Count, Data.UdUserInfo.userDia));

        player.Hit(Key.Escape);
        // One step of the offer is bought: its first stamp is lit and two cheaper bundles are left.
        var stepUp = Scenes.Find<ROdozShopHeroCell>()!.Object.Descendants().First(part => part.Name == "Obj_StepUp");
        Assert.Equal([true, false, false], Enumerable.Range(1, 3).Select(n => stepUp.Descendants().First(part => part.Name == $"Sprite_Icon{n}").Active));
        Assert.Equal(Shell.Say("shop_gacha_stepup_notice", 2, 4), stepUp.Descendants().First(part => part.Name == "Label_Text").Require<Label>().Text);
        player.Tap("Obj_HeroCell/Button_Single", "Obj_Default/Button_shop_draw", "Skip");
        player.UntilSees("x100");
        player.Screenshot("draw-single");
        player.Tap("OK", "Button_Back");
        player.UntilSees("Summoner complete!");
        Assert.False(Shell.Manager.IsShowing(Kind.Shop));
    });

    [Fact]
    public void EquipmentDraws() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Summon", "Grid/Friend");
        player.Wait(1f);
        var points = Data.UdUserInfo.friendshipPoint;
        player.Tap("Obj_EquipCell/Button_Single", "Obj_Default/Button_shop_draw");
        player.Until(() => player.CanTap("Again") || player.CanTap("Button_shop_draw_again"));
        player.Screenshot("draw-piece");
        Assert.Equal(points - 30, Data.UdUserInfo.friendshipPoint);
        // A ring has no attack speed: the lines close up over its hidden row, one line's step apart.
        var lines = Scenes.Find<ROdozShopEquipStat>()!.Object.Children
            .Where(line => line.Active && !line.Name.StartsWith("Obj_Skill", StringComparison.Ordinal) && line.Get<ROdozUISkillExplainPopUp>() == null)
            .Select(line => line.LocalPosition.Y).ToList();
        Assert.All(lines.Zip(lines.Skip(1), (upper, lower) => upper - lower), step => Assert.InRange(step, 0f, 40f));

        player.Tap("OK", "Grid/Equip");
        player.Wait(1f);
        player.Screenshot("shop-equipment");
        player.Tap("Obj_EquipCell/Button_Bundle", "Obj_Default/Button_shop_draw");
        if (player.Sees("Your inventory is full"))
            player.Tap("OK");
        player.UntilSees("x450");
        player.Screenshot("draw-pieces");
    });

    [Fact]
    public void Purchases() => Journey.Play(Account.Rich, player =>
    {
        var diamonds = Data.UdUserInfo.userDia;
        player.Tap("Shop", "Growth Pack");
        player.Screenshot("shop-offer");
        player.Tap("Buy now");
        player.UntilSees("Sold out");
        player.Until(() => !Shell.Manager.IsShowing(Kind.Common_FadeBackground));
        player.Screenshot("shop-catalogue");
        Assert.Equal(diamonds - 500, Data.UdUserInfo.userDia);

        var paid = Data.UdUserInfo.userDiaPay;
        player.Tap("Treasure", "100 Diamonds", "Buy now", "Cancel");
        player.UntilSees("UserCancelled");
        player.Tap("OK", "100 Diamonds", "Buy now", "Confirm");
        player.Until(() => Data.UdUserInfo.userDiaPay == paid + 100);

        player.Tap("Store Agreement");
        player.UntilShown(Kind.PopUp_AgeValidation);
        player.Wait(0.5f);
        player.Screenshot("shop-agreement");
        player.Tap("Button_Disabled");
        player.UntilSees("Tick the box to agree.");
        Assert.False(Data.UdUserInfo.IsAgreeStore());
        player.Tap("OK", "Toggle_Agree", "Button_age_validation_accept", "OK");
        Assert.True(Data.UdUserInfo.IsAgreeStore());
        player.Until(() => !Shell.Manager.IsShowing(Kind.PopUp_AgeValidation));
        Assert.False(player.CanTap("Store Agreement"));
        Shell.Manager.Show(Kind.PopUp_AgeValidation);
        player.Wait(0.3f);
        Assert.False(Shell.Manager.IsShowing(Kind.PopUp_AgeValidation));

        player.Tap("Button_Back", "Summon", "Grid/Item", "Toggle_DIA", "550 Diamonds", "Confirm", "OK");
        var gold = Data.UdUserInfo.userGold;
        player.Tap("Toggle_STAMINA", "Skill Book", "Button_OK");
        player.UntilSees("Purchase complete");
        Assert.Equal((paid + 650, gold - 3000), (Data.UdUserInfo.userDiaPay, Data.UdUserInfo.userGold));
        Assert.DoesNotContain(Platform.PlatformServices.Store.Products, product => product.HasReceipt);
    });

    [Fact]
    public void AnUnconfirmedPurchaseIsDeliveredOnceAtTheNextStart() => Journey.Play(Account.Rich, player =>
    {
        var store = ROdozPurchaseHelper.instance;
        foreach (var product in new[] { "301", "302" })
        {
            store.BuyProduct(product);
            player.Tap("Confirm");
            player.Until(() => Platform.PlatformServices.Store.Products.Single(made => made.Id == product).HasReceipt);
        }

        var paid = Data.UdUserInfo.userDiaPay;
        List<string> reports = [];
        store.eventConfirmComplete += (code, products) =>
            reports.Add($"{code}: {string.Join(", ", (products ?? []).Select(product => product.Id))}");
        for (var start = 1; start <= 2; start++)
        {
            store.Initialize(Data.GdItemStoreInfo.FindAll(row => row.costType == GdItemStore.RealMoney));
            player.Until(() => reports.Count == start);
        }

        player.ExpectError("Found not consumed product");
        Assert.Equal(["0: 301, 302", $"{ROdozPurchaseHelper.NothingPending}: "], reports);
        Assert.Equal(paid + 100 + 550, Data.UdUserInfo.userDiaPay);

        string? error = null;
        store.eventPurchaseComplete += result => error = result.error;
        store.BuyProduct("no such product");
        Assert.Equal("ProductUnavailable", error);
    });

    [Fact]
    public void ARefusedPendingPurchaseIsReportedAndTheNextIsStillDelivered() => Journey.Play(Account.Rich, player =>
    {
        var store = ROdozPurchaseHelper.instance;
        foreach (var (product, payload) in new[] { ("301", "not issued by the server"), ("302", "") })
        {
            store.BuyProduct(product, payload);
            player.Tap("Confirm");
            player.Until(() => Platform.PlatformServices.Store.Products.Single(made => made.Id == product).HasReceipt);
        }

        var paid = Data.UdUserInfo.userDiaPay;
        List<string> reports = [];
        store.eventConfirmComplete += (code, products) => reports.Add($"{code}: {products?.Length}");
        store.Initialize(Data.GdItemStoreInfo.FindAll(row => row.costType == GdItemStore.RealMoney));
        player.Until(() => Data.UdUserInfo.userDiaPay == paid + 550);
        player.ExpectError("Found not consumed product");
        Assert.Equal(["1090: "], reports);
        Assert.Equal(["301"], Platform.PlatformServices.Store.Products.Where(product => product.HasReceipt).Select(product => product.Id));
    });

    [Fact]
    public void TheStagedReveal() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Summon");
        var shop = Shell.Loaded<ROdozShop>(Kind.Shop)!;
        player.Until(() => shop.gachaEvent != null);
        var stops = 0;
        shop.gachaEvent!.Run([3], () => stops++);
        player.Wait(3.7f);
        player.Screenshot("reveal-cave");
        player.Until(() => stops == 1);
        player.Wait(2.9f);
        player.Screenshot("reveal-awakening");
        player.Wait(10f);
        Assert.Equal(1, stops);
    });
}
