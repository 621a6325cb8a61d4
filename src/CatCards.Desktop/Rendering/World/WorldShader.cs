using System.Numerics;
using CatCards.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = CatCards.Engine.Rendering.Material;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// Our GLSL 330 shader for the 3D scene, in a cartoon look: banded (cel) light from one directional light over an
/// ambient term, a soft rim light, a glossy spot for sheen, an emission mix for glowing parts, dark outlines drawn
/// as an inflated back-face hull, soft round contact shadows, a hologram mode (a material's "_Hologram" on: its
/// "_HologramColor" in see-through scan lines, brightest at the edges) and round soft billboards for particles. A material's
/// properties reach the shader by name: every name in <see cref="ColorProperties"/> and <see cref="FloatProperties"/>
/// is a uniform of that name, set from the material on each draw (unset ones at the material's defaults), and the
/// names in <see cref="SwitchProperties"/> pick which compiled <see cref="Variant"/> draws it.
/// Matrices are handed over in the engine's row-vector convention.
/// </summary>
public sealed class WorldShader : IDisposable
{
    /// <summary>The material colour properties the shader reads, as vec4 uniforms of the same names.</summary>
    public static readonly IReadOnlyList<string> ColorProperties = ["_Color", "_HologramColor"];

    /// <summary>
    /// The material float properties the shader reads, as float uniforms of the same names: "_Emission" glows
    /// (0 … 1), "_Gloss" adds a sheen spot, "_Sprite" picks a billboard's picture (a <see cref="ParticleSprite"/>
    /// number, or <see cref="TrailSprite"/>).
    /// </summary>
    public static readonly IReadOnlyList<string> FloatProperties = ["_Emission", "_Gloss", "_Sprite"];

    /// <summary>The "_Sprite" number past the particle pictures that draws a particle's trail, a streak fading along the quad's x.</summary>
    public const float TrailSprite = 4f;

    /// <summary>
    /// The material float properties that pick a surface's variant when set to 1 (see <see cref="VariantOf"/>):
    /// "_Shadow" draws a flat square as a round contact shadow, "_Hologram" draws the surface as a hologram in
    /// "_HologramColor".
    /// </summary>
    public static readonly IReadOnlyList<string> SwitchProperties = ["_Shadow", "_Hologram"];

    /// <summary>What a draw is: a lit surface, a particle billboard or an outline hull.</summary>
    public enum Mode
    {
        /// <summary>A lit surface (or a contact shadow).</summary>
        Surface,

        /// <summary>A round soft particle.</summary>
        Billboard,

        /// <summary>The dark hull around a surface, pushed out along its normals.</summary>
        Outline,
    }

    /// <summary>
    /// The compiled forms of the shader, one per kind of draw. A software rasteriser runs every branch of a shader
    /// for every pixel, so each form is compiled with only its own code (its name is defined for the preprocessor).
    /// </summary>
    public enum Variant
    {
        /// <summary>A lit surface.</summary>
        Surface,

        /// <summary>A flat square drawn as a round soft contact shadow.</summary>
        Shadow,

        /// <summary>A surface drawn as a hologram.</summary>
        Hologram,

        /// <summary>A round soft particle.</summary>
        Billboard,

        /// <summary>The dark hull around a surface.</summary>
        Outline,
    }

