layout(location = 0) in vec3 position;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;

uniform mat4 projection;

out vec2 uv;
out vec4 color;

void main()
{
    gl_Position = projection * vec4(position, 1);
    uv = cornerUv;
    color = cornerColor;
}
