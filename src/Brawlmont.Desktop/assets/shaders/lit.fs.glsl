#version 330

// Under software rendering every operation here is paid for each pixel of the scene: what is the same for a whole
// draw or linear across a triangle is done before (the unlit draws have a variant of their own, UNLIT).
in vec3 fragToEye;
in vec3 fragNormal;
flat in vec4 fragColor;

uniform vec3 lightDirection;    // the way the light travels, normalised
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform float rimStrength;

out vec4 finalColor;

void main()
{
#ifdef UNLIT
    finalColor = fragColor;
#else
    vec3 normal = normalize(fragNormal);
    // Half-lambert, squared: the shadow side still shows its shape, which keeps the look soft.
    float wrap = dot(normal, -lightDirection) * 0.5 + 0.5;
    wrap *= wrap;
    vec3 toEye = normalize(fragToEye);
    // Cubed by hand: pow costs a log and an exp per pixel under software rendering.
    float edge = 1.0 - max(dot(normal, toEye), 0.0);
    float rim = edge * edge * edge * rimStrength;
    finalColor = vec4(fragColor.rgb * (ambientColor + lightColor * wrap) + lightColor * rim, fragColor.a);
#endif
}
