layout(location = 0) in vec3 position;
layout(location = 4) in vec3 outward;

uniform vec4 width;      // In clip space, for x and y.

void main()
{
    gl_Position = toClipSpace(model * vec4(position, 1.0));
    vec2 direction = (viewProjection * model * vec4(outward, 0.0)).xy / width.xy;
    gl_Position.xy += direction / max(length(direction), 1e-6) * width.xy * gl_Position.w;
}
