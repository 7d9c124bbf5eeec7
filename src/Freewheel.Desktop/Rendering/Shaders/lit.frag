// Compiled in variants (LitShader puts the #version line and the variant's defines first):
// TEXTURED, VERTEX_COLORS, UNLIT and DETAIL follow the material, SUN_HIGHLIGHTS, LAMP_HIGHLIGHTS and
// SHADOWS the quality level. A software renderer works out both sides of every branch, so what a surface does
// not need is left out of its variant rather than skipped at run time.

#define MAX_LIGHTS 8

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 baseColor;
uniform vec3 emission;
uniform float smoothness;

uniform vec3 viewPos;
uniform vec3 sunDir;         // the way sunlight travels
uniform vec3 sunColor;       // colour times intensity
uniform vec3 ambientColor;
uniform vec3 fogColor;
uniform vec2 fogRamp;        // fog amount = distance * x + y, clamped (0, 0 without fog)

// Which lights reach each cell of the ground, seen from above: four bits per light (its number + 1),
// packed lowest first into the cell's RGBA bytes; see LightGrid.
uniform sampler2D texture1;
uniform vec4 lightGrid;      // origin x, origin z, cells per metre
uniform vec2 lightGridSize;  // cells along x and z
uniform vec4 lightPosRange[MAX_LIGHTS];   // position, range
uniform vec4 lightColor[MAX_LIGHTS];      // colour times intensity
uniform vec4 lightSpot[MAX_LIGHTS];       // direction, cosine of the cone's half angle (below -1 for point lights)

#ifdef DETAIL
// Fine grain laid from above in world metres; 50 % grey leaves the colour as it is.
uniform sampler2D texture3;
uniform float detailScale;   // copies of the grain per metre
#endif

#ifdef SHADOWS
// The sun's depth map, compared as it is read: 1 where the sun reaches, 0 in shadow, blended between pixels.
uniform sampler2DShadow texture2;
uniform vec4 shadowParams;   // y: depth bias; z, w: where along the map's edge shadows begin and end fading out
in vec3 fragShadow;

float sunReaches()
{
    float lit = texture(texture2, vec3(fragShadow.xy, fragShadow.z - shadowParams.y));
    // Beyond the map's far end, and fading out towards its sides, the sun reaches everything.
    lit = max(lit, step(1.0, fragShadow.z));
    vec2 edge = abs(fragShadow.xy - 0.5) * 2.0;
    return mix(lit, 1.0, smoothstep(shadowParams.z, shadowParams.w, max(edge.x, edge.y)));
}
#endif

out vec4 finalColor;

float highlight(vec3 n, vec3 v, vec3 l, float ndl, float shininess, float gloss)
{
    vec3 h = normalize(l + v);
    return pow(max(dot(n, h), 0.0), shininess) * gloss * ndl;
}

void main()
{
#ifdef TEXTURED
    vec4 albedo = texture(texture0, fragTexCoord) * baseColor;
#else
    vec4 albedo = baseColor;
#endif
#ifdef VERTEX_COLORS
    albedo *= fragColor;
#endif
#ifdef DETAIL
    albedo.rgb *= texture(texture3, fragPosition.xz * detailScale).rgb * 2.0;
#endif

#ifdef UNLIT
    vec3 color = albedo.rgb;
#else
    // OpenGL calls the world's clockwise front faces its back faces.
    vec3 n = normalize(fragNormal);
    if (gl_FrontFacing) n = -n;
#if defined(SUN_HIGHLIGHTS) || defined(LAMP_HIGHLIGHTS)
    vec3 v = normalize(viewPos - fragPosition);
    float shininess = mix(6.0, 120.0, smoothness);
    float gloss = smoothness * 0.6;
#endif

    // Sky light from above, a darker bounce from the ground below, then the sun.
    vec3 ambient = ambientColor * (0.75 + 0.25 * n.y);
    float sunNdl = max(dot(n, -sunDir), 0.0);
#ifdef SHADOWS
    sunNdl *= sunReaches();
#endif
    vec3 light = ambient + sunColor * sunNdl;
    vec3 shine = vec3(0.0);
#ifdef SUN_HIGHLIGHTS
    shine += sunColor * highlight(n, v, -sunDir, sunNdl, shininess, gloss);
#endif

    // Only the lights listed in this pixel's cell: elsewhere a lamp costs nothing, and the loop
    // ends as soon as every pixel shaded together has run out of lights.
    ivec2 cell = clamp(ivec2(floor((fragPosition.xz - lightGrid.xy) * lightGrid.z)), ivec2(0), ivec2(lightGridSize) - 1);
    uvec4 bytes = uvec4(texelFetch(texture1, cell, 0) * 255.0 + 0.5);
    uint lights = bytes.r | (bytes.g << 8) | (bytes.b << 16) | (bytes.a << 24);
    while (lights != 0u)
    {
        int i = int(lights & 15u) - 1;
        lights >>= 4;
        vec3 d = lightPosRange[i].xyz - fragPosition;
        float range = lightPosRange[i].w;
        float fade = clamp(1.0 - dot(d, d) / (range * range), 0.0, 1.0);
        fade *= fade;
        vec3 l = d * inversesqrt(max(dot(d, d), 1e-8));
        // A point light's cone is wider than the whole sphere, so this is 1 for it.
        float outer = lightSpot[i].w;
        fade *= smoothstep(outer, mix(outer, 1.0, 0.25), dot(-l, lightSpot[i].xyz));
        vec3 radiance = lightColor[i].rgb * fade;
        float ndl = max(dot(n, l), 0.0);
        light += radiance * ndl;
#ifdef LAMP_HIGHLIGHTS
        shine += radiance * highlight(n, v, l, ndl, shininess, gloss);
#endif
    }
    vec3 color = albedo.rgb * light + shine;

    // Bright spots roll off instead of clipping flat.
    color = color / (1.0 + max(color - 0.85, 0.0));
#endif

    color += emission;

    float f = clamp(length(viewPos - fragPosition) * fogRamp.x + fogRamp.y, 0.0, 1.0);
    color = mix(color, fogColor, f * f * (3.0 - 2.0 * f));

    finalColor = vec4(color, albedo.a);
}
