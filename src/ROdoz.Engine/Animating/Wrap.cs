namespace ROdoz.Engine.Animating;

/// <summary>What a clip does at its end.</summary>
public enum Wrap
{
    /// <summary>It stops in its last pose, and starts from the beginning when played again.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>It holds its last pose and still counts as playing.</summary>
    Hold,
}
