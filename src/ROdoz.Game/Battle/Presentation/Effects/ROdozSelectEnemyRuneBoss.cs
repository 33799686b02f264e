namespace ROdoz.Game.Battle;

/// <summary>A marker that turns slowly and stays just above the ground, whatever its unit does.</summary>
public class ROdozSelectEnemyRuneBoss : Component
{
    const float Height = 0.04f;
    const float FullTurn = 360f;

    public SceneObject indicatorTf = null!;
    public float anglePerSecond = 60f;

    float _angle;

    protected override void OnLateUpdate()
    {
        if (anglePerSecond > 0f)
        {
            _angle += Time.Delta * anglePerSecond;
            if (_angle >= FullTurn)
                _angle = 0f;
            indicatorTf.Angles = new Vector3(0f, _angle, 0f);
        }

        indicatorTf.Position = indicatorTf.Position with { Y = Height };
    }
}
