in vec4 surface;
in vec2 uv;

uniform sampler2D picture;
uniform vec4 spread;

out vec4 result;

void main()
{
    vec3 sum = texture(picture, uv + spread.xy).rgb + texture(picture, uv - spread.xy).rgb
        + texture(picture, uv + spread.zw).rgb + texture(picture, uv - spread.zw).rgb;
    result = vec4(sum / 4.0, 1.0) * surface.a;
}
