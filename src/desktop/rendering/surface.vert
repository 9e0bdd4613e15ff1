layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec2 aFinish;
layout(location = 5) in vec4 aBones;
layout(location = 6) in vec4 aWeights;

uniform mat4 uModel;
uniform mat4 uNormalModel;
uniform mat4 uViewProjection;
uniform mat4 uToShadowMap;
uniform vec4 uColor;
uniform vec4 uUvTransform;
uniform vec4 uLightmapTransform;
uniform vec4 uEye;
uniform vec4 uSky;
uniform vec4 uGround;
uniform vec4 uSheen;
uniform vec4 uSunDirection;
uniform vec4 uSurface; // gloss, outline width, shadow offset
#ifdef Skinned
uniform vec4 uBones[MAX_BONES * 3];
#endif

out vec4 vColor;
out vec2 vUv;
out vec2 vLightUv;
out vec3 vWorld;
out vec3 vNormal;
out vec3 vShadow;
out vec4 vFill; // ambient light, and how squarely the sun falls
out vec3 vFinish; // gloss, glow, and the sun's highlight before it is sharpened

void main()
{
#ifdef Skinned
    ivec4 bones = ivec4(aBones) * 3;
    mat3x4 skin;
    for (int row = 0; row < 3; row++)
        skin[row] = uBones[bones.x + row] * aWeights.x + uBones[bones.y + row] * aWeights.y
            + uBones[bones.z + row] * aWeights.z + uBones[bones.w + row] * aWeights.w;
    vec3 world = vec4(aPosition, 1.0) * skin;
    vec3 normal = normalize(vec4(aNormal, 0.0) * skin);
#else
    vec3 world = (uModel * vec4(aPosition, 1.0)).xyz;
    vec3 normal = normalize(mat3(uNormalModel) * aNormal);
#endif

#ifdef Hull
    world += normal * uSurface.y * distance(world, uEye.xyz);
#endif

    gl_Position = uViewProjection * vec4(world, 1.0);
    vWorld = world;
    vColor = aColor * uColor;
    vUv = aUv * uUvTransform.xy + uUvTransform.zw;
#ifdef LightMapped
    vLightUv = aUv * uLightmapTransform.xy + uLightmapTransform.zw;
#endif

#ifdef Lit
    // What varies slowly is worked out here rather than per pixel, for the sake of software renderers.
    vec3 toEye = normalize(uEye.xyz - world);
    float rim = 1.0 - abs(dot(normal, toEye));
    vec3 ambient = mix(uGround.rgb, uSky.rgb, normal.y * 0.5 + 0.5) * (1.0 + 0.3 * rim * rim * rim);
    ambient += uSheen.rgb * (aFinish.x + uSurface.x) * rim * rim;
    vFill = vec4(ambient, dot(normal, uSunDirection.xyz));
    vFinish = vec3(min(aFinish.x + uSurface.x, 1.0), aFinish.y, dot(normal, normalize(toEye + uSunDirection.xyz)));
    vNormal = normal;
    vShadow = (uToShadowMap * vec4(world + normal * uSurface.z, 1.0)).xyz * 0.5 + 0.5;
#endif
}
