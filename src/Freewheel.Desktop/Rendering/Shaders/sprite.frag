#version 330

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec3 viewPos;
uniform vec3 fogColor;
uniform vec4 fogParams;      // start, end, on, 1 for additive blending

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor;
    if (fogParams.z > 0.5)
    {
        float dist = length(viewPos - fragPosition);
        float f = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
        // Added light fades into fog; blended colour takes the fog's colour.
        if (fogParams.w > 0.5) color.rgb *= 1.0 - f;
        else color.rgb = mix(color.rgb, fogColor, f);
    }
    finalColor = color;
}
