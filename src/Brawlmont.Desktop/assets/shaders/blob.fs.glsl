#version 330

in vec2 fragTexCoord;

uniform vec4 colDiffuse;    // rgb: shadow colour, a: opacity at the centre
uniform float softness;     // share of the radius over which the edge fades out

out vec4 finalColor;

void main()
{
    float distance = length(fragTexCoord - vec2(0.5)) * 2.0;
    float alpha = colDiffuse.a * (1.0 - smoothstep(1.0 - softness, 1.0, distance));
    finalColor = vec4(colDiffuse.rgb, alpha);
}
