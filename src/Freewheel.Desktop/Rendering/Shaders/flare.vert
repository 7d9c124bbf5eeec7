#version 330

// The flares' quads, made on the CPU in clip space. The colour's alpha carries which source a quad belongs to, so
// every flare of the frame goes in one draw and each reads its source's visibility. A quad whose source is hidden
// collapses to a point off the screen, so a hidden flare costs no fill.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform sampler2D texture0;   // visibility of each source, one pixel each

out vec2 fragTexCoord;
out vec4 fragColor;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    float seen = textureLod(texture0, vec2(vertexColor.a, 0.5), 0.0).r;
    gl_Position = seen > 0.002 ? vec4(vertexPosition.xy, 0.0, 1.0) : vec4(2.0, 2.0, 2.0, 1.0);
}
