/*
 * Wraps one compiled variant of the scene shader and the uniform locations looked up for it. Load
 * builds the variant, and Begin sends the frame's light to it. For drawing, Use makes it current,
 * SetObject and SetSurface fill in the per-object values, and End turns shaders off. The setters
 * write to whichever program is current, so calling them with another variant enabled would send
 * values to the wrong shader.
 */
using System.Numerics;
using Raylib_cs;

namespace SushiBelt.WindowHost;

/// <summary>
/// Our scene shader: main colour × texture with scrolling UVs, lit by one directional light plus ambient, or
/// unlit; premultiplied alpha. It is compiled in variants: only a textured one samples its texture and only a
/// cut-out one discards, as either costs every pixel under software GL.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Has no version line of its own because Load puts one in front. Texture coordinates are
    /// scaled by xy, then shifted by zw: 0.5 with scale 2 and offset 0.25 gives 1.25. Casting to
    /// mat3 drops any translation from the normal's matrix.
    /// </summary>
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvScaleOffset;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvScaleOffset.xy + uvScaleOffset.zw;
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light direction is the way light travels, hence the minus sign in the dot product. With
    /// lit at 0 the light becomes plain white, leaving the albedo unchanged. With premultiply at 1,
    /// red at alpha 0.5 comes out as (0.5, 0, 0, 0.5).
    /// </summary>
    private const string FragmentSource = """
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 mainColor;
        uniform float alphaCutoff;
        uniform float premultiply;
        uniform float lit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * mainColor;
        #else
            vec4 albedo = mainColor;
        #endif
        #ifdef CUTOUT
            if (albedo.a < alphaCutoff) discard;
        #endif
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 light = mix(vec3(1.0), ambientColor + lightColor * diffuse, lit);
            vec3 rgb = albedo.rgb * light;
            rgb = mix(rgb, rgb * albedo.a, premultiply);
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    private readonly Shader shader;
    /// <summary>
    /// A uniform the compiler drops, such as alphaCutoff without CUTOUT, has location -1. OpenGL
    /// ignores writes to it, so the setters need no check per variant.
    /// </summary>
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
        // GLSL wants the version directive first, so the defines follow it and the source comes
        // last.
        string header = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (cutout ? "#define CUTOUT\n" : "");
        Shader shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        // Raylib can hand back its default shader when compiling fails, so that id counts as a
        // failure as well as 0.
        return shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() ? null : new LitShader(shader);
    }

    /// <summary>Makes the shader current and sets what is the same for every object this frame.</summary>
    public void Begin(Vector3 lightTravel, Vector3 light, Vector3 ambient)
    {
        // The program must be current before its uniforms are set. It stays current on return.
        Rlgl.EnableShader(shader.Id);
        SetVector3(lightDirection, lightTravel);
        SetVector3(lightColor, light);
        SetVector3(ambientColor, ambient);
        // Points the sampler at texture unit 0.
        int unit = 0;
        Rlgl.SetUniform(texture0, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// Needed before drawing with a variant, since LitShaders.BeginFrame leaves its last one
    /// current. The light values set in Begin stay stored in the program.
    /// </summary>
    public void Use() => Rlgl.EnableShader(shader.Id);

    public void SetObject(Matrix4x4 modelViewProjection, Matrix4x4 normalMatrix)
    {
        Rlgl.SetUniformMatrix(mvp, modelViewProjection);
        Rlgl.SetUniformMatrix(matNormal, normalMatrix);
    }

    /// <summary>
    /// The flags go in as 0 or 1 because the fragment shader uses them as mix weights.
    /// </summary>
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
