#version 330

// Keeps what glows: four bilinear taps (sixteen pixels of the picture) averaged into one pixel of a picture a
// quarter the size, then only the part of its brightness above the threshold, eased in over a soft knee.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec2 sourceTexel;   // one pixel of the picture, in texture units
uniform vec2 threshold;     // the threshold and the knee's half width

out vec4 finalColor;

void main()
{
    vec2 d = sourceTexel;
    vec3 c = texture(texture0, fragTexCoord + vec2(-d.x, -d.y)).rgb
           + texture(texture0, fragTexCoord + vec2(d.x, -d.y)).rgb
           + texture(texture0, fragTexCoord + vec2(-d.x, d.y)).rgb
           + texture(texture0, fragTexCoord + vec2(d.x, d.y)).rgb;
    c *= 0.25;
    float brightness = max(c.r, max(c.g, c.b));
    float knee = threshold.y;
    float soft = clamp(brightness - threshold.x + knee, 0.0, 2.0 * knee);
    soft = soft * soft / (4.0 * knee + 1e-5);
    float kept = max(soft, brightness - threshold.x) / max(brightness, 1e-4);
    finalColor = vec4(c * kept, 1.0);
}
