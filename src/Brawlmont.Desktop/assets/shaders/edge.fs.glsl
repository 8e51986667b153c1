#version 330

// A cheap edge filter over the 3D picture, in place of multisampling: where the brightness of a pixel's
// corners differs, blend along the edge's direction; flat areas cost five unfiltered reads and are left alone.
// Software rendering runs both sides of a branch for every pixel of a block, so over a large part the filter goes in
// two passes: with MARK_EDGES it finishes the even pixels and marks the edges nearest in depth, and then the whole
// filter is drawn where the depth test finds a mark, its reads along an edge made only in blocks that have one.
// It darkens the picture's rim by the vignette as it goes, which costs a few sums here and a whole blended layer
// over the window anywhere else.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec2 texelSize;
uniform vec4 vignette;          // rgb: the rim's colour, a: its strength at the rim (0 for none)

out vec4 finalColor;

float luma(vec3 colour) { return dot(colour, vec3(0.299, 0.587, 0.114)); }

// Filtered reads between pixels, along an edge.
vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texelSize).rgb; }

// Whole pixels need no filtering, which is the dearest part of a read under software rendering; the picture's
// border pixels stand in for those beyond it.
float lumaAt(ivec2 pixel) { return luma(texelFetch(texture0, clamp(pixel, ivec2(0), textureSize(texture0, 0) - 1), 0).rgb); }

// Clear within 35 % of the half size from the middle, then ramping to full strength at the rim, as the old
// radial gradient stretched over the window.
vec3 shaded(vec3 colour)
{
    float rim = clamp((length(fragTexCoord * 2.0 - 1.0) - 0.35) / 0.65, 0.0, 1.0);
    return mix(colour, vignette.rgb, vignette.a * rim);
}

void main()
{
    // Past the picture's edges (a shaken picture drawn out) its border pixels stand in.
    ivec2 pixel = clamp(ivec2(floor(fragTexCoord / texelSize)), ivec2(0), textureSize(texture0, 0) - 1);
    vec3 middle = texelFetch(texture0, pixel, 0).rgb;
    float m = luma(middle);
    float nw = lumaAt(pixel + ivec2(-1, -1));
    float ne = lumaAt(pixel + ivec2(1, -1));
    float sw = lumaAt(pixel + ivec2(-1, 1));
    float se = lumaAt(pixel + ivec2(1, 1));
    float lowest = min(m, min(min(nw, ne), min(sw, se)));
    float highest = max(m, max(max(nw, ne), max(sw, se)));
    bool even = highest - lowest < max(0.04, highest * 0.125);
#ifdef MARK_EDGES
    gl_FragDepth = even ? 1.0 : 0.0;
    finalColor = vec4(shaded(middle), 1.0);
#else
    if (even)
    {
        finalColor = vec4(shaded(middle), 1.0);
        return;
    }

    // Across the brightness gradient is along the edge.
    vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -8.0, 8.0);
    vec3 near = 0.5 * (at(along * (1.0 / 3.0 - 0.5)) + at(along * (2.0 / 3.0 - 0.5)));
    vec3 wide = 0.5 * near + 0.25 * (at(along * -0.5) + at(along * 0.5));
    float w = luma(wide);
    // The wide blend may reach past the edge into another colour; then the near one is kept.
    finalColor = vec4(shaded((w < lowest || w > highest) ? near : wide), 1.0);
#endif
}
