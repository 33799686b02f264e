namespace ROdoz.Engine;

partial class SceneObject
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world;
    Quaternion _worldRotation;
    bool _poseIsStale = true;
    int _poseVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetPose(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetPose(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetPose(ref _localScale, value);
    }

    /// <summary>Pitch, yaw and roll in degrees; they read back in 0..360.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The product of the local scales from the root down.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? _localScale : Parent.Scale * _localScale;
        set
        {
            var outer = Parent?.Scale ?? Vector3.One;
            if (outer.X != 0f && outer.Y != 0f && outer.Z != 0f)
                LocalScale = value / outer;
        }
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return _world;
        }
    }

    /// <summary>Changes whenever the world pose has changed, so that what is derived from the pose can be kept.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return _poseVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space. An axis of scale 0 reads as 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = Quaternion.Inverse(_localRotation).Rotate((Parent?.ToLocal(worldPoint) ?? worldPoint) - _localPosition);
        return Vector3.ConditionalSelect(Vector3.Equals(_localScale, Vector3.Zero), Vector3.Zero, offset / _localScale);
    }

    /// <summary>Turns +Z toward a point; the object's own position leaves it as it is.</summary>
    public void LookAt(Vector3 point)
    {
        if ((point - Position).Normalized() is var direction && direction != Vector3.Zero)
            Forward = direction;
    }

    /// <summary>Turns by pitch, yaw and roll about the object's own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(_localRotation * Rotations.FromAngles(angles));

    public void ResetPose() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    void SetPose<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidatePose();
    }

    // Below a stale object everything is stale already.
    void InvalidatePose()
    {
        if (_poseIsStale)
            return;

        _poseIsStale = true;
        foreach (var child in Children)
            child.InvalidatePose();
    }

    void RefreshPose()
    {
        if (!_poseIsStale)
            return;

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _world = Parent is null ? local : local * Parent.WorldMatrix;
        _worldRotation = Parent is null ? _localRotation : Parent._worldRotation * _localRotation;
        _poseIsStale = false;
        _poseVersion++;
    }
}
