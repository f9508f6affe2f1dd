in vec3 normal;
in vec2 uv;
in vec2 screenUv;
in vec4 color;

uniform sampler2D picture;
uniform sampler2D shadows;
uniform vec3 finish; // gloss, how much it is lit, how dark shadows on it are

out vec4 pixel;

const vec3 ToLight = normalize(vec3(-0.42, 0.66, -0.62));
const vec3 ToGlint = normalize(vec3(-0.36, 0.52, -0.77));

// Shade leans to violet and takes most from a colour's weak channels, so that it is rich and never grey.
const vec3 Shade = vec3(0.25, 0.30, 0.16);
const float Deepening = 0.3;
const vec3 CastShade = vec3(0.86, 0.90, 0.62);

vec3 lit(vec4 base)
{
    vec3 n = normalize(normal);

    // 0 on a face that looks at the camera, which so keeps its own colour.
    float light = dot(n, ToLight) + ToLight.z;
    vec3 shade = min(light, 0) * (Shade + Deepening * (base.a - base.rgb));
    vec3 shaded = base.rgb * (1 + shade) + max(light, 0) * (0.3 * base.rgb + 0.36 * base.a);

    // The backdrop throws a little light back onto the edge that is turned from the lamp.
    float edge = 1 + n.z;
    shaded += edge * edge * edge * max(-light, 0) * 0.2 * base.rgb;

    float glint = smoothstep(0.88, 0.99, dot(n, ToGlint));
    return mix(shaded, vec3(base.a), glint * glint * finish.x);
}

void main()
{
    pixel = color;
#ifdef TEXTURED
    pixel *= texture(picture, uv);
#endif
#ifdef DECAL
    vec4 paint = texture(picture, uv);
    pixel.rgb = pixel.rgb * (1 - paint.a) + paint.rgb * pixel.a;
#endif
#ifdef LIT
    pixel.rgb = mix(pixel.rgb, lit(pixel), finish.y);
#endif
#ifdef SHADOWED
    pixel.rgb *= 1 - texture(shadows, screenUv).a * finish.z * CastShade;
#endif
}
