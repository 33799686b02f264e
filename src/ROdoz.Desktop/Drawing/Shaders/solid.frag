in vec4 surface;
in vec2 uv;
in vec3 terms;

uniform sampler2D picture;
uniform vec4 sun;
uniform vec4 ambient;
uniform vec4 rim;
uniform vec4 fogColor;
uniform vec4 style;      // Banding, lit, hit glow.

out vec4 result;

void main()
{
    vec3 albedo = surface.rgb;
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    if (texel.a < 0.5)
        discard;
    albedo *= texel.rgb;
#endif
    float gradual = clamp(terms.x * 0.75 + 0.4, 0.0, 1.0);
    // A surface without bands or rim, such as a ground, skips their terms, which would only add nothing to every pixel.
#ifdef PLAIN
    vec3 light = mix(ambient.rgb, sun.rgb, gradual);
#else
    float banded = mix(gradual, smoothstep(0.02, 0.14, terms.x), 0.65);
    vec3 light = mix(ambient.rgb, sun.rgb, mix(gradual, banded, style.x));
#endif
    vec3 color = albedo * mix(vec3(1.0), light, style.y);
#ifndef PLAIN
    color += rim.rgb * (albedo * 0.6 + 0.4) * rim.a * smoothstep(0.62, 0.85, terms.y);
#endif
    // A hit glows in the surface's own tinted colour, so the body keeps its shading and reads as solid.
    color += albedo * style.z;
    color = mix(color, fogColor.rgb, clamp(terms.z, 0.0, 1.0));
    result = vec4(color, 1.0) * surface.a;
}
