layout(location = 0) in vec3 position;
layout(location = 1) in vec3 meshNormal;
layout(location = 2) in vec2 meshUv;
layout(location = 3) in vec3 rim;
layout(location = 4) in vec3 swell;

// TextureMapping
const int OnMesh = 0;
const int OnWorld = 2;

uniform mat4 projection;
uniform mat4 model;
uniform vec3 scale;
uniform vec3 rimFit;
uniform vec3 normalScale;
uniform float swellBy;
uniform int mapping;
uniform vec4 tiling; // scale, then offset
uniform vec4 topColor;
uniform vec4 bottomColor;

out vec3 normal;
out vec2 uv;
out vec2 screenUv;
out vec4 color;

void main()
{
    vec3 local = position + (rim * rimFit + swell * swellBy) / scale;
    vec4 world = model * vec4(local, 1);
    gl_Position = projection * world;
    screenUv = gl_Position.xy / gl_Position.w * 0.5 + 0.5;
    normal = normalize(mat3(model) * (meshNormal * normalScale));

    vec2 onMesh = meshUv + (rim * rimFit / scale).xy;
    vec2 place = mapping == OnMesh ? onMesh : mapping == OnWorld ? world.xy : (local * scale).xy;
    place = place * tiling.xy + tiling.zw;
    uv = vec2(place.x, 1 - place.y);
    color = mix(bottomColor, topColor, mapping == OnWorld ? screenUv.y : onMesh.y);
}
