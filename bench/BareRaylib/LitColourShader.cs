/*
 * Compiles a small GLSL program that shades a surface with one directional light plus ambient, and
 * exposes the two uniforms that change between draws. The constructor puts a version line, and a
 * define when textured, ahead of both shared sources, then sets the light once, since a GL program
 * keeps its uniform values. Callers set the UVs and the lit flag before drawing, and each value
 * holds until it is set again.
 */
using System.Numerics;
using Raylib_cs;

namespace SushiBelt.BareRaylib;

/// <summary>The least a lit surface needs: one directional light and an ambient term per pixel, a texture fetch only when textured.</summary>
internal sealed class LitColourShader
{
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvScaleOffset;
        out vec3 normal;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvScaleOffset.xy + uvScaleOffset.zw;
            normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With lit at 0 the mix yields 1 and the albedo passes unchanged; at 1 it is multiplied by the
    /// light. lightTravel points away from the light, hence the minus: travel (0, -1, 0) on normal
    /// (0, 1, 0) gives 1, while faces turned away stop at 0 and get ambient alone.
    /// </summary>
    private const string Fragment = """
        in vec3 normal;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float lit;
        uniform vec3 lightTravel;
        uniform vec3 lightColour;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec3 light = ambient + lightColour * max(dot(normalize(normal), -lightTravel), 0.0);
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 albedo = colDiffuse;
        #endif
            finalColor = vec4(albedo.rgb * mix(vec3(1.0), light, lit), albedo.a);
        }
        """;

    private readonly int litLocation, uvLocation;

    public LitColourShader(bool textured, Vector3 lightTravel, Vector3 lightColour, Vector3 ambient)
    {
        // GLSL wants #version ahead of other code, so the define follows it and neither source may
        // carry a version line of its own.
        string header = "#version 330\n" + (textured ? "#define TEXTURED\n" : "");
        Shader = Raylib.LoadShaderFromMemory(header + Vertex, header + Fragment);
        if (Shader.Id == 0) throw new InvalidOperationException("The lit shader did not compile.");
        litLocation = Raylib.GetShaderLocation(Shader, "lit");
        uvLocation = Raylib.GetShaderLocation(Shader, "uvScaleOffset");
        // Scale 1 and offset 0 leave the mesh's UVs as they are until SetUv is called.
        Raylib.SetShaderValue(Shader, uvLocation, new Vector4(1f, 1f, 0f, 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "lightTravel"), lightTravel, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "lightColour"), lightColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "ambient"), ambient, ShaderUniformDataType.Vec3);
    }

    public Shader Shader { get; }

    public void SetUv(Vector4 scaleOffset) => Raylib.SetShaderValue(Shader, uvLocation, scaleOffset, ShaderUniformDataType.Vec4);

    public void SetLit(bool lit) => Raylib.SetShaderValue(Shader, litLocation, lit ? 1f : 0f, ShaderUniformDataType.Float);
}
