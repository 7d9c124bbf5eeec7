// LitShader puts the #version line and the variant's defines first (see lit.frag).
// Meshes in the game's left-handed world: matModel places them, mvp carries the one z mirror into clip space.
// A SKINNED variant first moves each vertex by its bones' matrices (into the renderer's own space).
#define MAX_BONES 32

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
#ifdef SKINNED
in vec4 vertexBoneIds;
in vec4 vertexBoneWeights;
uniform mat4 boneMatrices[MAX_BONES];
#endif

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 texTransform; // xy scale, zw offset

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;

void main()
{
    vec4 position = vec4(vertexPosition, 1.0);
    vec4 normal = vec4(vertexNormal, 0.0);
#ifdef SKINNED
    mat4 skin = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x
        + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
        + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z
        + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
    position = skin * position;
    normal = skin * normal;
#endif
    fragPosition = vec3(matModel * position);
    fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
    fragNormal = normalize(vec3(matNormal * normal));
    fragColor = vertexColor;
    gl_Position = mvp * position;
}
