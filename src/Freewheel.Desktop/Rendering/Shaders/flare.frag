#version 330

// One element of a lens flare, added to the picture. The texture coordinate runs -1..1 across the quad; its y is
// moved up by 3 for a ghost's disc and by 6 for a ring, so the shape needs no state of its own: 0 is a soft glow.
in vec2 fragTexCoord;
in vec4 fragColor;

#define MAX_FLARES 16

uniform sampler2D texture0;   // visibility of each source, one pixel each

out vec4 finalColor;

void main()
{
    float shape = floor(fragTexCoord.y / 3.0 + 0.5);
    vec2 p = vec2(fragTexCoord.x, fragTexCoord.y - shape * 3.0);
    float r = length(p);
    float k;
    if (shape < 0.5) k = exp(-r * r * 5.0) * (1.0 - smoothstep(0.8, 1.0, r));
    else if (shape < 1.5) k = (1.0 - smoothstep(0.75, 1.0, r)) * (0.35 + 0.65 * r * r);
    else k = exp(-pow((r - 0.82) * 9.0, 2.0));
    float seen = texture(texture0, vec2(fragColor.a, 0.5)).r;
    finalColor = vec4(fragColor.rgb * k * seen, 1.0);
}
