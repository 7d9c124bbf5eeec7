#version 330

// The picture over the window, with the glow of its two blurred levels added (a tight one and a wide one).
in vec2 fragTexCoord;

uniform sampler2D texture0;   // the picture
uniform sampler2D glowNear;
uniform sampler2D glowFar;
uniform float glowAmount;     // 0 without bloom

out vec4 finalColor;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb;
    if (glowAmount > 0.0)
    {
        vec3 glow = texture(glowNear, fragTexCoord).rgb * 0.55 + texture(glowFar, fragTexCoord).rgb * 0.75;
        // Added light never clips harshly: what would pass white rolls off towards it.
        c = 1.0 - (1.0 - c) * exp(-glow * glowAmount * 1.4);
    }
    finalColor = vec4(c, 1.0);
}
