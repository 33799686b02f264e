layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texCoord;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 normal;

uniform vec4 tint;
uniform vec4 uvTransform;
uniform vec4 eye;        // A place, or with w = 0 the direction toward an orthographic camera.
uniform vec4 toSun;
uniform vec4 fogCurve;   // Mode, start, end, density.

out vec4 surface;
out vec2 uv;
out vec3 terms;          // Light, grazing angle, fog.

float fogAt(float range)
{
    float thickness = range * fogCurve.w;
    if (fogCurve.x == 1.0)
        return (range - fogCurve.y) / max(fogCurve.z - fogCurve.y, 0.001);
    if (fogCurve.x == 2.0)
        return 1.0 - exp(-thickness);
    return fogCurve.x == 3.0 ? 1.0 - exp(-thickness * thickness) : 0.0;
}

void main()
{
    vec4 world = model * vec4(position, 1.0);
    // Normals turn with the model but take none of its scale. A model inside a screen stands flattened along its depth by the
    // screen's scale, such as (112, 112, 1), which would tip every normal sideways; without it the model is lit as in the world,
    // and for an even scale this is the true normal transform.
    mat3 turn = mat3(normalize(model[0].xyz), normalize(model[1].xyz), normalize(model[2].xyz));
    vec3 facing = normalize(turn * normal);
    vec3 toEye = eye.xyz - world.xyz * eye.w;
    surface = vec4(color.rgb, 1.0) * tint;
    uv = texCoord * uvTransform.xy + uvTransform.zw;
    terms = vec3(dot(facing, toSun.xyz), 1.0 - abs(dot(facing, normalize(toEye))), fogAt(length(toEye)));
    gl_Position = toClipSpace(world);
}
