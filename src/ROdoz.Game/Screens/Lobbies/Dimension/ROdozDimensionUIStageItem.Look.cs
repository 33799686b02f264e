namespace ROdoz.Game.Screens;

partial class ROdozDimensionUIStageItem
{
    /// <summary>
    /// How stage <c>S</c> looks with current stage <c>C</c> of <c>N</c>, where 0 means the ladder is complete, and reward flag <c>R</c>.
    /// </summary>
    public readonly record struct StageLook(bool IsPlayable, bool ShowsStar, float GroundAlpha, bool ShowsPath, bool PathGoesOn)
    {
        const float Ahead = 0.5f, Behind = 0.25f;

        public static StageLook Of(int stage, int current, int total, bool hasReward)
        {
            var isPlayable = stage == current && !hasReward;
            var groundAlpha = isPlayable ? 1f : (stage == current && hasReward) || stage > current ? Ahead : Behind;
            return new StageLook(
                isPlayable,
                ShowsStar: stage <= current || current == 0,
                groundAlpha,
                ShowsPath: stage < current || current == 0 || hasReward,
                PathGoesOn: stage != total);
        }
    }
}
