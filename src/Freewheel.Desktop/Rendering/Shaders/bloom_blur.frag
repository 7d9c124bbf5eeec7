#version 330

// One direction of a nine-pixel Gaussian blur, in five taps: the outer pairs are read between two pixels, where
// bilinear filtering weighs them as the curve does.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec2 direction;     // one pixel along the blur, in texture units

out vec4 finalColor;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb * 0.2270270;
    vec2 o1 = direction * 1.3846154;
    vec2 o2 = direction * 3.2307692;
    c += (texture(texture0, fragTexCoord + o1).rgb + texture(texture0, fragTexCoord - o1).rgb) * 0.3162162;
    c += (texture(texture0, fragTexCoord + o2).rgb + texture(texture0, fragTexCoord - o2).rgb) * 0.0702703;
    finalColor = vec4(c, 1.0);
}
