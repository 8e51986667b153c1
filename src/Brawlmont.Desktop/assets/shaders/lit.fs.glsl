#version 330

in vec3 fragPosition;
in vec3 fragNormal;
flat in vec4 fragColor;

uniform vec4 colDiffuse;        // the material colour, set per draw, times the vertex's
uniform vec3 lightDirection;    // the way the light travels, normalised
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 viewPosition;
uniform float rimStrength;
uniform float unlit;            // 1 draws the flat material colour, no light

out vec4 finalColor;

void main()
{
    vec4 colour = colDiffuse * fragColor;
    vec3 normal = normalize(fragNormal);
    // Half-lambert, squared: the shadow side still shows its shape, which keeps the look soft.
    float wrap = dot(normal, -lightDirection) * 0.5 + 0.5;
    wrap *= wrap;
    vec3 toEye = normalize(viewPosition - fragPosition);
    // Cubed by hand: pow costs a log and an exp per pixel under software rendering.
    float edge = 1.0 - max(dot(normal, toEye), 0.0);
    float rim = edge * edge * edge * rimStrength;
    vec3 lit = colour.rgb * (ambientColor + lightColor * wrap) + lightColor * rim;
    finalColor = vec4(mix(lit, colour.rgb, unlit), colour.a);
}
