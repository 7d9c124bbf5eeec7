// Meshes in the game's left-handed world: matModel places them, mvp carries the one z mirror into clip space.
// LitShader puts the #version line and the variant's defines first (see lit.frag).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 texTransform; // xy scale, zw offset

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;

#ifdef SHADOWS
uniform mat4 lightViewProj;  // world to the sun's shadow map
uniform vec4 shadowParams;   // x: metres a point moves out along its normal before the map is read
out vec3 fragShadow;
#endif

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#ifdef SHADOWS
    // Moved off the surface a little, a point cannot shadow itself, whatever the slope the sun meets it at.
    fragShadow = (lightViewProj * vec4(fragPosition + fragNormal * shadowParams.x, 1.0)).xyz * 0.5 + 0.5;
#endif
}
