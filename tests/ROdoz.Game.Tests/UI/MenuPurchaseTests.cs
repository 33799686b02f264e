using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using ROdoz.Platform;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests.UI;

/// <summary>The menu's confirmation of pending purchases, against a store that answers at once.</summary>
public sealed class MenuPurchaseTests : BuiltInScreenTest
{
    readonly IStore _store = PlatformServices.Store;
    readonly AnsweringStore _answering = new();

    public MenuPurchaseTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        PlatformServices.Store = _answering;
    }

    public override void Dispose()
    {
        PlatformServices.Store = _store;
        base.Dispose();
    }

    /// <summary>The report's code picks the "error_code_" text: "non" when nothing waits, the bare key when the store did not start.</summary>
    [Theory]
    [InlineData(true, "error_code_non")]
    [InlineData(false, "error_code_")]
    public void AConfirmationWithNothingToDeliverSaysSoOnce(bool starts, string key)
    {
        _answering.Starts = starts;
        var menu = Shell.Manager.Show<ROdozMenuUI>(Kind.Menu, false)!;

        menu.ConfirmPurchase();

        Assert.Equal([Shell.Say(key)], Messages());
        // A fresh indicator shows faintly at once, so its hide takes the short fade before it is gone.
        for (var frame = 0; frame < 12; frame++)
            Frame.Step(1f / 60f);
        Assert.False(Shell.Manager.IsShowing(Kind.Common_LoadingIndicator));

        // The handler went with its one report: a later report of the store shows nothing more.
        ROdozPurchaseHelper.instance.OnInitialized(_answering);
        Assert.Single(Messages());
    }

    static List<string?> Messages() => [.. Scenes.FindAll<ROdozUIPopup>().Where(popup => popup.isShowing).Select(popup => popup.info.message)];

    sealed class AnsweringStore : IStore
    {
        public bool Starts { get; set; }

        public IReadOnlyList<StoreProduct> Products => [];

        public void Start(IEnumerable<StoreProduct> products, IStoreListener listener)
        {
            if (Starts)
                listener.OnInitialized(this);
            else
                listener.OnInitializeFailed(StoreFailure.PurchasingUnavailable);
        }

        public void Purchase(StoreProduct product, string developerPayload) { }

        public void Confirm(StoreProduct product) { }
    }
}
