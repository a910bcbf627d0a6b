using System.Numerics;
using Raylib_cs;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// Outlines islands in screen space. First every mesh of an outlined island is drawn flat into a mask the size
/// of the screen, coding its outline's width and emphasis; then a full-screen pass colours each pixel outside
/// the masks that lies within an island's width of its silhouette: a thin dark rim at rest, a thick bright one
/// while pressed. One rim around the whole island, whatever it holds, and nothing to draw when no island is outlined.
/// </summary>
internal sealed unsafe class OutlinePass : IDisposable
{
    /// <summary>At rest: the deep-water blue, half through, so the rim sets the coast off the sea without a hard line.</summary>
    private static readonly Vector4 RimColor = RaylibConvert.Rgba(new Engine.Color(0x0A, 0x2A, 0x47, 140));

    /// <summary>Pressed: the interface's gold.</summary>
    private static readonly Vector4 PressedColor = RaylibConvert.Rgba(Engine.Color.Hex("#FFC83D"));

    private const string MaskVertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 viewProjection;
        uniform mat4 model;
        out float worldHeight;
        void main()
        {
            vec4 world = model * vec4(vertexPosition, 1.0);
            worldHeight = world.y;
            gl_Position = viewProjection * world;
        }
        """;

    private const string MaskFragmentSource = """
        #version 330
        in float worldHeight;
        uniform vec4 code;
        uniform float waterLevel;
        out vec4 finalColor;
        void main()
        {
            if (worldHeight < waterLevel) discard;
            finalColor = code;
        }
        """;

    // Drawn with raylib's own 2D vertex shader, which hands over the texture coordinate.
    private const string RimFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform int reach;
        uniform float maxWidth;
        uniform vec4 rimColor;
        uniform vec4 pressedColor;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).a > 0.0) discard;
            float cover = 0.0;
            float emphasis = 0.0;
            for (int y = -reach; y <= reach; y++)
            {
                for (int x = -reach; x <= reach; x++)
                {
                    vec4 mask = texture(texture0, fragTexCoord + vec2(x, y) * texel);
                    if (mask.a == 0.0) continue;
                    // Full within the width, fading over the pixel beyond it, so round rims stay smooth.
                    float c = clamp(mask.r * maxWidth + 1.0 - length(vec2(x, y)), 0.0, 1.0);
                    if (c > cover || (c == cover && mask.g > emphasis))
                    {
                        cover = c;
                        emphasis = mask.g;
                    }
                }
            }
            if (cover <= 0.0) discard;
            vec4 color = mix(rimColor, pressedColor, emphasis);
            finalColor = vec4(color.rgb, color.a * cover);
        }
        """;

    private readonly MeshCache _meshes;
    private readonly OutlinedMeshes _outlined = new();
    private readonly Shader _maskShader;
    private readonly int _viewProjection;
    private readonly int _model;
    private readonly int _code;
    private readonly int _waterLevel;
    private readonly Shader _rimShader;
    private readonly int _texel;
    private readonly int _reach;
    private RenderTexture2D _mask;
    private bool _maskDrawn;

    public OutlinePass(MeshCache meshes)
    {
        _meshes = meshes;
        _maskShader = Raylib.LoadShaderFromMemory(MaskVertexSource, MaskFragmentSource);
        _rimShader = Raylib.LoadShaderFromMemory(null, RimFragmentSource);
        if (!Raylib.IsShaderValid(_maskShader) || !Raylib.IsShaderValid(_rimShader))
            throw new InvalidOperationException("The outline shaders did not compile (OpenGL 3.3 is needed).");
        _viewProjection = Raylib.GetShaderLocation(_maskShader, "viewProjection");
        _model = Raylib.GetShaderLocation(_maskShader, "model");
        _code = Raylib.GetShaderLocation(_maskShader, "code");
        _waterLevel = Raylib.GetShaderLocation(_maskShader, "waterLevel");
        _texel = Raylib.GetShaderLocation(_rimShader, "texel");
        _reach = Raylib.GetShaderLocation(_rimShader, "reach");
        Raylib.SetShaderValue(_rimShader, Raylib.GetShaderLocation(_rimShader, "maxWidth"), OutlinedMeshes.MaxWidth, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_rimShader, Raylib.GetShaderLocation(_rimShader, "rimColor"), RimColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_rimShader, Raylib.GetShaderLocation(_rimShader, "pressedColor"), PressedColor, ShaderUniformDataType.Vec4);
    }

