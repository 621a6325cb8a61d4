using System.Numerics;
using Raylib_cs;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// Our GLSL 330 shader for the 3D scene: one directional light with a soft wrap, an ambient term, a gentle rim,
/// an emission mix for glowing parts, a hologram mode (a material's "_Hologram" float on: its "_HologramColor" in
/// see-through scan lines, brightest at the edges), and round soft billboards for particles. Matrices are handed over in the
/// engine's row-vector convention.
/// </summary>
public sealed class WorldShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 uMvp;
        uniform mat4 uNormal;
        out vec3 vNormal;
        out vec3 vLocal;
        void main() {
            vNormal = normalize(mat3(uNormal) * vertexNormal);
            vLocal = vertexPosition;
            gl_Position = uMvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 vNormal;
        in vec3 vLocal;
        uniform vec4 uColor;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform vec3 uViewDir;
        uniform float uEmission;
        uniform int uBillboard;
        uniform vec4 uHologram;
        out vec4 finalColor;
        void main() {
            if (uBillboard == 1) {
                float a = smoothstep(1.0, 0.15, length(vLocal.xy) * 2.0) * uColor.a;
                if (a < 0.01) discard;
                finalColor = vec4(uColor.rgb, a);
                return;
            }
            vec3 n = normalize(vNormal);
            float wrap = max((dot(n, -uLightDir) + 0.35) / 1.35, 0.0);
            float rim = pow(1.0 - max(dot(n, -uViewDir), 0.0), 3.0) * 0.18;
            vec3 lit = uColor.rgb * (uAmbient + uLightColor * wrap) + vec3(rim);
            if (uHologram.a > 0.5) {
                float edge = pow(1.0 - abs(dot(n, -uViewDir)), 1.5);
                float scan = 0.7 + 0.3 * sin(gl_FragCoord.y * 1.3);
                finalColor = vec4(clamp(uHologram.rgb, 0.0, 1.0) * scan + vec3(0.35 * edge), (0.35 + 0.55 * edge) * uColor.a);
                return;
            }
            finalColor = vec4(mix(lit, uColor.rgb * 1.15, uEmission), uColor.a);
        }
        """;

    readonly int mvp, normal, color, lightDir, lightColor, ambient, viewDir, emission, billboard, hologram;

    /// <summary>Compiles the shader; needs an open window.</summary>
    public WorldShader() : this(Vertex) { }

    /// <summary>Compiles the shader's lighting behind another vertex stage with the same outputs; needs an open window.</summary>
    internal WorldShader(string vertex)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, Fragment);
        mvp = Raylib.GetShaderLocation(Shader, "uMvp");
        normal = Raylib.GetShaderLocation(Shader, "uNormal");
        color = Raylib.GetShaderLocation(Shader, "uColor");
        lightDir = Raylib.GetShaderLocation(Shader, "uLightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "uLightColor");
        ambient = Raylib.GetShaderLocation(Shader, "uAmbient");
        viewDir = Raylib.GetShaderLocation(Shader, "uViewDir");
        emission = Raylib.GetShaderLocation(Shader, "uEmission");
        billboard = Raylib.GetShaderLocation(Shader, "uBillboard");
        hologram = Raylib.GetShaderLocation(Shader, "uHologram");
    }

    /// <summary>The compiled shader.</summary>
    public Shader Shader { get; }

    /// <summary>Sets the light and view for the frame.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 viewDirection)
    {
        Raylib.SetShaderValue(Shader, lightDir, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewDir, viewDirection, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Sets what one draw needs: model-view-projection and normal matrices (row-vector), colour, glow, billboard mode,
    /// and the hologram colour (its alpha 1 turns the hologram mode on).
    /// </summary>
    public void SetDraw(Matrix4x4 modelViewProjection, Matrix4x4 normalMatrix, Vector4 rgba, float glow, bool isBillboard, Vector4 hologramColour = default)
    {
        // Raylib reads a matrix transposed relative to System.Numerics, and GLSL multiplies column vectors: one transpose fixes both.
        Raylib.SetShaderValueMatrix(Shader, mvp, Matrix4x4.Transpose(modelViewProjection));
        Raylib.SetShaderValueMatrix(Shader, normal, Matrix4x4.Transpose(normalMatrix));
        Raylib.SetShaderValue(Shader, color, rgba, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, emission, glow, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, billboard, isBillboard ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, hologram, hologramColour, ShaderUniformDataType.Vec4);
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
