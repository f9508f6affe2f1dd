in vec2 uv;

uniform sampler2D picture;
uniform vec2 texel;

out vec4 pixel;

// The weights 1 4 6 4 1 in three reads: one between two texels takes some of each.
void main()
{
    float sides = texture(picture, uv - 1.2 * texel).a + texture(picture, uv + 1.2 * texel).a;
    pixel = vec4(0.375 * texture(picture, uv).a + 0.3125 * sides);
}