    /// <summary>What the last frame outlined.</summary>
    public OutlinedMeshes Outlined => _outlined;

    /// <summary>
    /// Draws the mask of this frame's outlined islands through the camera. It renders into a texture of its own,
    /// so it runs before the frame's own target is drawn into, never in the middle of it.
    /// </summary>
    public void DrawMask(Engine.Scene scene, Camera camera, Vector2 size, Vector2 offset)
    {
        _outlined.Collect(scene, SceneRenderer.ShiftedViewProjection(camera, size, offset), size);
        _maskDrawn = _outlined.Entries.Count > 0;
        if (!_maskDrawn) return;

        FitMask((int)size.X, (int)size.Y);
        Raylib.BeginTextureMode(_mask);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        SceneRenderer.Begin3D(camera, size, offset);
        // A silhouette has no inside or outside: mirrored and open meshes count alike.
        Rlgl.DisableBackfaceCulling();
        // Each mesh drawn straight from its vertex array: Raylib's own mesh draw sets a material's worth of state a call.
        Rlgl.EnableShader(_maskShader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        foreach (var entry in _outlined.Entries)
        {
            var code = new Vector4(entry.Width / OutlinedMeshes.MaxWidth, entry.Emphasis, 0f, 1f);
            var waterLevel = entry.WaterLevel;
            Rlgl.SetUniform(_code, &code, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.SetUniform(_waterLevel, &waterLevel, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniformMatrix(_model, entry.Renderer.transform.localToWorldMatrix.ToRaylib());
            var gpu = _meshes.Get(entry.Renderer.mesh!).Gpu;
            Rlgl.EnableVertexArray(gpu.VaoId);
            Rlgl.DrawVertexArray(0, gpu.VertexCount);
            Rlgl.DisableVertexArray();
        }

        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// The rims around the masks drawn this frame, over whatever is on the target now. Only the pixels near each
    /// island run the search for a silhouette, as it is the costly part.
    /// </summary>
    public void DrawRims()
    {
        if (!_maskDrawn) return;
        var width = _mask.Texture.Width;
        var height = _mask.Texture.Height;
        Raylib.SetShaderValue(_rimShader, _texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_rimShader, _reach, (int)MathF.Ceiling(_outlined.Widest), ShaderUniformDataType.Int);
        Raylib.BeginShaderMode(_rimShader);
        foreach (var area in _outlined.Areas)
        {
            // Render textures lie bottom row first: a negative height reads them upright.
            var source = new Rectangle(area.x, height - area.y - area.height, area.width, -area.height);
            Raylib.DrawTexturePro(_mask.Texture, source, new Rectangle(area.x, area.y, area.width, area.height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }

        Raylib.EndShaderMode();
    }

    private void FitMask(int width, int height)
    {
        if (_mask.Texture.Width == width && _mask.Texture.Height == height) return;
        if (_mask.Id != 0) Raylib.UnloadRenderTexture(_mask);
        _mask = Raylib.LoadRenderTexture(width, height);
        // Rims near the edge of the screen must not find islands on the far side.
        Raylib.SetTextureWrap(_mask.Texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (_mask.Id != 0) Raylib.UnloadRenderTexture(_mask);
        Raylib.UnloadShader(_maskShader);
        Raylib.UnloadShader(_rimShader);
    }
}
