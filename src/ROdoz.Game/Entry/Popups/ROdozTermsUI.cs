namespace ROdoz.Game.Entry;

/// <summary>The terms of service and the privacy policy, each in pages, which a new player must accept before signing in.</summary>
public sealed partial class ROdozTermsUI : ROdozUI
{
    const int Conditions = 0;
    const int Information = 1;

    static readonly string[] termsKeys = ["terms_conditions_", "info_policy_terms_"];

    readonly List<Toggle> agreeToggles = [];
    readonly List<Label> termsLabel = [];
    readonly List<ScrollView> termsScroll = [];
    readonly int[] _pages = [1, 1];
    Button agreeButton = null!;

    public Action? acceptAction { get; set; }

    public override ShowEffect showEff => ShowEffect.Fade;

    public void ToTerms()
    {
        SetTerms(Conditions, 1);
        SetTerms(Information, 1);
        AgreeToggleChangeValue();
    }

    public void OnAcceptButton() => acceptAction?.Invoke();

    public void AgreeToggleChangeValue() => agreeButton.Usable = agreeToggles.TrueForAll(toggle => toggle.IsOn);

    public void NextConditions() => Turn(Conditions, +1);

    public void AgoConditions() => Turn(Conditions, -1);

    public void NextInformation() => Turn(Information, +1);

    public void AgoInformation() => Turn(Information, -1);

    /// <summary>Shows a page of one of the two texts, unless there is no such page.</summary>
    public bool SetTerms(int termsType, int index)
    {
        if (LocalizationManager.GT_Terms(termsKeys[termsType] + index) is not [_, ..] text)
            return false;

        (_pages[termsType], termsLabel[termsType].Text) = (index, text);
        termsScroll[termsType].ResetPosition();
        return true;
    }

    void Turn(int termsType, int step) => SetTerms(termsType, _pages[termsType] + step);
}
