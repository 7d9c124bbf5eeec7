#version 330

// The shadow map's pass: only where each caster's surface lies as the sun sees it.
in vec3 vertexPosition;

uniform mat4 mvp;

void main()
{
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