    /// <summary>The vertex stage, without its version line.</summary>
    public const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 uMvp;
        uniform mat4 uNormal;
        uniform float uOutline;
        uniform vec2 uScreen;
        out vec3 vNormal;
        out vec3 vLocal;
        out vec4 vColor;
        void main() {
            vNormal = normalize(mat3(uNormal) * vertexNormal);
            vLocal = vertexPosition;
            vColor = vertexColor;
            vec4 clip = uMvp * vec4(vertexPosition, 1.0);
        #ifdef OUTLINE
            // A constant width in pixels, whatever the distance: push the hull out across the screen.
            vec2 dir = (mat3(uMvp) * vertexNormal).xy;
            if (dot(dir, dir) > 1e-12) clip.xy += normalize(dir) * uOutline * 2.0 / uScreen * clip.w;
        #endif
            gl_Position = clip;
        }
        """;

    /// <summary>The fragment stage, without its version line.</summary>
    public const string Fragment = """
        in vec3 vNormal;
        in vec3 vLocal;
        in vec4 vColor;
        uniform vec4 _Color;
        uniform float _Emission;
        uniform float _Gloss;
        uniform float _Sprite;
        uniform vec4 _HologramColor;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform vec3 uViewDir;
        out vec4 finalColor;
        void main() {
            vec4 base = _Color * vColor;
        #if defined(BILLBOARD)
            vec2 q = vLocal.xy * 2.0;
            float a;
            if (_Sprite > 3.5) {
                // A trail: a thin streak, brightest at its head (+x), fading to nothing at its tail.
                a = (0.5 + 0.5 * q.x) * (1.0 - smoothstep(0.3, 1.0, abs(q.y))) * (1.0 - smoothstep(0.85, 1.0, q.x));
            } else if (_Sprite > 2.5) {
                // A quaver: a slanted oval head, the stem up from its right side, and the flag down from the stem's top.
                vec2 h = mat2(0.94, 0.34, -0.34, 0.94) * (q - vec2(-0.22, -0.5));
                float head = (length(h / vec2(0.34, 0.24)) - 1.0) * 0.24;
                float stem = max(abs(q.x - 0.06) - 0.08, abs(q.y - 0.15) - 0.65);
                vec2 f = q - vec2(0.08, 0.8);
                vec2 run = vec2(0.42, -0.42);
                float flag = length(f - run * clamp(dot(f, run) / dot(run, run), 0.0, 1.0)) - 0.12;
                a = 1.0 - smoothstep(-0.03, 0.02, min(head, min(stem, flag)));
            } else if (_Sprite > 1.5) {
                // A plump five-pointed star.
                float edge = 0.62 + 0.3 * cos(5.0 * atan(q.x, q.y));
                a = 1.0 - smoothstep(edge - 0.08, edge + 0.02, length(q) * 1.15);
            } else if (_Sprite > 0.5) {
                // The heart curve (x^2 + y^2 - 1)^3 = x^2 y^3, filled.
                vec2 h = q * 1.35 + vec2(0.0, 0.2);
                float f = pow(dot(h, h) - 1.0, 3.0) - h.x * h.x * h.y * h.y * h.y;
                a = 1.0 - smoothstep(-0.03, 0.03, f);
            } else {
                a = smoothstep(1.0, 0.15, length(q));
            }
            a *= base.a;
            if (a < 0.01) discard;
            finalColor = vec4(base.rgb, a);
        #elif defined(OUTLINE)
            // A dark line tinted by the surface, softer than black on pale fur.
            finalColor = vec4(mix(vec3(0.13, 0.09, 0.11), base.rgb * 0.3, 0.35), 1.0);
        #elif defined(SHADOW)
            float fade = 1.0 - smoothstep(0.15, 1.0, length(vLocal.xz) * 2.0);
            float a = base.a * fade * fade;
            if (a < 0.004) discard;
            finalColor = vec4(base.rgb, a);
        #elif defined(HOLOGRAM)
            vec3 n = normalize(vNormal);
            float edge = pow(1.0 - abs(dot(n, -uViewDir)), 1.5);
            float scan = 0.7 + 0.3 * sin(gl_FragCoord.y * 1.3);
            finalColor = vec4(clamp(_HologramColor.rgb, 0.0, 1.0) * scan + vec3(0.35 * edge), (0.35 + 0.55 * edge) * base.a);
        #else
            vec3 n = normalize(vNormal);
            float facing = dot(n, -uLightDir);
            // Three bands of light with narrow soft steps between them.
            float band = 0.3 + 0.4 * smoothstep(-0.12, -0.02, facing) + 0.3 * smoothstep(0.42, 0.52, facing);
            float rim = smoothstep(0.6, 0.95, 1.0 - max(dot(n, -uViewDir), 0.0)) * (0.12 + 0.18 * max(facing, 0.0));
            vec3 halfway = normalize(-uLightDir - uViewDir);
            float spot = smoothstep(0.93, 0.96, max(dot(n, halfway), 0.0)) * 0.35 * _Gloss;
            vec3 lit = base.rgb * (uAmbient + uLightColor * band) + (uLightColor + 0.3) * (rim + spot);
            finalColor = vec4(mix(lit, base.rgb * 1.15, _Emission), base.a);
        #endif
        }
        """;

    // The compiled variants, indexed by Variant; a shader made for one variant holds only that one.
    readonly Program?[] programs = new Program?[Enum.GetValues<Variant>().Length];
    Program? bound;

    /// <summary>Compiles every variant; needs an open window.</summary>
    public WorldShader()
    {
        foreach (var variant in Enum.GetValues<Variant>()) programs[(int)variant] = new Program(Vertex, variant);
    }

    /// <summary>Compiles the surface variant's lighting behind another vertex stage with the same outputs; needs an open window.</summary>
    internal WorldShader(string vertex) => programs[(int)Variant.Surface] = new Program(vertex, Variant.Surface);

    /// <summary>The variant a draw of <paramref name="material"/> in <paramref name="drawMode"/> uses.</summary>
    public static Variant VariantOf(Mode drawMode, EngineMaterial material) => drawMode switch
    {
        Mode.Billboard => Variant.Billboard,
        Mode.Outline => Variant.Outline,
        _ when material.GetFloat(SwitchProperties[0]) > 0.5f => Variant.Shadow,
        _ when material.GetFloat(SwitchProperties[1]) > 0.5f => Variant.Hologram,
        _ => Variant.Surface,
    };

    /// <summary>The compiled shader of <paramref name="variant"/>.</summary>
    public Shader ShaderOf(Variant variant) => ProgramOf(variant).Shader;

    Program ProgramOf(Variant variant) =>
        programs[(int)variant] ?? throw new InvalidOperationException($"This shader was not compiled for {variant}.");

    /// <summary>Sets the light, view, screen size and outline width (pixels) for the frame, on every variant.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 viewDirection, Vector2 screenSize, float outlinePixels)
    {
        foreach (var program in programs) program?.SetFrame(lightDirection, light, ambientLight, viewDirection, screenSize, outlinePixels);
        // Raylib binds each program to set its values, so which one is bound is no longer known.
        bound = null;
    }

    /// <summary>
    /// Binds the variant one draw needs and sets on it the model-view-projection and normal matrices (row-vector)
    /// and the material's properties; the draw follows with the shader bound. The variant stays bound for the next
    /// draw: on a software rasteriser each change of program costs the driver a good part of a draw.
    /// </summary>
    public void SetDraw(Matrix4x4 modelViewProjection, Matrix4x4 normalMatrix, EngineMaterial material, Mode drawMode)
    {
        var program = ProgramOf(VariantOf(drawMode, material));
        if (program != bound)
        {
            Rlgl.EnableShader(program.Shader.Id);
            bound = program;
        }
        program.SetDraw(modelViewProjection, normalMatrix, material);
    }

    /// <summary>Unbinds whatever variant is bound; call it before anything else draws (raylib binds its own shaders).</summary>
    public void Unbind()
    {
        Rlgl.DisableShader();
        bound = null;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var program in programs)
            if (program != null) Raylib.UnloadShader(program.Shader);
    }

    // One compiled variant and where its uniforms are; a uniform the variant does not read is at -1 and skipped.
    sealed class Program
    {
        readonly int mvp, normal, lightDir, lightColor, ambient, viewDir, outline, screen;
        readonly int[] colorLocations, floatLocations;
        readonly Vector4[] colors;
        readonly float[] floats;

        public Program(string vertex, Variant variant)
        {
            string header = $"#version 330\n#define {variant.ToString().ToUpperInvariant()}\n";
            Shader = Raylib.LoadShaderFromMemory(header + vertex, header + Fragment);
            // Raylib hands back its plain default shader when ours fails: the 3D scene would draw flat and white.
            if (Shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException($"The world shader's {variant} variant did not compile.");
            mvp = Location("uMvp");
            normal = Location("uNormal");
            lightDir = Location("uLightDir");
            lightColor = Location("uLightColor");
            ambient = Location("uAmbient");
            viewDir = Location("uViewDir");
            outline = Location("uOutline");
            screen = Location("uScreen");
            colorLocations = [.. ColorProperties.Select(Location)];
            floatLocations = [.. FloatProperties.Select(Location)];
            // Nothing sent yet: NaN equals no value, so the first draw sends every one.
            colors = [.. ColorProperties.Select(_ => new Vector4(float.NaN))];
            floats = [.. FloatProperties.Select(_ => float.NaN)];
        }

        public Shader Shader { get; }

        public void SetFrame(Vector3 lightDirection, Vector3 light, Vector3 ambientLight, Vector3 viewDirection, Vector2 screenSize, float outlinePixels)
        {
            Raylib.SetShaderValue(Shader, lightDir, lightDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, ambient, ambientLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, viewDir, viewDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, screen, screenSize, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, outline, outlinePixels, ShaderUniformDataType.Float);
        }

        // Sets the draw's uniforms on this program, which is bound. A material value equal to the one the program
        // already holds is not sent again: each uniform sent makes the driver copy the constants anew.
        public unsafe void SetDraw(Matrix4x4 modelViewProjection, Matrix4x4 normalMatrix, EngineMaterial material)
        {
            // Raylib reads a matrix transposed relative to System.Numerics, and GLSL multiplies column vectors: one transpose fixes both.
            Rlgl.SetUniformMatrix(mvp, Matrix4x4.Transpose(modelViewProjection));
            Rlgl.SetUniformMatrix(normal, Matrix4x4.Transpose(normalMatrix));
            for (int i = 0; i < colorLocations.Length; i++)
            {
                if (colorLocations[i] < 0) continue;
                var value = material.GetColor(ColorProperties[i]).ToVector();
                if (value == colors[i]) continue;
                colors[i] = value;
                Rlgl.SetUniform(colorLocations[i], &value, (int)ShaderUniformDataType.Vec4, 1);
            }
            for (int i = 0; i < floatLocations.Length; i++)
            {
                if (floatLocations[i] < 0) continue;
                float value = material.GetFloat(FloatProperties[i]);
                if (value == floats[i]) continue;
                floats[i] = value;
                Rlgl.SetUniform(floatLocations[i], &value, (int)ShaderUniformDataType.Float, 1);
            }
        }

        // The uniform location of name; -1 when the compiled variant does not use it.
        int Location(string name) => Raylib.GetShaderLocation(Shader, name);
    }
}
