/*
 * Holds tuning numbers as compile-time constants, plus static readonly fields for values such as
 * vectors and arrays. The only logic is the boss lookup at the end: GetBossPlacement walks the
 * BossPlacements table from the top and returns the position and scale of the first row whose name
 * occurs in the object name, or a fallback pair. Static fields initialise in the order they are
 * written, so the positions must stay above the table that copies them.
 */
namespace ROdoz.Game.App;

/// <summary>The fixed numbers that tune the battle and its presentation. The balance that designers tune lives in the tables.</summary>
public class GlobalConstant
{
    // Aggro.
    public const float correctionSingleHeal = 0.5f;
    /// <summary>
    /// A const is copied into the code that uses it at compile time, so an assembly that refers to
    /// one must be rebuilt before it sees a new value.
    /// </summary>
    public const float correctionPartyHeal = 0.2f;
    public const float correctionOverHeal = 0.2f;
    public const float correctionPartyDamage = 0.1f;
    public const float correctionCurrentTarget = 1.2f;
    public const float correctionTaunt = 1.2f;
    public const float correctionFirstTarget = 200f;
    public const float correctionWarrior = 20f;
    public const float correctionPaladin = 20f;
    public const float correctionBerserker = 1f;
    public const float correctionRogue = 1f;
    public const float correctionMage = 1f;
    public const float correctionPriest = 0.8f;

    // Elements and stat limits; statMaxAttackSpeed is the lowest value that buffs can bring the attack speed to.
    public static readonly float synastryAdvantage = 1.75f;
    /// <summary>
    /// The neutral value. The other two are not mirror images around it: advantage lies 0.75 above,
    /// disadvantage only 0.25 below.
    /// </summary>
    public static readonly float synastryEqual = 1f;
    public static readonly float synastryDisadvantage = 0.75f;
    static readonly double _statMaxAttackSpeed = 0.5;
    public static readonly double _statMaxCDR = 0.5;

    /// <summary>
    /// Reads the readonly field at run time and has no setter, so the limit changes only where the
    /// field is initialised.
    /// </summary>
    public static double statMaxAttackSpeed => _statMaxAttackSpeed;
    public static double statMaxCDR => _statMaxCDR;

    // Hazards.
    public const float tornadoKnockBackDuration = 0.5f;
    public const float tornadoKnockBackDistance = 3f;
    public const float tornadoKnockBackHeight = 1f;
    public const float tornadoHeightMin = 1f;
    public const float tornadoHeightMax = 5f;
    public const float waveKnockBackDuration = 0.5f;
    /// <summary>
    /// Distance and duration together set the average speed of the push: 4 / 0.5 = 8 here against 3
    /// / 0.5 = 6 for the tornado, so changing one alone also changes the speed.
    /// </summary>
    public const float waveKnockBackDistance = 4f;
    public const float waveKnockBackHeight = 1f;

    // Movement, colliders and the arena.
    public const float standardMovementSpeed = 8f;
    public const float defaultUnitColliderRadiusMagnification = 1.1f;
    public const float defaultUnitColliderHeightMagnification = 1f;
    public const float autoBattleMoveWaitTime = 1f;
    public const float zoomOutCorrectionWidth = 2f;
    public const float zoomOutCorrectionHeight = 2f;
    public const float autoHealingTargetValue = 0.9f;
    public const float arenaDamageReductionRate = 0.5f;
    public const float arenaLimitTIme = 600f;

    // Factors on the player's volumes.
    public const float volumeBGMMagnification = 0.538f;
    public const float volumeSFXMagnification = 1f;
    /// <summary>
    /// As a factor, this turns a player volume of 0.5 into 0.3075, while the effects factor of 1
    /// leaves the volume unchanged.
    /// </summary>
    public const float volumeVoiceMagnification = 0.615f;

