#version 330

// How much of each flare's source the camera sees: one pixel per source, the share of 25 depth samples round the
// source's place that are not nearer than the source (for the sun: that show the sky), faded at the picture's edges.
in vec2 fragTexCoord;

#define MAX_FLARES 16

uniform sampler2D texture0;          // the picture's depth, 0..1
uniform vec4 sources[MAX_FLARES];    // x, y in the picture (0..1), the source's distance along the view (0: infinitely far)
uniform vec2 clipPlanes;             // near, far
uniform vec2 spread;                 // the sampling square's half size, in texture units

out vec4 finalColor;

float viewDistance(float depth)
{
    float n = clipPlanes.x, f = clipPlanes.y;
    float z = depth * 2.0 - 1.0;
    return 2.0 * n * f / (f + n - z * (f - n));
}

void main()
{
    int i = int(fragTexCoord.x * float(MAX_FLARES));
    vec4 s = sources[i];
    float seen = 0.0;
    for (int y = -2; y <= 2; y++)
    {
        for (int x = -2; x <= 2; x++)
        {
            vec2 at = s.xy + vec2(x, y) * spread * 0.5;
            float depth = texture(texture0, at).r;
            // Half a metre of slack: the lamp's own head must not hide its light.
            bool open = s.z <= 0.0 ? depth >= 0.99999 : viewDistance(depth) > s.z - 0.5;
            bool inside = at.x >= 0.0 && at.x <= 1.0 && at.y >= 0.0 && at.y <= 1.0;
            seen += open && inside ? 1.0 : 0.0;
        }
    }
    vec2 edge = min(s.xy, 1.0 - s.xy);
    float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
    finalColor = vec4(vec3(seen / 25.0 * fade), 1.0);
}
