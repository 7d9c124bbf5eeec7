#version 330

#define MAX_LIGHTS 8

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 baseColor;
uniform vec3 emission;
uniform vec4 surface;        // x unlit, y vertex colours, z smoothness

uniform vec3 viewPos;
uniform vec3 sunDir;         // the way sunlight travels
uniform vec3 sunColor;       // colour times intensity
uniform vec3 ambientColor;
uniform vec3 fogColor;
uniform vec4 fogParams;      // start, end, on

// Which lights reach each cell of the ground, seen from above: four bits per light (its number + 1),
// packed lowest first into the cell's RGBA bytes; see LightGrid.
uniform sampler2D texture1;
uniform vec4 lightGrid;      // origin x, origin z, cells per metre
uniform vec2 lightGridSize;   // cells along x and z
uniform vec4 lightPosRange[MAX_LIGHTS];   // position, range
uniform vec4 lightColorType[MAX_LIGHTS];  // colour times intensity, 1 point / 2 spot
uniform vec4 lightSpot[MAX_LIGHTS];       // direction, cosine of the cone's half angle

out vec4 finalColor;

vec3 shade(vec3 albedo, vec3 n, vec3 v, vec3 l, vec3 radiance, float shininess, float gloss)
{
    float ndl = max(dot(n, l), 0.0);
    vec3 h = normalize(l + v);
    float spec = pow(max(dot(n, h), 0.0), shininess) * gloss * ndl;
    return radiance * (albedo * ndl + vec3(spec));
}

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * baseColor;
    if (surface.y > 0.5) albedo *= fragColor;

    vec3 color;
    if (surface.x > 0.5)
    {
        color = albedo.rgb;
    }
    else
    {
        // OpenGL calls the world's clockwise front faces its back faces.
        vec3 n = normalize(fragNormal);
        if (gl_FrontFacing) n = -n;
        vec3 v = normalize(viewPos - fragPosition);
        float shininess = mix(6.0, 120.0, surface.z);
        float gloss = surface.z * 0.6;

        // Sky light from above, a darker bounce from the ground below.
        vec3 ambient = ambientColor * (0.75 + 0.25 * n.y);
        color = albedo.rgb * ambient;
        color += shade(albedo.rgb, n, v, -sunDir, sunColor, shininess, gloss);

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
            if (lightColorType[i].w > 1.5)
            {
                float outer = lightSpot[i].w;
                float inner = mix(outer, 1.0, 0.25);
                fade *= smoothstep(outer, inner, dot(-l, lightSpot[i].xyz));
            }
            color += shade(albedo.rgb, n, v, l, lightColorType[i].rgb * fade, shininess, gloss);
        }

        // Bright spots roll off instead of clipping flat.
        color = color / (1.0 + max(color - 0.85, 0.0));
    }

    color += emission;

    if (fogParams.z > 0.5)
    {
        float dist = length(viewPos - fragPosition);
        float f = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
        color = mix(color, fogColor, f * f * (3.0 - 2.0 * f));
    }

    finalColor = vec4(color, albedo.a);
}
