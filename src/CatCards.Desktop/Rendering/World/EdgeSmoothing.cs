namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// The shader that puts the 3D scene's picture onto the window and smooths its stair-stepped edges on the way: where
/// a pixel's brightness and its neighbours' differ (an edge), it takes in part of their mean, so that steps soften
/// and a line one pixel wide stays whole instead of breaking into dashes; flat parts keep their own pixel.
/// Multisampling, or a search along each edge, would cost a software rasteriser several times as much: this is three
/// looks into the picture a window pixel, each costing about as much as the stretch itself. Brightness counts an empty pixel as mid-grey, so that a dark outline
/// against nothing is an edge too. Colours are premultiplied.
/// </summary>
static class EdgeSmoothing
{
    /// <summary>The vertex stage: raylib's quad, its texture coordinates passed on.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main() {
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Plain = """
        #version 330
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec2 uTexel;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, uv); }
        """;

    /// <summary>The fragment stage; <c>uTexel</c> is one pixel of the scene's picture in texture coordinates.</summary>
    public const string Fragment = """
        #version 330
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec2 uTexel;
        out vec4 finalColor;
        float brightness(vec4 c) { return dot(c.rgb, vec3(0.299, 0.587, 0.114)) + (1.0 - c.a) * 0.5; }
        void main() {
            vec4 centre = texture(texture0, uv);
            // Each look between four pixels averages them: the two take in the pixel's eight neighbours but two corners.
            vec4 before = texture(texture0, uv - 0.5 * uTexel);
            vec4 after = texture(texture0, uv + 0.5 * uTexel);
            float m = brightness(centre), b = brightness(before), a = brightness(after);
            // Flat parts keep their own pixel; the stronger the edge, the more of the neighbours' mean it takes.
            float edge = smoothstep(0.04, 0.25, max(m, max(a, b)) - min(m, min(a, b)));
            finalColor = mix(centre, 0.5 * (before + after), 0.8 * edge);
        }
        """;
}
