namespace ROdoz.Game.Tools;

/// <summary>Keeps a unit registered in the cell that it stands in, and lets it walk only to permitted cells.</summary>
public sealed class ROdozEntity : Component
{
    public ROdozCellPartition fieldManager = null!;
    public ROdozUnit unit = null!;

    /// <summary>The unit's object, whose position says which cell it stands in.</summary>
    public SceneObject transform = null!;

    public ROdozCellPartition.ROdozCell? cell { get; private set; }

    public bool alive { get; private set; }

    public void Init()
    {
        alive = unit != null;
        Register();
    }

    public void MoveTo(Vector3 position)
    {
        var wanted = fieldManager.GetCell(position);
        if (fieldManager.FindAdjacentCell(cell, wanted) is { } target)
            unit.Move(target == wanted ? position : target.coordinate, true);
    }

    protected override void OnStarted() => Init();

    protected override void OnUpdate()
    {
        if (unit is { isMovable: true, isMoving: true })
            Register();
    }

    void Register()
    {
        if (!alive || fieldManager == null)
            return;

        cell?.Leave(this);
        cell = fieldManager.GetCell((transform ?? Object).LocalPosition);
        cell?.Enter(this);
    }
}
