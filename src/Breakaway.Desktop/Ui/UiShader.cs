using Raylib_cs;

namespace Breakaway.Desktop.Ui;

/// <summary>
/// The one shader the on-screen UI is drawn with, so pictures, rounded panels and text share a batch.
/// Each vertex's normal says how to read its texture: (0, 0, 1) is a plain tinted picture; (1, shift, 1)
/// is a distance field (text, rounded corners) whose edge is moved outwards by <c>shift</c> field units,
/// for outlines. The third component lets the values survive being normalised on the way in.
/// </summary>
internal sealed class UiShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        flat out vec2 field;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            field = vertexNormal.xy / max(vertexNormal.z, 1e-6);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        flat in vec2 field;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, uv);
            // The edge is smoothed over about one screen pixel whatever the scale the field is drawn at.
            float value = texel.r + field.y;
            float width = max(fwidth(texel.r) * 0.7, 1e-4);
            float inside = smoothstep(0.5 - width, 0.5 + width, value);
            finalColor = field.x > 0.5 ? vec4(tint.rgb, tint.a * inside) : texel * tint;
        }
        """;

    public UiShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The UI shader did not compile on this GL driver.");
    }

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
