/*
 * Fills the level, experience, class, power, stars and stats of the hero tab, with numbers that
 * count up and stars that pop in. InitLeftInfo may run again while an earlier run is still moving,
 * so it first removes the tweens kept in _counts, and InitStars does the same with _tween.
 * PopNextStar then works through _listStar, each finished star starting the next.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitInfo_Info
{
    void InitLeftInfo(UdUnit udUnit, GdUnit gdUnit)
    {
        // Count-ups left from the hero shown before would keep writing into the same labels.
        _counts.ForEach(count => count.Remove());
        _counts.Clear();

        var fraction = ExpFraction(udUnit.unitLevel, udUnit.unitExp);
        var cap = GdHeroControl.GetGdHeroControlByID(udUnit.unitGrade).heroLevel;
        var isCapped = udUnit.unitLevel >= cap;
        // Remains only for a hero at the cap; otherwise the count-up below writes over it.
        _labelExp.Text = "Max";
        if (isCapped)
        {
            // Filled at once, so the tween below runs from 1 to 1 and the gauge stands still.
            _spriteExp.Value = 1f;
            fraction = 1f;
        }
        else
        {
            // At 150 experience in a level that spans 100 to 300, the fraction is 0.25 and the
            // label ends on 25. The cast cuts decimals, so 99.9 shows as 99.
            Count(_labelExp, (int)(fraction * 100f), format: false, percent: true);
        }

        _counts.Add(Tween.Value(() => _spriteExp.Value, value => _spriteExp.Value = value, fraction, Delay).OwnedBy(this));
        _labelMaxLv.Text = isCapped ? "MAX" : $"{udUnit.unitLevel}/{cap}";

        InitStars(Math.Max(udUnit.unitGrade, gdUnit.unitGrade));

        var job = gdUnit.classType;
        _spriteEM.SpriteName = $"Ui_Nb_Hero_Attri_{job:00}_L";
        _labelJob.Text = LocalizationManager.GT_Etc($"{job + ClassTextBase}");
        _labelPower.Text = "0";
        Count(_labelPower, udUnit.GetCombatForce());

        var stats = udUnit.GetStatInfo(true, true);
        var castsSpells = HeroLooks.CastsSpells(job);
        _labelAtkText.Text = Shell.Say(castsSpells ? "st_magic" : "st_atk");
        foreach (var (label, stat) in (ReadOnlySpan<(Label, StatType)>)[
            (_labelAtk, castsSpells ? StatType.SpellPower : StatType.AttackPower),
            (_labelDef, StatType.Armor), (_labelRes, StatType.Resist), (_labelHP, StatType.HP)])
        {
            label.Text = "0";
            Count(label, StatValue(stats.outputs[stat]));
        }

        _labelEle.Text = HeroLooks.ElementName(stats.element) ?? "none";
        _labelEle.Color = GlobalFunc.GetInstance().GetElementColor(stats.element);
        _spriteEle.SpriteName = $"Ui_Nb_Elemental_{(int)stats.element:00}";
    }

    void Count(Label label, int endValue, bool format = true, bool percent = false) =>
        _counts.Add(label.stringIntProp(endValue, Delay, format, percent));

    /// <summary>Stars up to the shown grade pop in one after another; those beyond it go.</summary>
    void InitStars(int grade)
    {
        _listStar.ForEach(star => star.Object.LocalScale = Vector3.Zero);
        _listStar.Clear();
        _tween?.Remove();
        _tween = null;

        for (var index = 0; index < Math.Min(grade, _goStar.Count); index++)
        {
            (_goStar[index].Active, _goStar[index].LocalScale) = (true, Vector3.Zero);
            _listStar.Add(_goStar[index].Require<Sprite>());
        }

        for (var index = grade; index < _goStar.Count; index++)
            _goStar[index].Active = false;

        // Hidden stars are those at the right end, so the row moves right by half their width:
        // with 4 of 6 shown, (6 - 4) * 32 / 2 = 32.
        _goStar[0].Parent!.LocalPosition = new Vector3(Math.Max(_goStar.Count - grade, 0) * StarSize / 2f, 0f, 0f);
        PopNextStar();
    }

    void PopNextStar()
    {
        if (_listStar.Count == 0)
            return;

        var star = _listStar[0];
        _tween = Tween.Scale(star.Object, Vector3.One, _stardelay).Then(() =>
        {
            star.Object.LocalScale = Vector3.One;
            // The star must leave the list before the next call, which takes the first entry
            // again; the chain ends when the list is empty.
            _listStar.Remove(star);
            PopNextStar();
        }).OwnedBy(this);
    }
}
