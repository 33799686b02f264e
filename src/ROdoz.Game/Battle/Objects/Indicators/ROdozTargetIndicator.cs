namespace ROdoz.Game.Battle;

/// <summary>The scrolling line of a drag that sends a hero to a point or against a unit.</summary>
public sealed class ROdozTargetIndicator : AimDisplay
{
    Vector3 _toPos;

    public ROdozUnit? from { get; set; }

    public ROdozUnit? to
    {
        get;
        set
        {
            if (field == value)
                return;

            if (field != null)
                field.HideHighlight();
            field = value;
            if (value != null && value != from)
                value.ShowHighlight(AimsAtEnemy ? Color.Red : Color.Cyan);
        }
    }

    /// <summary>The aimed point. Setting it lets go of the aimed unit.</summary>
    public Vector3 toPos
    {
        get => to == null ? _toPos : to.Object.Position;
        set => (to, _toPos) = (null, value);
    }

    public bool isActive
    {
        get => Object.Active;
        set => Object.Active = value;
    }

    bool AimsAtEnemy => to != null && to.party != from?.party;

    protected override void OnEnabled() => Refresh(immediate: true);

    protected override void OnUpdate() => Refresh(immediate: false);

    protected override void OnDisabled()
    {
        if (from != null)
            from.HideHighlight();
        (from, to) = (null, null);
    }

    void Refresh(bool immediate)
    {
        lineRenderer.Enabled = from != null && from != to;
        _ResetTargetRune(toPos + Vector3.UnitY * 0.1f, to, to == null ? Color.Green : AimsAtEnemy ? Color.Red : Color.Cyan, immediate);
        if (from == null)
            return;

        from.ShowHighlight(AimsAtEnemy ? Warning : Color.Cyan);
        (lineRenderer.StartColor, lineRenderer.EndColor) =
            to == null ? (Color.Cyan, new Color(0.4f, 0.4f, 0f, 0.25f))
            : AimsAtEnemy ? (Warning, new Color(0.5f, 0f, 0f, 0.25f))
            : (Color.Green, Color.Cyan.WithAlpha(0.25f));

        var scroll = Time.UnscaledDelta * MathF.Max(1f, _RecalculatePath(from, toPos)) * 0.2f;
        var material = lineRenderer.SharedMaterial;
        material.TextureOffset = new Vector2((material.TextureOffset.X - scroll) % 1f, 0f);
    }
}
