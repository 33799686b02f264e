namespace ROdoz.Game.Tutorial;

/// <summary>One view of a cut scene: a built-in picture, how closely it is seen, and the point of it that stands in the middle.</summary>
readonly record struct Shot(string Picture, float Zoom = 1f, Vector2 Middle = default);
