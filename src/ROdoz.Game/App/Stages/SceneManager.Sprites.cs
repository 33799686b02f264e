namespace ROdoz.Game.App;

partial class SceneManager
{
    /// <summary>Where a sprite's name is looked for, in order; the item atlas is tried with three prefixes.</summary>
    static readonly string[] _atlasCandidates =
        [ItemAtlas(), ItemAtlas(), ItemAtlas(), ItemEquipAtlas(), HeroAvatarBoxAtlas(), BuildAtlas(), CommonAtlas()];

    /// <summary>The prefix that a sprite's name has in the atlas of the same index.</summary>
    static readonly string[] _spritePrefixes = ["Ui_At", "Ui_Ac", "Ui_Am", "Ui_Ae", "Ui_AcB", "Ui_Nb_BuildImage", "Ui_Nb_Icon"];

    public static string FrameAtlas() => "Frame Atlas";

    public static string ItemAtlas() => "Item Atlas";

    public static string ItemEquipAtlas() => "Item equip Atlas";

    public static string BuildAtlas() => "Build Atlas";

    public static string HeroAvatarBoxAtlas() => "HeroAvatarBoxAtlas";

    public static string CommonAtlas() => "Common";

    /// <summary>The first atlas that holds the sprite, whose name gains that atlas's prefix; else the dummy atlas.</summary>
    public static Atlas? FindSpriteAtlas(ref string? spriteName)
    {
        for (var i = 0; !string.IsNullOrEmpty(spriteName) && i < _atlasCandidates.Length; i++)
        {
            var atlas = ROdozResourceManager.Load<Atlas>(_atlasCandidates[i]);
            var candidate = spriteName.StartsWith(_spritePrefixes[i], StringComparison.Ordinal)
                ? spriteName
                : $"{_spritePrefixes[i]}_{spriteName}";
            if (atlas != null && atlas.Has(candidate))
            {
                spriteName = candidate;
                return atlas;
            }
        }

        return ROdozResourceManager.Load<Atlas>("Dummy Atlas");
    }

    public static string EquipBackground(string iclass) => $"EpuitBack_0{iclass}";

    public static Color EquipGradeLabelColor(string? iGrade) => iGrade switch
    {
        "2" => Color.FromBytes(73, 242, 88),
        "3" => Color.FromBytes(0, 162, 255),
        "4" => Color.FromBytes(216, 107, 253),
        "5" => Color.FromBytes(255, 135, 0),
        "6" => Color.FromBytes(236, 52, 54),
        _ => Color.White,
    };

    /// <summary>The mark-up tag that colours a text by grade.</summary>
    public static string GetEquipGradeColor(string? igrade) => igrade switch
    {
        "1" => "[FFFFFF]",
        "2" => "[49f258]",
        "3" => "[00a2ff]",
        "4" => "[d86bfd]",
        "5" or "6" => "[ff9900]",
        _ => "",
    };

    /// <summary>The sprite of the frame around an item, or around a piece of one.</summary>
    public static string ItemGrade(string? iclass, bool isPiece = false) => iclass is [>= '1' and <= '5']
        ? isPiece ? $"fragment_0{iclass}" : $"Ui_B_IT_Frame{iclass}"
        : isPiece ? "fragment_01" : "";

    public static string ItemGrade(int iclass, bool isPiece = false) => ItemGrade(iclass.ToString(), isPiece);
}
