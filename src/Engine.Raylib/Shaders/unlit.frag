#version 330
// Flat colour times texture times vertex colour, no lighting.
in vec3 v_worldPosition;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;

uniform vec4 _Color;
uniform sampler2D _MainTex;

out vec4 fragColor;

void main()
{
#ifdef NO_TEXTURE
    // The texture is the white stand-in.
    fragColor = _Color * v_color;
#else
    fragColor = _Color * texture(_MainTex, v_uv) * v_color;
#endif
}
