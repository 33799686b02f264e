in vec4 surface;
in vec2 uv;
in vec2 local;

uniform sampler2D picture;
uniform vec4 clipRect;
uniform vec4 clipSharpness;

out vec4 result;

// Art is drawn at twice the screen's scale, and stays crisp only if its full size is read at that ratio.
const float detailBias = -0.7;

void main()
{
    result = surface;
#ifdef TEXTURED
    result *= texture(picture, uv, detailBias);
#endif
#ifdef CLIPPED
    vec2 inside = clamp(min(local - clipRect.xy, clipRect.zw - local) * clipSharpness.xy, 0.0, 1.0);
    result *= inside.x * inside.y;
#endif
}
