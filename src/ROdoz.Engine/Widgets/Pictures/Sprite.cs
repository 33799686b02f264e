namespace ROdoz.Engine.Widgets;

/// <summary>A picture from an atlas. One with a border is nine-sliced, and any can be tiled, mirrored or partly filled.</summary>
public sealed partial class Sprite : Widget
{
    string _name = "";
    SpriteFrame? _frame;
    bool _isResolved = true;

    /// <summary>The atlas that is asked first; a name that it lacks is looked for in all others.</summary>
    public Atlas? Atlas
    {
        get;
        set
        {
            field = value;
            LookUpAgain();
        }
    }

    /// <summary>An empty name draws nothing. An unknown one is reported once the sprite is shown.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string SpriteName
    {
        get => _name;
        set
        {
            if (_name == value)
                return;

            _name = value ?? "";
            LookUpAgain();
        }
    }

    /// <summary>What is drawn; it can be given directly instead of by name.</summary>
    public SpriteFrame? Frame
    {
        get => _isResolved ? _frame : LookUp();
        set
        {
            (_name, _isResolved) = (value?.Name ?? "", true);
            Change(ref _frame, value);
        }
    }

    /// <summary>The fraction that is shown, from 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, float.IsNaN(value) ? 0f : Maths.Clamp01(value)); } = 1f;

    public FillMode FillMode { get; set => Change(ref field, value); }

    /// <summary>Fills from the other end, or the other way round.</summary>
    public bool FillReversed { get; set => Change(ref field, value); }

    public bool MirrorY { get; set => Change(ref field, value); }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool KeepsShape { get; set => Change(ref field, value); }

    internal override void Measure()
    {
        if (_isResolved || !IsRunning)
            return;

        (_frame, _isResolved) = (LookUp(), true);
        if (_frame is null && _name != "")
            Log.Missing("sprite", _name);
    }

    /// <summary>Takes the natural size of the picture shown; without one the size stays.</summary>
    public void SizeToFrame()
    {
        if (Frame is { } frame)
            Size = frame.Size;
    }

    SpriteFrame? LookUp() => _name == "" ? null : Atlas?.Find(_name) ?? Atlas.FindAnywhere(_name);

    void LookUpAgain()
    {
        _isResolved = false;
        Touch();
    }
}
