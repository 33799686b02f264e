layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texCoord;
layout(location = 2) in vec4 color;

uniform vec4 tint;
uniform vec4 uvTransform;
uniform vec4 cover;      // How much of what lies behind is hidden: 1 for paint, little for light.

out vec4 surface;
out vec2 uv;
out vec2 local;

void main()
{
    vec4 straight = color * tint;
    surface = vec4(straight.rgb, cover.x) * clamp(straight.a, 0.0, 1.0);
    uv = texCoord * uvTransform.xy + uvTransform.zw;
    local = position.xy;
    gl_Position = toClipSpace(model * vec4(position, 1.0));
}
