namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    public enum TracingReason
    {
        None,
        Trace,
        Attack,
        Heal,
    }

    public enum CrowdControlType
    {
        Stunned,
        Knockback,
        Knockup,
        Snared,
        Charmed,
        Invincible,
        Durable,
        Polymorph,
        Frozen,
        Silenced,
        Sleep,
        Poisoned,
        Burned,
        Slowed,
        Bleed,
        Fear,
        Tornado,
        Count,
    }

    /// <summary>Compares crowd-control types by value, so that maps keyed by them need no boxing.</summary>
    public sealed class CrowdControlTypeComparator : IEqualityComparer<CrowdControlType>
    {
        public bool Equals(CrowdControlType x, CrowdControlType y) => x == y;

        public int GetHashCode(CrowdControlType obj) => (int)obj;
    }

    [Flags]
    public enum DebuffType
    {
        None = 0,
        Bleed = 1,
        Poison = 2,
        Burn = 4,
        Sleep = 8,
        Stun = 16,
        Freeze = 32,
        Silence = 64,
        Slow = 128,
        All = ~0,
    }

    /// <summary>Which units a skill or an area selects.</summary>
    public struct TargetAreaInfo
    {
        public enum Party
        {
            Enemy,
            Ally,
        }

        public enum Target
        {
            Ally,
            Enemy,
            Self,
            Position,
            Random,
        }

        public enum Area
        {
            Single,
            Rectangle,
            Circle,
            Arc,
            All,
        }

        public Party party;
        public Target target;
        public Area area;

        /// <summary>The width of a rectangle, or the radius of a circle or an arc.</summary>
        public float sizeValue1;

        /// <summary>The length of a rectangle, the inner radius of a circle, or the degrees of an arc.</summary>
        public float sizeValue2;

        public Vector3 position;
        public Vector3 direction;
    }

    /// <summary>One hit of a skill; its damages are factors on the caster's damage roll.</summary>
    public struct SkillAttackInfo
    {
        public TargetAreaInfo targetArea;
        public int buffId;
        public int buffLevel;
        public float damage;
        public float trueDamage;
        public float bonusDamage;
        public float aggro;
        public AttackType attackType;
        public ElementType elementType;
        public JobType JobType;

        public readonly float totalDamage => damage + bonusDamage;
    }

    /// <summary>The point and the unit that a skill is aimed at.</summary>
    public record struct SkillTargetBufferInfo(Vector3 position, ROdozUnit? target);

    /// <summary>The effect that plays with an attack clip.</summary>
    public record struct AttackMotionEffectInfo(string clipName, SceneObject? prefab);

    /// <summary>How a projectile looks, flies, jumps on and strikes.</summary>
    public class ProjectileInfo
    {
        public SceneObject? launchEffectPrefab;
        public SceneObject? shotEffectPrefab;
        public SceneObject? burstEffectPrefab;
        public float speed = 30f;
        public float rotationSpeed = 5f;
        public int chainCount = 1;
        public float chainRange = 4f;
        public float chainAdditiveDamage;
        public bool chainAcceptsDuplicate;
        public float airborneDuration;
        public float airborneFlightTime;
        public float airborneHeight;
        public float airborneLength;
        public bool airborneAnimation;
        public int buffId;
        public int buffLevel = 1;
        public bool isGM = true;
        public float shakeDuration;
        public float shakeScale;

        public ProjectileInfo Clone() => (ProjectileInfo)MemberwiseClone();
    }
}
