/*
 * Fills the stat display for the hero named by UnitSeq, which has to be set before InitData runs.
 * InitData looks the hero up among those the player holds, then writes the stat table, the heading
 * and, where the layout has them, the portrait, voice and description. The portrait loads
 * asynchronously, so its callback checks that the same hero is still wanted before it touches the
 * picture.
 */
namespace ROdoz.Game.Screens;

/// <summary>A hero's stats by their source: the hero itself, its equipment and the town.</summary>
public sealed partial class ROdozUnitInfo_Status : ROdozUI
{
    public long UnitSeq { get; set; }

    public override Layer layer => Layer.Common;

    /// <summary>Rates are kept as fractions.</summary>
    public static string Format(double value, bool isPercent) => value == 0 ? "-" : isPercent ? $"{value * 100:#,##0.##}%" : $"{value:N0}";

    public override void InitData()
    {
        base.InitData();
        // For a hero the player does not hold, only the log is written and the labels keep what
        // they showed before.
        if (!DataManager.instance.UdUnitInfo.TryGetValue(UnitSeq, out var hero))
        {
            Log.Error("미보유 유닛 없음");
            return;
        }

        // The id is padded to two digits, so hero 7 looks up voice_07.
        var voice = LocalizationManager.GT_Unit($"voice_{hero.unitId:00}");
        _labelUnitVoice?.Text = string.IsNullOrEmpty(voice) ? "" : $"CV {voice}";
        InitStats(hero);
        InitMainInfo(hero, hero.gdUnit);
        InitImage(hero);
        _labelText?.Text = hero.gdUnit.descriptionUnit;
    }

    /// <summary>Bound to the dark background and the close button.</summary>
    public void OnClickClose(SceneObject go) => Hide();

    /// <summary>
    /// Every way of closing that goes through Hide plays the sound, the tap on the dark background
    /// included.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }

    void InitStats(UdUnit hero)
    {
        StatBuffer? town = null;
        hero.GetTownStatBuffer(ref town);
        var equipment = new StatBuffer();
        // A property cannot be passed by ref, so the lookup below gets a local copy.
        var unitSeq = UnitSeq;
        // Walks the slots by enum value, both ends included; a slot whose record has equipSeq 0
        // adds nothing.
        for (var slot = UdEquipDummyType.MainWeapon; slot <= UdEquipDummyType.Protective2; slot++)
        {
            if (DataManager.instance.GetUdEquipOfUnit(ref unitSeq, slot) is { equipSeq: not 0 } worn)
                worn.AppendStats(equipment);
        }

        // Must keep the order of Columns: Basic, Equip, Town, Total. The total is the hero's own
        // full figure and not a sum of the other three.
        StatBuffer[] sources = [hero.GetStatInfo(false, false).outputs, equipment, town, hero.GetStatInfo().outputs];
        foreach (var (line, (key, stat, isPercent)) in _parentStat.Zip(HeroLooks.StatLines(hero.gdUnit.classType)))
        {
            line.Require<Label>("Label_Name").Text = Shell.Say(key);
            foreach (var (column, source) in Columns.Zip(sources))
                line.Require<Label>($"Label_{column.Name}").Text = Format(source[stat], isPercent);
        }
    }

    void InitMainInfo(UdUnit hero, GdUnit row)
    {
        _unitSlot.Set(UnitSeq);
        _labelName.Text = row.unitName;
        _labelLevel.Text = $"Lv.{hero.unitLevel}/{HeroLooks.LevelCap(hero)}";
        _labelPower.Text = $"{hero.GetCombatForce():N0}";
        // Any other gender value gives null, which the filter below drops together with empty
        // names, so no separator is left dangling.
        var gender = (GenderType)row.gender switch { GenderType.Male => "gender_man", GenderType.Female => "gender_woman", _ => null };
        string?[] traits =
        [
            HeroLooks.ClassName(row.classType), HeroLooks.ElementName((ElementType)row.elementType), Global.unit_kind_string(row.unitKind),
            gender is null ? null : Shell.Say(gender),
        ];
        _labelTraits.Text = string.Join("  ·  ", traits.Where(trait => !string.IsNullOrEmpty(trait)));
    }

    /// <summary>
    /// Without a picture, as on a page, nothing is loaded.
    /// </summary>
    void InitImage(UdUnit hero)
    {
        if (image is not { } portrait)
            return;

        ROdozResourceManager.LoadScenarioCutImageAsync(hero.unitId, hero.evolutionId, texture =>
        {
            // A picture that arrives after another hero was asked for belongs to no one on show.
            if (this == null || UnitSeq != hero.unitSeq)
                return;

            (portrait.Texture, portrait.Object.Active) = (texture, texture is not null);
            // The longer side becomes PortraitSize and the proportions are kept: 680 by 340 is
            // scaled by 0.5 to 340 by 170.
            if (texture is not null)
                portrait.Size = new Vector2(texture.Width, texture.Height) * (PortraitSize / Math.Max(texture.Width, texture.Height));
        });
    }
}
