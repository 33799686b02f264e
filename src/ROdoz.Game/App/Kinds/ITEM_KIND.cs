namespace ROdoz.Game.App;

/// <summary>The kind of thing chosen on a screen.</summary>
public enum ITEM_KIND
{
    NONE,
    UNION_ITEM,
    EQUIPMENT,
    END,
}