    // Boss models in the stage information window, matched by their object names in this order.
    public static readonly Vector3 positionAncientGolem = new(0, -0.8f, 0);
    public static readonly Vector3 positionIshila = new(0, -0.6f, 0);
    public static readonly Vector3 positionRochester = new(0, -0.75f, 0);
    public static readonly Vector3 positionPinatubo = new(0, -0.75f, 0);
    public static readonly Vector3 positionSylphid = new(0, -0.75f, 0);
    public static readonly Vector3 positionVermouth = new(0, -1, 0);
    public static readonly Vector3 positionVozeru = new(0, -0.675f, 0);
    public static readonly Vector3 positionRosinante = new(0, -0.675f, 0);
    public static readonly Vector3 positionThanatos = new(0, -1.3f, 0);
    public static readonly Vector3 positionKramute = new(0, -1, 0);
    public static readonly Vector3 positionTigerlord = new(0, -1.1f, 0);
    /// <summary>
    /// The only boss position with a depth offset, paired in the table with the smallest scale,
    /// 0.12.
    /// </summary>
    public static readonly Vector3 positionKhan = new(0, -2.5f, 0.29f);
    public static readonly Vector3 positionBossDefault = new(0, -0.8f, 0);

    // The lanes of the wave attack: lane i runs from its start to the destination of the same index.
    public static readonly Vector3[] positionWaveStart = [new(-14.6f, 0, 25), new(0, 0, 25), new(14.6f, 0, 25)];
    /// <summary>
    /// Must keep as many entries as positionWaveStart, since lanes pair by index. Lane 0 keeps x at
    /// -14.6 and runs from z 25 to -30, a length of 55.
    /// </summary>
    public static readonly Vector3[] positionWaveDestination = [new(-14.6f, 0, -30), new(0, 0, -30), new(14.6f, 0, -30)];

    /// <summary>
    /// The scales are constants, so unlike the positions they can be declared on either side of the
    /// table.
    /// </summary>
    public const float scaleAncientGolem = 0.2f;
    public const float scaleIshila = 0.25f;
    public const float scaleRochester = 0.25f;
    public const float scalePinatubo = 0.25f;
    public const float scaleSylphid = 0.25f;
    public const float scaleVermouth = 0.25f;
    public const float scaleVozeru = 0.25f;
    public const float scaleRosinante = 0.25f;
    public const float scaleThanatos = 0.25f;
    public const float scaleKramute = 0.25f;
    public const float scaleTigerlord = 0.25f;
    public const float scaleKhan = 0.12f;
    public const float scaleManekineko = 0.15f;
    /// <summary>
    /// Returned with UnmatchedBossPosition when no name in the table matches.
    /// </summary>
    public const float scaleBossDefault = 0.25f;

    /// <summary>
    /// Serves both the fallback and the manekineko row, so that row differs from an unmatched model
    /// only in its scale of 0.15.
    /// </summary>
    static readonly Vector3 UnmatchedBossPosition = new(0, -0.5f, 0);

    /// <summary>
    /// Names match anywhere in the object name, ignoring case: "Boss_Khan_01" gives (0, -2.5, 0.29)
    /// and 0.12. When one name contains another, the longer must come first or its row is never
    /// reached. An empty object name matches no row and gets the fallback; a null one throws.
    /// </summary>
    static readonly (string Name, Vector3 Position, float Scale)[] BossPlacements =
    [
        ("ancientgolem", positionAncientGolem, scaleAncientGolem),
        ("ishila", positionIshila, scaleIshila),
        ("rochester", positionRochester, scaleRochester),
        ("pinatubo", positionPinatubo, scalePinatubo),
        ("sylphid", positionSylphid, scaleSylphid),
        ("vermouth", positionVermouth, scaleVermouth),
        ("vozeru", positionVozeru, scaleVozeru),
        ("rosinante", positionRosinante, scaleRosinante),
        ("thanatos", positionThanatos, scaleThanatos),
        ("kramute", positionKramute, scaleKramute),
        ("tigerlord", positionTigerlord, scaleTigerlord),
        ("khan", positionKhan, scaleKhan),
        ("manekineko", UnmatchedBossPosition, scaleManekineko),
    ];

    /// <summary>Where, and how large, the stage information window shows a boss model.</summary>
    public static (Vector3 Position, float Scale) GetBossPlacement(string objName) => BossPlacements
        .Where(boss => objName.Contains(boss.Name, StringComparison.OrdinalIgnoreCase))
        .Select(boss => (boss.Position, boss.Scale))
        .FirstOrDefault((UnmatchedBossPosition, scaleBossDefault));
}
