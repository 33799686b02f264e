using System.Globalization;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace ROdoz.Game.Battle;

partial class ROdozUnitFormation
{
    /// <summary>A vector text of up to three numbers, with or without parentheses and blanks; what is missing or unreadable is 0.</summary>
    public static Vector3 _StringToVector3(object? value)
    {
        if (value is null)
            return Vector3.Zero;

        var parts = $"{value}".Replace("(", "").Replace(")", "").Replace(" ", "").Split(',');
        return new(VectorText.Number(parts.ElementAtOrDefault(0)), VectorText.Number(parts.ElementAtOrDefault(1)),
            VectorText.Number(parts.ElementAtOrDefault(2)));
    }

    /// <summary>A numbered arrangement of slots, read from one entry of the formation data.</summary>
    public struct ROdozFormation
    {
        public int id;
        public string? name;

        /// <summary>The slot offsets in the formation's own frame: x to the right, y up, z ahead.</summary>
        public List<Vector3>? formation;

        /// <summary>Where the slots stand on the formation screens.</summary>
        public List<Vector3>? uiPositions;

        public int skillId;

        /// <summary>For each slot, 0 for the front row and anything else for the back row.</summary>
        public List<int>? slotType;

        /// <exception cref="FormatException">The id or the skill is not a whole number.</exception>
        public ROdozFormation(Map data)
        {
            if (data.TryGetValue("id", out var number) && $"{number}" is { Length: > 0 } idText)
                id = int.Parse(idText, CultureInfo.InvariantCulture);
            if (data.TryGetValue("name", out var title) && $"{title}" is { Length: > 0 } nameText)
                name = nameText;
            if (data.TryGetValue("formations", out var slots))
                formation = Vectors(slots);
            if (data.TryGetValue("uiPositions", out var places))
                uiPositions = Vectors(places);
            if (data.TryGetValue("skillId", out var skill) && $"{skill}" is { Length: > 0 } skillText)
                skillId = int.Parse(skillText, CultureInfo.InvariantCulture);
            if (data.TryGetValue("slotType", out var types))
                slotType = DataManager.instance.JsonToObject<List<int>>(types);
        }

        static List<Vector3>? Vectors(object? value) =>
            DataManager.instance.JsonToObject<List<string>>(value)?.ConvertAll(text => _StringToVector3(text));
    }
}
