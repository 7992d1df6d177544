/*
 * Builds two GL programs from one vertex stage; they differ only in whether the fragment stage
 * reads a texture. The constructor compiles both and looks up their uniform locations, so a GL
 * context must already exist. SetScene then writes a frame's lighting to both, and has to run
 * before that frame's draws, because a draw uses whatever values its program was last given. Plain
 * and Textured are handed out for drawing but stay owned here until Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// The 3D shader: one directional light with a soft (half-Lambert) falloff plus ambient, and fog by distance,
/// all worked out per vertex so the software rasteriser's per-pixel work stays a single colour (and a texture
/// read when the object has one). Every draw is instanced; each instance carries its colour in the spare
/// last row of its transform, which the vertex stage reads and clears.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The tint must be read out of the matrix's bottom row before that row is reset to 0, 0, 0, 1;
    /// left in place, it would corrupt the world position's w. Light falls off as facing squared: 1
    /// towards the light, 0.5 squared = 0.25 side-on, 0 facing away. Fog alpha caps the fog, so at
    /// 0.5 even the farthest vertex keeps half its own colour.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColour;
        uniform vec3 ambientColour;
        uniform vec3 cameraPosition;
        uniform vec4 fogColour;
        uniform vec2 fogRange;
        out vec4 shade;
        out vec2 uv;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]) * colDiffuse;
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            // Cofactors turn normals correctly under non-uniform scale; the sign keeps mirrored models lit outside.
            vec3 a = model[0].xyz, b = model[1].xyz, c = model[2].xyz;
            mat3 cofactor = mat3(cross(b, c), cross(c, a), cross(a, b));
            float handed = sign(dot(a, cross(b, c)));
            vec3 normal = normalize(cofactor * vertexNormal * handed);
            float facing = dot(normal, -lightDirection) * 0.5 + 0.5;
            vec3 lit = tint.rgb * (ambientColour + lightColour * facing * facing);
            float fog = smoothstep(fogRange.x, fogRange.y, distance(world.xyz, cameraPosition)) * fogColour.a;
            shade = vec4(mix(lit, fogColour.rgb, fog), tint.a);
            uv = vertexTexCoord;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string PlainFragment = """
        #version 330
        in vec4 shade;
        in vec2 uv;
        out vec4 finalColor;
        void main() { finalColor = shade; }
        """;

    /// <summary>
    /// The texel multiplies alpha as well as colour, so clear parts of a picture stay clear
    /// whatever the tint. The name texture0 is the one raylib binds the albedo map to.
    /// </summary>
    private const string TexturedFragment = """
        #version 330
        in vec4 shade;
        in vec2 uv;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = shade * texture(texture0, uv); }
        """;

    /// <summary>
    /// Each program has its own set of locations, since GL may number the same uniform differently
    /// in each.
    /// </summary>
    private readonly Uniforms plainUniforms;
    private readonly Uniforms texturedUniforms;

    public LitShader()
    {
        Plain = Load(PlainFragment);
        Textured = Load(TexturedFragment);
        plainUniforms = new Uniforms(Plain);
        texturedUniforms = new Uniforms(Textured);
    }

    public Shader Plain { get; }
    public Shader Textured { get; }

    /// <summary>
    /// Uniform values belong to a program, so setting only one would leave objects drawn with the
    /// other under old lighting.
    /// </summary>
    public void SetScene(in SceneLighting lighting)
    {
        plainUniforms.Set(Plain, lighting);
        texturedUniforms.Set(Textured, lighting);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Plain);
        Raylib.UnloadShader(Textured);
    }

    private static unsafe Shader Load(string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The 3D shader did not compile on this GL driver.");
        // DrawMeshInstanced takes the attribute for its per-instance matrices from the model
        // matrix slot, which by default holds a uniform's location. Locs is a pointer, so this
        // write also reaches the copies of the struct made later.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return shader;
    }

    /// <summary>
    /// The compiler cannot check T against the type given: Vec3 makes raylib read three floats from
    /// the address, so the two must agree in size. The value is a parameter on the stack and needs
    /// no pinning.
    /// </summary>
    private static unsafe void SetValue<T>(Shader shader, int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(shader, location, &value, type);

    // Looked up once: asking for a location by name each frame would convert the name every time.
    private readonly struct Uniforms(Shader shader)
    {
        private readonly int light = Raylib.GetShaderLocation(shader, "lightDirection");
        private readonly int lightColour = Raylib.GetShaderLocation(shader, "lightColour");
        private readonly int ambient = Raylib.GetShaderLocation(shader, "ambientColour");
        private readonly int camera = Raylib.GetShaderLocation(shader, "cameraPosition");
        private readonly int fogColour = Raylib.GetShaderLocation(shader, "fogColour");
        private readonly int fogRange = Raylib.GetShaderLocation(shader, "fogRange");

        /// <summary>
        /// The target must be the shader this struct was built from, as the stored locations mean
        /// nothing in another program.
        /// </summary>
        public void Set(Shader target, in SceneLighting l)
        {
            SetValue(target, light, l.LightDirection, ShaderUniformDataType.Vec3);
            SetValue(target, lightColour, l.LightColour, ShaderUniformDataType.Vec3);
            SetValue(target, ambient, l.Ambient, ShaderUniformDataType.Vec3);
            SetValue(target, camera, l.CameraPosition, ShaderUniformDataType.Vec3);
            SetValue(target, fogColour, l.FogColour, ShaderUniformDataType.Vec4);
            SetValue(target, fogRange, l.FogRange, ShaderUniformDataType.Vec2);
        }
    }
}
