/*
 * Gives a showcase its frame, its countdown and its step-up display, while subclasses supply the
 * goods through Count and Change. Build must run before OnCreated, because it sets the watcher,
 * the buttons and the step-up widgets that later calls use. OnUpdate counts down while the cell is
 * visible and not held, then calls Step, which moves _index and has the subclass show that entry.
 * The watcher's changes reach subclasses through OnSeen and OnUnseen.
 */
namespace ROdoz.Game.Screens;

/// <summary>What the hero and equipment showcases share: goods that take turns, the step-up stamps and the two draw buttons.</summary>
public abstract class ShowcaseCell : Component
{
    protected const float StageWidth = 760f, SideWidth = ROdozShop.PageWidth - StageWidth - 16f, InfoHeight = 336f;

    /// <summary>
    /// The filled stars, in the order of their numbers, so position 0 is the first purchase.
    /// </summary>
    readonly List<SceneObject> _stamps = [];

    [NotCopied]
    public Label? title;

    protected ROdozShopPurchaseButton purchaseButton00 = null!, purchaseButton01 = null!;

    VisibilityWatcher _watcher = null!;
    SceneObject objStepUp = null!, _noticeBox = null!;
    bool _hasNotice;
    Label _labelStepUp = null!;
    /// <summary>
    /// Seconds left for the entry on show.
    /// </summary>
    float _time;

    public ROdozShop.SaleType saleType { get; protected set; }

    protected int _index { get; private set; }

    protected bool IsSeen => _watcher.IsVisible;

    protected abstract int Count { get; }

    /// <summary>Seconds that one of the goods stays on show.</summary>
    protected abstract float ChangeSeconds { get; }

    /// <summary>The text key that names a normal sale of these goods.</summary>
    protected abstract string GoodsKey { get; }

    protected virtual bool IsHeld => false;

    /// <summary>Gives the buttons their rows again and redraws the stamps, after a draw.</summary>
    public abstract void RefreshStepUp();

    protected static bool IsOnSale(DateTime start, DateTime end) => start <= Time.LocalNow && Time.LocalNow <= end;

    protected abstract void Change(int index);

    /// <summary>
    /// Moves by the given number of entries and wraps round; 0 shows the current one again. Adding
    /// Count keeps the sum from going negative: with three entries, -1 from index 0 gives (0 - 1 +
    /// 3) % 3 = 2.
    /// </summary>
    protected void Step(int by)
    {
        // Reset for arrow presses too, so an entry picked by hand gets its full time.
        _time = ChangeSeconds;
        if (Count > 0)
            Change(_index = (_index + by + Count) % Count);
    }

    /// <summary>
    /// step is the number of purchases made. At 1 of 3, the first star is filled and the text
    /// speaks of 2 remaining; below 0 or from 3 on the display is hidden.
    /// </summary>
    protected void SetStepUp(int step, bool isOnSale, string noticeKey, int grade)
    {
        objStepUp.Active = isOnSale && step is >= 0 and < ROdozShopPurchaseButton.StepCount;
        // A showcase without a notice of its own shows the box only to hold the step-up display.
        _noticeBox.Active = _hasNotice || objStepUp.Active;
        if (!objStepUp.Active)
            return;

        foreach (var (index, stamp) in _stamps.Index())
            stamp.Active = index < step;
        _labelStepUp.Text = Shell.SayCount(noticeKey, ROdozShopPurchaseButton.StepCount - step, ROdozShopPurchaseButton.StepCount - step, grade);
    }

    /// <summary>
    /// Without handlers of their own, the arrows call Step directly. A null notice leaves the box
    /// to the step-up display alone.
    /// </summary>
    protected Node Build(string name, Node stage, Node info, Node? notice, Action? prev = null, Action? next = null) =>
        Area(name, ROdozShop.PageWidth, ROdozShop.PageHeight).With(out _watcher).Then(_ => _hasNotice = notice != null).Holding(
        stage.Dock(Pivot.Left).Holding(
            Kit.Round("Button_Prev", "kit_left", prev ?? (() => Step(-1)), 48).Dock(Pivot.Left, 16).Z(-1500),
            Kit.Round("Button_Next", "kit_right", next ?? (() => Step(+1)), 48).Dock(Pivot.Right, 16).Z(-1500)),
        Kit.Panel("Obj_Info", SideWidth, InfoHeight).Dock(Pivot.TopRight).Holding(info),
        Kit.Inset("Obj_Notice", SideWidth, 92).Dock(Pivot.BottomRight, 0, 108).As(out _noticeBox).Holding(
            notice,
            Kit.Card("Obj_StepUp", SideWidth, 92).Hidden().As(out objStepUp).Holding(
                Row(6, [.. Enumerable.Range(1, ROdozShopPurchaseButton.StepCount).Select(Stamp)]).Named("Sprite_IconBack")
                    .Dock(Pivot.Left, 14),
                Kit.Body("Label_Text").FontSize(17).Wrap(250).Balanced().At(88, 0).As(out _labelStepUp))),
        Row(12,
            ROdozShopPurchaseButton.Layout("Button_Single", "kit_button_secondary", this, out purchaseButton00),
            ROdozShopPurchaseButton.Layout("Button_Bundle", "kit_button_primary", this, out purchaseButton01)).Dock(Pivot.BottomRight));

    /// <summary>
    /// An override must call this, or the countdown has no starting value and OnSeen and OnUnseen
    /// are never reached.
    /// </summary>
    protected override void OnCreated()
    {
        _time = ChangeSeconds;
        _watcher.Changed += isVisible =>
        {
            if (isVisible)
                OnSeen();
            else
                OnUnseen();
        };
    }

    protected override void OnUpdate()
    {
        // The subtraction comes last, so a hidden or held cell keeps its remaining time and goes
        // on from there.
        if (_watcher.IsVisible && !IsHeld && (_time -= Time.Delta) < 0f)
            Step(+1);
    }

    protected virtual void OnSeen() => ShowTitle();

    protected void ResetCountdown() => _time = ChangeSeconds;

    protected void ShowTitle()
    {
        // A step-up sale has no key here, so its title is the plain word for "gacha".
        var key = saleType switch
        {
            ROdozShop.SaleType.Normal => GoodsKey,
            ROdozShop.SaleType.Event => "shop_tab_event",
            ROdozShop.SaleType.Friend => "shop_tab_friend",
            ROdozShop.SaleType.ItemCost => "shop_tab_special",
            _ => null,
        };
        // A space joins the goods to "gacha", since the texts cannot keep a leading space of their own.
        title?.Text = key is null ? Shell.Say("gacha") : $"{Shell.Say(key)} {Shell.Say("gacha")}";
    }

    protected virtual void OnUnseen() { }

    /// <summary>
    /// The empty star stays in place, and only the filled one on top of it goes into _stamps to be
    /// switched on and off.
    /// </summary>
    Node Stamp(int number) =>
        Image($"Sprite_Slot{number}", "kit_star_empty", 50, 50).Holding(Image($"Sprite_Icon{number}", "kit_star", 50, 50).Into(_stamps));
}
