namespace ROdoz.Game.UI;

/// <summary>The sort control of hero lists. It gives each hero a name by which a grid puts the heroes in the chosen order.</summary>
public sealed class Sortbutton : SortControl
{
    const int MaxLevel = 150;
    const int MaxCode = 255;

    readonly string[] _textValue = ["limit_sort2", "limit_sort1", "limit_sort3", "limit_sort4", "limit_sort5", "limit_sort6"];

    SortOption _nowSort = SortOption.Level;
    SceneObject _goOrder = null!;
    Sprite _spriteOrderArrow = null!;
    bool _basicOrder = true;

    public enum SortOption
    {
        Level,
        CreateTime,
        Grade,
        Job,
        Element,
        Gender,
        End,
    }

    public SortOption NowSort => _nowSort;

    protected override string[] OptionKeys => _textValue;

    /// <summary>The built-in sort button that screens add where they want it.</summary>
    public const string TemplatePath = "UI/Common/Obj_AlignButton";

    /// <summary>The option button with the order arrow beside it.</summary>
    public static Node Layout(string name, bool opensUpward = false)
    {
        var control = new Sortbutton();
        return Build(control, opensUpward).Named(name).With(control);
    }

    /// <summary>Adds the built-in sort button to a screen, at the screen's own place for it.</summary>
    public static Sortbutton AddTo(SceneObject screen, Vector3 place)
    {
        var button = screen.AddChild(Templates.Get(TemplatePath));
        button.LocalPosition = place;
        return button.Require<Sortbutton>();
    }

    /// <summary>The template's root already holds the control that it is given.</summary>
    [Template(TemplatePath)]
    static Node Template(Sortbutton control) => Build(control, opensUpward: false);

    static Node Build(Sortbutton control, bool opensUpward)
    {
        var arrow = Kit.Icon("Sprite_Arrow", "kit_down", 22).Tint(Theme.Cream).As(out control._spriteOrderArrow);
        var order = Image("Button_Order", "kit_button_round", 48, 48).OnClick(control.OnClickSortOrder).Holding(arrow)
            .As(out control._goOrder);
        return Row(8, control.ButtonAndList(opensUpward), order).Named("Obj_AlignButton");
    }

    /// <summary>Chooses an option; the one already chosen only closes the list.</summary>
    public void OnClickSort(int clickIdx)
    {
        ClosePopup("WindowClose");
        MarkEntry(clickIdx);
        if (clickIdx == (int)_nowSort)
            return;

        _nowSort = (SortOption)clickIdx;
        ShowOption(clickIdx);
        onClick?.Invoke();
    }

    /// <summary>Flips between the basic and the reversed order; the arrow points down in the basic one.</summary>
    public void OnClickSortOrder()
    {
        Sound.Play("Snd_UI_Button_Click");
        _basicOrder = !_basicOrder;
        if (_spriteOrderArrow != null)
            _spriteOrderArrow.Object.LocalAngles = new Vector3(0f, 0f, _basicOrder ? 0f : 180f);
        onClick?.Invoke();
    }

    protected override void OnClickEntry(SceneObject entry, int index) => OnClickSort(index);

    public string GetObjName(UdUnit udUnit, GdUnit gdUnit, bool isOk) =>
        GetObjName(udUnit, gdUnit, isOk, ROdozUserSettings.IsPartyMember(udUnit.unitSeq));

    /// <summary>Heroes that can be offered come first, then new ones, then party members.</summary>
    public string GetObjName(UdUnit udUnit, GdUnit gdUnit, bool isOk, bool isParty) =>
        FullName(isOk, udUnit.check, isParty, BaseGetObjName(udUnit, gdUnit));

    /// <summary>As <see cref="GetObjName(UdUnit, GdUnit, bool, bool)"/>, with heroes that the caller flags, such as those of the party
    /// being edited, in the place of the party members.</summary>
    public string GetObjNamePartyNumber(UdUnit udUnit, GdUnit gdUnit, bool isOk, bool isPartyNumber) =>
        FullName(isOk, udUnit.check, isPartyNumber, BaseGetObjName(udUnit, gdUnit));

    public string BaseGetObjName(UdUnit udUnit, GdUnit gdUnit)
    {
        var level = HighFirst(Math.Max(udUnit.unitLevel, 1), MaxLevel);
        var grade = HighFirst(Math.Max(udUnit.unitGrade, gdUnit.unitGrade), MaxCode);
        var hasDate = DateTime.TryParse(udUnit.createDate, out var date);
        var born = date.Ticks / TimeSpan.TicksPerSecond;
        var newestFirst = hasDate ? (DateTime.MaxValue.Ticks + 1) / TimeSpan.TicksPerSecond - born : 0;

        return NowSort switch
        {
            SortOption.Level => $"{level:000}_{gdUnit.id:000}_{grade:000}_{newestFirst}",
            SortOption.CreateTime => _basicOrder ? $"{newestFirst}_{gdUnit.id:000}" : $"{born:000000000000}_{gdUnit.id:000}",
            SortOption.Grade => $"{grade:000}_{level:000}_{gdUnit.id}_{newestFirst}",
            SortOption.Job => ByCode(gdUnit.classType),
            SortOption.Element => ByCode(gdUnit.elementType),
            SortOption.Gender => ByCode(gdUnit.gender),
            _ => SortError(),
        };

        string SortError()
        {
            Log.Error($"sortError : {NowSort}");
            return "";
        }

        string ByCode(int code) => $"{HighFirst(MaxCode - code, MaxCode):000}_{grade:000}_{level:000}_{gdUnit.id}_{newestFirst}";
    }

    static string FullName(bool isOk, bool isChecked, bool isFlagged, string key) =>
        $"{(isOk ? 0 : 1)}_{(isChecked ? 1 : 0)}_{(isFlagged ? 0 : 1)}_{key}";

    int HighFirst(int value, int max) => _basicOrder ? max - value : value;
}
