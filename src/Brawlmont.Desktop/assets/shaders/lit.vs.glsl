#version 330

// Raylib binds these names itself: vertex attributes, mvp, the model matrix and its inverse transpose.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;            // the shape's colour: shapes are drawn many to a mesh

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

out vec3 fragPosition;
out vec3 fragNormal;
flat out vec4 fragColor;       // one colour a shape, so not interpolated

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
