uniform mat4 model;
uniform mat4 viewProjection;

// The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.
vec4 toClipSpace(vec4 world)
{
    vec4 position = viewProjection * world;
    position.z = 2.0 * position.z - position.w;
    return position;
}
