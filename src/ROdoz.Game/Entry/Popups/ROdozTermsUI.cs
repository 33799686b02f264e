namespace ROdoz.Game.Entry;

/// <summary>The terms of service and the privacy policy, each in pages, which a new player must accept before signing in.</summary>
public sealed partial class ROdozTermsUI : ROdozUI
{
    const int Conditions = 0;
    const int Information = 1;
    const int FirstPage = 1;

    static readonly Action NoAction = () => { };

    readonly string[] termsKeys = ["terms_conditions_", "info_policy_terms_"];
    readonly List<Toggle> agreeToggles = [];
    readonly List<Label> termsLabel = [];
    readonly List<ScrollView> termsScroll = [];
    readonly List<Button> previousArrows = [];
    readonly List<Button> nextArrows = [];
    Button agreeButton = null!;
    int conditionsIndex = FirstPage;
    int informationIndex = FirstPage;
    Action? _acceptAction;

    /// <summary>What accepting does; an action that does nothing until one is set.</summary>
    public Action acceptAction
    {
        get => _acceptAction ?? NoAction;
        set => _acceptAction = value;
    }

    public override ShowEffect showEff => ShowEffect.Fade;

    /// <summary>Shows the first page of both texts; the page counters start there when the screen is made.</summary>
    public void ToTerms()
    {
        if (termsLabel.Count < 2)
            return;

        termsLabel[Conditions].Text = Page(Conditions, FirstPage);
        termsLabel[Information].Text = Page(Information, FirstPage);
        ShowArrows(Conditions, conditionsIndex);
        ShowArrows(Information, informationIndex);
    }

    public void OnAcceptButton() => acceptAction();

    public void AgreeToggleChangeValue() => agreeButton.Usable = agreeToggles.TrueForAll(toggle => toggle.IsOn);

    public void NextConditions() => Turn(Conditions, ref conditionsIndex, +1);

    public void AgoConditions() => Turn(Conditions, ref conditionsIndex, -1);

    public void NextInformation() => Turn(Information, ref informationIndex, +1);

    public void AgoInformation() => Turn(Information, ref informationIndex, -1);

    /// <summary>Shows a page of one of the two texts from the top, unless the page has no text.</summary>
    public bool SetTerms(int termsType, int index)
    {
        if (Page(termsType, index) is not [_, ..] text)
            return false;

        termsLabel[termsType].Text = text;
        termsScroll[termsType].ResetPosition();
        return true;
    }

    string Page(int termsType, int index) => LocalizationManager.GT_Terms(termsKeys[termsType] + index);

    /// <summary>Moves the counter of one text by a page, and back again where that page has no text.</summary>
    void Turn(int termsType, ref int counter, int step)
    {
        if (termsLabel.Count <= termsType || termsScroll.Count <= termsType)
            return;

        counter += step;
        if (!SetTerms(termsType, counter))
            counter -= step;
        ShowArrows(termsType, counter);
    }

    /// <summary>An arrow is dimmed where there is no page to turn to, as a tap on it would do nothing.</summary>
    void ShowArrows(int termsType, int page)
    {
        if (previousArrows.Count <= termsType || nextArrows.Count <= termsType)
            return;

        previousArrows[termsType].Usable = Page(termsType, page - 1) is [_, ..];
        nextArrows[termsType].Usable = Page(termsType, page + 1) is [_, ..];
    }
}
