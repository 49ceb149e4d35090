#version 330
// Two-tone toon shading: the lit side shows the main colour and texture, the side turned away from the lights
// shows the shadow colour and texture; a soft step joins the two bands. SHADOW_FROM_MAIN is defined for materials
// whose shadow texture is their main texture, NO_TEXTURE for materials without textures.
in vec3 v_worldPosition;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;

uniform vec4 _Color;
uniform vec4 _ShadowColor;
uniform sampler2D _MainTex;
uniform sampler2D _ShadowTex;
uniform float _ShadowThreshold;
uniform float _ShadowSoftness;
uniform float _RimStrength;

uniform vec3 u_lightDirection;
uniform vec3 u_lightColor;
uniform vec3 u_light2Direction;
uniform vec3 u_light2Color;
uniform vec3 u_cameraPosition;

out vec4 fragColor;

float band(vec3 n, vec3 towardsLight)
{
    float ndl = dot(n, towardsLight);
    return smoothstep(_ShadowThreshold - _ShadowSoftness, _ShadowThreshold + _ShadowSoftness, ndl);
}

void main()
{
    vec3 n = normalize(v_normal);
    if (!gl_FrontFacing)
    {
        n = -n;
    }

#if defined(NO_TEXTURE)
    // Both textures are the white stand-in.
    vec4 lit = _Color * v_color;
    vec4 shadow = _ShadowColor * v_color;
#elif defined(SHADOW_FROM_MAIN)
    // The shadow band shows the main texture: one sample serves both bands.
    vec4 texel = texture(_MainTex, v_uv);
    vec4 lit = _Color * texel * v_color;
    vec4 shadow = _ShadowColor * texel * v_color;
#else
    vec4 lit = _Color * texture(_MainTex, v_uv) * v_color;
    vec4 shadow = _ShadowColor * texture(_ShadowTex, v_uv) * v_color;
#endif

    vec3 light = u_lightColor * band(n, -u_lightDirection) + u_light2Color * band(n, -u_light2Direction);
    vec3 amount = clamp(light, 0.0, 1.0);
    vec3 rgb = mix(shadow.rgb, lit.rgb, amount);

    vec3 toCamera = normalize(u_cameraPosition - v_worldPosition);
    float rim = pow(1.0 - clamp(dot(n, toCamera), 0.0, 1.0), 3.0) * _RimStrength;
    rgb += lit.rgb * rim * max(amount.r, max(amount.g, amount.b));

    fragColor = vec4(rgb, lit.a);
}
