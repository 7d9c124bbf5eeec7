#version 330

// The flares' quads, made on the CPU in clip space. The colour's alpha carries which source a quad belongs to, so
// every flare of the frame goes in one draw and each reads its source's visibility.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

out vec2 fragTexCoord;
out vec4 fragColor;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
}
