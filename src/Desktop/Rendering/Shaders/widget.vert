layout(location = 0) in vec2 position;
layout(location = 1) in vec2 cornerPoint;
layout(location = 2) in vec4 cornerColor;
layout(location = 3) in vec4 quadEdgeColor;
layout(location = 4) in vec4 quadShape;

uniform vec2 screenSize;

out vec2 point;
out vec4 color;
flat out vec4 edgeColor;
flat out vec4 shape;

void main()
{
    gl_Position = vec4(position / screenSize * 2 - 1, 0, 1);
    point = cornerPoint;
    color = cornerColor;
    edgeColor = quadEdgeColor;
    shape = quadShape;
}
