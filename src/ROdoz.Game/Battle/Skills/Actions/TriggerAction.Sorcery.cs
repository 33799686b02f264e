namespace ROdoz.Game.Battle;

// The signature moves of the sorcerer boss.
partial class TriggerAction
{
    static readonly Vector3 HexPlace = new(10f, 0f, -10f);
    static readonly Vector3[] StatueDirections = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>Delay; one NPC id or several; number of statues; effect; distance from the centre.</summary>
    bool TheodorSummonStatue(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var (ids, count) = (SkillMoves.Shuffled(p.List(1)), p.Int(2));
        for (var i = 0; i < count && ids.Count > 0; i++)
        {
            var id = ids.Count >= count ? ids[i] : Chance.Pick(ids);
            var place = StatueDirections[i % StatueDirections.Length] * p.Int(4);
            if (f.unit.CreateMinion($"{id}", place, f.unit.level, 0f, false) is not { } statue)
                continue;

            statue.Show(p.Text(3), isLocal: true);
            statue.Show($"Eff{(int)statue.element}_L_Default", isLocal: true);
        }
    });

    /// <summary>Delay; the amount by which the enemy side's first unit is healed.</summary>
    bool TheodorStatueHeal(TriggerFunction f, object?[] p) =>
        Delayed(f, p.Float(0), () => Play.otherParty.members.FirstOrDefault()?.Heal(f.unit, p.Float(1)));

    /// <summary>Delay; time; scale; the model that a random hero is turned into.</summary>
    bool Hex(TriggerFunction f, object?[] p)
    {
        if (f.step == 0)
        {
            f.unit.Show("Eff5_Polymoph", time: 1f, scale: 2f);
            f.unit.Object.LocalPosition = HexPlace;
        }

        return Delayed(f, p.Float(0), () =>
        {
            if (Play.myParty.GetAnyMember(false) is not { } hero)
                return;

            Transform(hero, p.Text(3), p.Float(1), p.Float(2));
            f.skill.GiveBuff(hero, f.skill.id);
        });
    }
}
