/*
 * Start sets the holder's charmer and reddens its rune, and End undoes both, with _charmed telling
 * whether there is anything to undo.
 */
namespace ROdoz.Game.Battle;

/// <summary>Hands the holder to the source's side, for as long as one of its own party is left to fight.</summary>
public sealed class ROdozBuffCharm : ROdozBuffComponent
{
    const string Tint = "_TintColor";

    bool _charmed;
    Color _originalRuneColor = Color.Green;

    Material? RuneMaterial => to?.partyRune?.GetInChildren<Renderer>()?.Material is { } material && material.Has(Tint) ? material : null;

    public override void Start()
    {
        if (from == null || to == null)
            return;

        if (from.isCharmed || !TakesHold(ROdozUnit.CrowdControlType.Charmed))
        {
            Log.Warning("BuffCharm : Only unit is not charmed can charm others.");
            NoteResisted(ROdozUnit.CrowdControlType.Charmed);
            return;
        }

        // Earlier charms go before the colour is read, since a rune that is still red would have
        // red stored as its original.
        to.RemoveAllBuffComponents(typeof(ROdozBuffCharm), this);
        (to.charmer, _charmed) = (from, true);
        if (RuneMaterial is { } rune)
        {
            _originalRuneColor = rune.GetColor(Tint);
            rune.SetColor(Tint, Color.Red);
        }
    }

    /// <summary>
    /// Charmed members do not count, so a party whose living members are all charmed gives false.
    /// </summary>
    public override bool Update(float deltaTime) =>
        _charmed && to != null && to.GetParty(true).members.Any(member => member.isAlive && !member.isCharmed);

    public override void End()
    {
        // A charm that was resisted must not clear a charmer that another one has set.
        if (!_charmed)
            return;

        RuneMaterial?.SetColor(Tint, _originalRuneColor);
        to?.charmer = null;
        _charmed = false;
    }
}
