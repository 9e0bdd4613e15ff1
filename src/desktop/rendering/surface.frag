uniform sampler2D uTexture;
uniform sampler2D uEmissionMap;
uniform sampler2DShadow uShadowMap;
uniform sampler2D uLightmap;
uniform vec4 uColor;
uniform vec4 uEmission; // light given off, and the saturation
uniform vec4 uPlane;
uniform vec4 uSun;
uniform vec4 uAlpha; // how far alpha is ignored, how much of it covers the background
uniform vec4 uLamps[MAX_LAMPS * 3]; // position and 1/range², colour and cone sharpness, direction and cone edge
uniform int uLampCount;

in vec4 vColor;
in vec2 vUv;
in vec2 vLightUv;
in vec3 vWorld;
in vec3 vNormal;
in vec3 vShadow;
in vec4 vFill;
in vec3 vFinish;

out vec4 oColor;

float sunReach()
{
#if defined(SoftShadows)
    return (textureOffset(uShadowMap, vShadow, ivec2(-1, -1)) + textureOffset(uShadowMap, vShadow, ivec2(1, -1))
        + textureOffset(uShadowMap, vShadow, ivec2(-1, 1)) + textureOffset(uShadowMap, vShadow, ivec2(1, 1))
        + texture(uShadowMap, vShadow) * 2.0) / 6.0;
#elif defined(Shadows)
    return texture(uShadowMap, vShadow);
#else
    return 1.0;
#endif
}

vec3 lampLight()
{
    vec3 light = vec3(0.0);
#ifdef Lamps
    for (int i = 0; i < uLampCount * 3; i += 3)
    {
        vec3 toLamp = uLamps[i].xyz - vWorld;
        float squared = dot(toLamp, toLamp);
        toLamp *= inversesqrt(squared + 1e-4);
        float falloff = max(1.0 - squared * uLamps[i].w, 0.0);
        float cone = clamp((-dot(toLamp, uLamps[i + 2].xyz) - uLamps[i + 2].w) * uLamps[i + 1].w, 0.0, 1.0);
        light += uLamps[i + 1].rgb * (falloff * falloff * cone * max(dot(vNormal, toLamp) * 0.8 + 0.2, 0.0));
    }
#endif
    return light;
}

// Squaring and the square root stand in for the sRGB curve; bright light rolls off instead of clipping.
vec3 shade(vec3 paint)
{
    vec3 sun = uSun.rgb * (clamp(vFill.w * 0.9 + 0.1, 0.0, 1.0) * sunReach());
    float glint = clamp(1.0 - (1.0 - vFinish.z) * (5.0 + 20.0 * vFinish.x), 0.0, 1.0);
    vec3 light = paint * paint * (vFill.rgb + sun + lampLight()) + sun * (glint * glint * vFinish.x * 0.55);
#ifdef LightMapped
    // Baked light: what the scene's own lights and its corners make of the surface, kept in a map.
    light *= texture(uLightmap, vLightUv).rgb;
#endif
    vec3 excess = max(light - 0.7, 0.0);
    return mix(sqrt(light - excess + excess / (1.0 + excess / 0.3)), paint, vFinish.y);
}

void main()
{
#ifdef Sliced
    float beyond = dot(uPlane.xyz, vWorld) + uPlane.w;
    if (beyond > 0.0)
        discard;
#endif

#if defined(Hull)
    oColor = vec4(uColor.rgb, 1.0);
#elif !defined(DepthOnly)
    vec4 surface = vec4(vColor.rgb, 1.0);
#ifdef Textured
    surface *= texture(uTexture, vUv);
    surface.rgb = mix(vec3(dot(surface.rgb, vec3(0.3, 0.59, 0.11))), surface.rgb, uEmission.a);
#endif
#ifdef Lit
    surface.rgb = shade(surface.rgb);
#endif
#ifdef EmissionMapped
    surface.rgb += uEmission.rgb * texture(uEmissionMap, vUv).rgb;
#else
    surface.rgb += uEmission.rgb * surface.a;
#endif
#ifdef Sliced
    surface.rgb = mix(surface.rgb, vec3(0.55, 1.0, 0.92), smoothstep(-0.09, -0.01, beyond));
#endif
    oColor = surface * max(vColor.a, uAlpha.x);
    oColor.a = max(oColor.a, uAlpha.x) * uAlpha.y;
#endif
}
