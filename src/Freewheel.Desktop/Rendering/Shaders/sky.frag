#version 330

uniform mat4 invViewProj;
uniform vec4 viewport;       // x, y, width, height in pixels
uniform vec3 viewPos;
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 skyGround;
uniform vec3 sunDir;
uniform vec3 sunColor;

out vec4 finalColor;

void main()
{
    vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
    vec4 far = invViewProj * vec4(ndc, 1.0, 1.0);
    vec3 dir = normalize(far.xyz / far.w - viewPos);

    vec3 color;
    if (dir.y >= 0.0) color = mix(skyHorizon, skyTop, pow(dir.y, 0.55));
    else color = mix(skyHorizon, skyGround, pow(min(-dir.y * 5.0, 1.0), 0.6));

    float s = max(dot(dir, -sunDir), 0.0);
    color += sunColor * (smoothstep(0.9994, 0.9997, s) * 1.5 + pow(s, 24.0) * 0.22 + pow(s, 4.0) * 0.05);
    finalColor = vec4(color, 1.0);
}
