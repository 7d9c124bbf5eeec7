#version 330

in vec3 skyRay;

uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 skyGround;
uniform vec3 sunDir;
uniform vec3 sunColor;

out vec4 finalColor;

void main()
{
    vec3 dir = normalize(skyRay);

    // Above the horizon towards the zenith, below it quickly to the ground colour: one curve, one pow.
    bool up = dir.y >= 0.0;
    float t = pow(up ? dir.y : min(-dir.y * 5.0, 1.0), up ? 0.55 : 0.6);
    vec3 color = mix(skyHorizon, up ? skyTop : skyGround, t);

    // The sun's disc, a tight glow and a wide one (s^24 and s^4, by squaring).
    float s = max(dot(dir, -sunDir), 0.0);
    float s2 = s * s;
    float s4 = s2 * s2;
    float s8 = s4 * s4;
    float s24 = s8 * s8 * s8;
    color += sunColor * (smoothstep(0.9994, 0.9997, s) * 1.5 + s24 * 0.22 + s4 * 0.05);
    finalColor = vec4(color, 1.0);
}
