in vec2 point; // in the texture, or in pixels from the middle of the shape
in vec4 color;
flat in vec4 edgeColor;
flat in vec4 shape; // half the width, half the height, corner radius, border

uniform sampler2D picture;

out vec4 pixel;

void main()
{
#if defined(SHAPE)
    vec2 beyond = abs(point) - shape.xy + shape.z;
    float depth = shape.z - length(max(beyond, 0)) - min(max(beyond.x, beyond.y), 0);
    pixel = mix(edgeColor, color, clamp(depth - shape.w + 0.5, 0, 1)) * clamp(depth + 0.5, 0, 1);
#elif defined(TEXT)
    vec2 cover = texture(picture, point).rg;
    pixel = color * cover.r + edgeColor * max(cover.g - cover.r, 0);
#elif defined(PICTURE)
    pixel = texture(picture, point) * color;
#else
    pixel = color;
#endif
}
