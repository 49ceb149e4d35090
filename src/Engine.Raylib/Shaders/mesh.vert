#version 330
// Shared vertex stage of the lit and unlit mesh shaders; SKINNED is defined for skinned meshes.
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_color;
layout(location = 4) in vec4 a_boneIndices;
layout(location = 5) in vec4 a_boneWeights;

uniform mat4 u_model;
uniform mat4 u_normalMatrix;
uniform mat4 u_viewProjection;
uniform vec4 _MainTex_ST;
#ifdef SKINNED
uniform mat4 u_bones[MAX_BONES];
#endif

out vec3 v_worldPosition;
out vec3 v_normal;
out vec2 v_uv;
out vec4 v_color;

void main()
{
    vec4 position = vec4(a_position, 1.0);
    vec3 normal = a_normal;
#ifdef SKINNED
    // Bone matrices already map bind-pose mesh space to world space.
    mat4 skin = u_bones[int(a_boneIndices.x)] * a_boneWeights.x
              + u_bones[int(a_boneIndices.y)] * a_boneWeights.y
              + u_bones[int(a_boneIndices.z)] * a_boneWeights.z
              + u_bones[int(a_boneIndices.w)] * a_boneWeights.w;
    vec4 world = skin * position;
    normal = mat3(skin) * normal;
#else
    vec4 world = u_model * position;
    normal = mat3(u_normalMatrix) * normal;
#endif
    v_worldPosition = world.xyz;
    v_normal = normal;
    v_uv = a_uv * _MainTex_ST.xy + _MainTex_ST.zw;
    v_color = a_color;
    gl_Position = u_viewProjection * world;
}
