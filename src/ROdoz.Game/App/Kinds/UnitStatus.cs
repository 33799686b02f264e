namespace ROdoz.Game.App;

/// <summary>The codes by which equipment attributes and town abilities name a stat.</summary>
public enum UnitStatus
{
    criticalRate = 101,
    criticalDmg = 102,
    hitRate = 103,
    atk = 111,
    armorPenetration = 112,
    spell = 121,
    spellPenetration = 122,
    hp = 301,
    dodge = 302,
    armor = 311,
    resist = 321,
    str = 401,
    dex = 402,
    integer = 403,
    con = 404,
}
