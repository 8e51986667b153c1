#version 330

// Raylib binds these names itself: vertex attributes and mvp. The batch places every vertex in the world, so there is
// no model matrix.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;            // the shape's colour: shapes are drawn many to a mesh

uniform mat4 mvp;
uniform vec3 viewPosition;

out vec3 fragToEye;             // linear across a triangle, so made per vertex rather than per pixel
out vec3 fragNormal;
flat out vec4 fragColor;        // one colour a shape, so not interpolated

void main()
{
    fragToEye = viewPosition - vertexPosition;
    fragNormal = normalize(vertexNormal);
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
