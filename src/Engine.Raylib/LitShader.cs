using System.Numerics;
using Raylib_cs;

namespace SushiBelt.WindowHost;

/// <summary>
/// Our scene shader: main colour × texture with scrolling UVs, lit per vertex by one directional light plus
/// ambient, or unlit; premultiplied alpha. It is compiled in variants: only a textured one samples its texture and only a
/// cut-out one discards, as either costs every pixel under software GL.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Light is worked out per vertex: the game's shapes are low-poly, and per pixel it was the frame's largest
    // cost under software GL. An untextured object's pixel is then only its interpolated colour.
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvScaleOffset;
        uniform vec4 mainColor;
        uniform float premultiply;
        uniform float lit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvScaleOffset.xy + uvScaleOffset.zw;
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 rgb = mainColor.rgb * mix(vec3(1.0), ambientColor + lightColor * diffuse, lit);
        #ifndef TEXTURED
            rgb = mix(rgb, rgb * mainColor.a, premultiply);
        #endif
            fragColor = vec4(rgb, mainColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float alphaCutoff;
        uniform float premultiply;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 color = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 color = fragColor;
        #endif
        #ifdef CUTOUT
            if (color.a < alphaCutoff) discard;
        #endif
        #ifdef TEXTURED
            color.rgb = mix(color.rgb, color.rgb * color.a, premultiply);
        #endif
            finalColor = color;
        }
        """;

    private readonly Shader shader;
    private readonly int mvp, matNormal, uvScaleOffset, mainColor, alphaCutoff, premultiply, lit, lightDirection, lightColor, ambientColor, texture0;

    private LitShader(Shader shader)
    {
        this.shader = shader;
        mvp = Location("mvp");
        matNormal = Location("matNormal");
        uvScaleOffset = Location("uvScaleOffset");
        mainColor = Location("mainColor");
        alphaCutoff = Location("alphaCutoff");
        premultiply = Location("premultiply");
        lit = Location("lit");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        ambientColor = Location("ambientColor");
        texture0 = Location("texture0");
    }

    /// <summary>Compiles one variant; none when the GL driver refuses it.</summary>
    public static LitShader? Load(bool textured, bool cutout)
    {
        string header = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (cutout ? "#define CUTOUT\n" : "");
        Shader shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? null : new LitShader(shader);
    }

    /// <summary>Makes the shader current and sets what is the same for every object this frame.</summary>
    public void Begin(Vector3 lightTravel, Vector3 light, Vector3 ambient)
    {
        Rlgl.EnableShader(shader.Id);
        SetVector3(lightDirection, lightTravel);
        SetVector3(lightColor, light);
        SetVector3(ambientColor, ambient);
        int unit = 0;
        Rlgl.SetUniform(texture0, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void SetObject(Matrix4x4 modelViewProjection, Matrix4x4 normalMatrix)
    {
        Rlgl.SetUniformMatrix(mvp, modelViewProjection);
        Rlgl.SetUniformMatrix(matNormal, normalMatrix);
    }

    public void SetSurface(Vector4 color, Vector4 uvTransform, float cutoff, bool premultiplied, bool isLit)
    {
        Rlgl.SetUniform(mainColor, &color, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(uvScaleOffset, &uvTransform, (int)ShaderUniformDataType.Vec4, 1);
        SetFloat(alphaCutoff, cutoff);
        SetFloat(premultiply, premultiplied ? 1f : 0f);
        SetFloat(lit, isLit ? 1f : 0f);
    }

    public static void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(shader);

    private int Location(string name) => Raylib.GetShaderLocation(shader, name);

    private static void SetFloat(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    private static void SetVector3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
