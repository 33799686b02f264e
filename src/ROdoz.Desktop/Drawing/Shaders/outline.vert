layout(location = 0) in vec3 position;
layout(location = 4) in vec3 outward;

uniform vec4 width;      // In clip space, for x and y.
uniform vec4 eye;

// The line stands this far behind its surface, in the model's units, so that it shows at the silhouette alone.
const float setBack = 0.5;

void main()
{
    vec4 world = model * vec4(position, 1.0);
    world.xyz -= normalize(eye.xyz - world.xyz * eye.w) * setBack * length(model[1].xyz);
    gl_Position = toClipSpace(world);
    vec2 direction = (viewProjection * model * vec4(outward, 0.0)).xy / width.xy;
    gl_Position.xy += direction / max(length(direction), 1e-6) * width.xy * gl_Position.w;
}
