namespace ROdoz.Engine.Rendering;

/// <summary>What a camera paints before it draws.</summary>
public enum Backdrop
{
    /// <summary>The gradient of the active <see cref="Rendering.Sky"/>, or else the background colour.</summary>
    Sky,

    /// <summary>The background colour.</summary>
    Color,

    /// <summary>Nothing: the camera draws over the cameras before it.</summary>
    None,

    /// <summary>Nothing, and the depths stay too: the camera draws into what its last drawing left.</summary>
    Unchanged,
}
