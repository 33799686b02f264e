namespace ROdoz.Game.Screens;

/// <summary>The chosen opponent's defence party, one hero card for each slot that holds a hero.</summary>
public sealed class ROdozArenaOpponent : ROdozUI
{
    const int Slots = 5;

    readonly List<ROdozArenaOpponent_HereUnit> heroIcon = [];

    public static Node Layout()
    {
        var ui = new ROdozArenaOpponent();
        var cards = Enumerable.Range(1, Slots).Select(slot => ROdozArenaOpponent_HereUnit.Layout($"Hero_{slot}").Into(ui.heroIcon))
            .ToArray();
        return Row(16, cards).Named("Heroes").With(ui);
    }

    public override void InitData()
    {
        base.InitData();
        HideIcons();
    }

    public override void Hide()
    {
        base.Hide();
        HideIcons();
    }

    /// <summary>Shows the hero of each filled slot of the chosen opponent's party, and hides the cards of empty slots.</summary>
    public void ShowHeroIcons()
    {
        var match = DataManager.instance.arenaMatchInfo;
        if (match is null)
        {
            HideIcons();
            return;
        }

        var slots = match.party.GetUnitIds();
        var heroes = new Dictionary<long, UdUnit>();
        foreach (var hero in match.unitList.Where(hero => hero.unitSeq != 0))
            heroes[hero.unitSeq] = hero;

        foreach (var (i, icon) in heroIcon.Index())
        {
            var serial = slots.ElementAtOrDefault(i);
            icon.Object.Active = serial != 0;
            // A slot whose hero is missing from the match record shows an empty card.
            if (serial != 0)
                icon.Set(heroes.GetValueOrDefault(serial));
        }
    }

    void HideIcons()
    {
        foreach (var icon in heroIcon)
            icon.Object.Active = false;
    }
}
