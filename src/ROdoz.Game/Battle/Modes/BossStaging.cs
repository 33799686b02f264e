namespace ROdoz.Game.Battle;

/// <summary>How the stage is set for a boss's entrance. Most bosses simply enter at the map's boss gate.</summary>
sealed record BossStaging
{
    public string ClipName { get; init; } = ROdozUnitAnimator.CLIP_NAME_APPEAR;

    public bool UsesGate { get; init; } = true;

    /// <summary>Where the entrance plays when not at the gate.</summary>
    public Vector3 CameraTarget { get; init; }

    public float CameraYaw { get; init; }

    public float BossRoll { get; init; }

    /// <summary>The map is moved and turned for the entrance, to bring the right scenery behind the boss.</summary>
    public (Vector3 Position, float Yaw)? MapPose { get; init; }

    /// <summary>The special staging of a boss on a map, if it has one.</summary>
    public static BossStaging? For(ROdozUnit boss, string? mapName)
    {
        if (Named("_agnios"))
            return new() { UsesGate = false, CameraTarget = new(10f, 0f, 0f) };
        if (Named("_deaththul"))
            return new() { UsesGate = false, ClipName = "appear_01", CameraYaw = 180f, MapPose = (Vector3.Zero, 180f) };
        if (Named("BDb31_Rosinante"))
            return new() { UsesGate = false, CameraTarget = new(3f, 0f, 3f) };
        if (Named("bdm11_ishila") && On("st02_niflheimchain"))
            return new() { UsesGate = false, MapPose = (new(-9.5f, 0.3f, 4f), 90f) };
        if (Named("bdt31_pinatubo") && On("st04_redoasis"))
            return new() { UsesGate = false, MapPose = (new(-6f, 0f, -9.6f), 90f) };
        if (Named("btw31_kramute") && On("st07_deadseaside"))
            return new() { UsesGate = false, MapPose = (new(-9.16f, 0f, 3.62f), 90f), BossRoll = 3.6f };
        return null;

        bool Named(string part) => boss.Name.Contains(part, StringComparison.OrdinalIgnoreCase);

        bool On(string map) => mapName?.StartsWith(map, StringComparison.OrdinalIgnoreCase) == true;
    }

    /// <summary>The camera clip for enemies without an entrance of their own: it swings in on one of a given height.</summary>
    public static Clip GeneralCameraClip(float seconds, float height)
    {
        var reach = 5f + height * 1.2f;
        Vector3 start = new(reach, height * 0.4f + 0.5f, -reach), end = new(-0.3f * reach, height * 0.6f + 1.5f, -reach);
        return new Clip("appearmob", seconds, Wrap.Hold)
            .Position("", (0f, start), (seconds, end, Ease.SineInOut))
            .Angles("", (0f, new(0f, -45f, 0f)), (seconds, new(10f, 17f, 0f), Ease.SineInOut));
    }
}
