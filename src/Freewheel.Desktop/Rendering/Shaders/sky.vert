#version 330

// A quad already in clip space, covering the viewport at the far plane: depth testing leaves it
// only the pixels the world did not cover. The far plane's points are an affine function of the
// screen, so the ray from the eye to them interpolates exactly and the pixels need no matrix.
in vec3 vertexPosition;

uniform mat4 invViewProj;
uniform vec3 viewPos;

out vec3 skyRay;

void main()
{
    vec4 far = invViewProj * vec4(vertexPosition.xy, 1.0, 1.0);
    skyRay = far.xyz / far.w - viewPos;
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
