#version 330

// A quad already in clip space, covering the viewport at the far plane: depth testing leaves it
// only the pixels the world did not cover.
in vec3 vertexPosition;

void main()
{
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
