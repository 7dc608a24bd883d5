using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Delvemore.Platform;
using RColor = Raylib_cs.Color;

namespace Delvemore.Desktop;

/// <summary>
/// Every textured quad of the canvas (pictures, glyphs, particles) is written here. Its corners are
/// worked out on our side from the object's affine map, straight into the target's pixels, and kept
/// in a vertex buffer of our own that goes to the renderer in one upload and one draw per run of
/// one texture. Raylib's own quad call pays a handful of native calls, its rotation trig and a
/// matrix product per corner for each picture; a busy field has a couple of thousand of them.
/// Raylib's own batch still draws the rest (circle sectors, the cursor, copies), so each side is
/// flushed before the other draws: the order of the picture is the order of the calls.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public float X, Y, Z, U, V;
        public uint Rgba;
    }

    struct Run
    {
        public uint Texture;
        public int First, Count;
    }

    /// <summary>Quads one buffer holds: its indices are 16-bit, so at most 16,384 quads.</summary>
    const int Capacity = 8192;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    /// <summary>What raylib's own batch gives a quad for depth: it starts each batch at -1 and moves
    /// each quad a step nearer, so a later depth-tested pass would keep the drawing order.</summary>
    const float DepthStart = -1f, DepthStep = 1f / 20000f;

    readonly Vertex[] vertices = new Vertex[Capacity * 4];
    readonly Run[] runs = new Run[Capacity];
    readonly uint vao, vbo, ebo;
    int quads, runCount;
    float depth = DepthStart;
    // Canvas pixels (y down from the top-left) to the target's pixels, as the drawing's transform says.
    float viewScaleX = 1, viewScaleY = 1, viewX, viewY;

    public QuadBatch()
    {
        var indices = new ushort[Capacity * 6];
        for (int q = 0; q < Capacity; q++)
        {
            // Raylib's own corner order: top-left, bottom-left, bottom-right, top-right.
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        int* locs = Rlgl.GetShaderLocsDefault();
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertices.Length * sizeof(Vertex), true);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, 12);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, 20);
        fixed (ushort* ix = indices) ebo = Rlgl.LoadVertexBufferElement(ix, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(int location, int size, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>Takes the drawing's current transform (set when a canvas begins) as the map from
    /// canvas pixels to the target's; quads already written keep the map they were written with.</summary>
    public void TakeView()
    {
        // Raylib keeps its matrices transposed against System.Numerics': the translation is in M14, M24.
        Matrix4x4 t = Rlgl.GetMatrixTransform();
        viewScaleX = t.M11;
        viewScaleY = t.M22;
        viewX = t.M14;
        viewY = t.M24;
    }

    /// <summary>
    /// A picture's rectangle [x0, x1] × [y0, y1] in its object's own units (y up) through the object's
    /// world map <paramref name="m"/> (origin at the canvas centre, y up), showing the texels
    /// [u0, u1] × [v0, v1] (in texels, v down from the top of the texture; u0 on the x0 side, v0 on
    /// the top side). <paramref name="z"/> is the quad's depth; NaN keeps raylib's running depth.
    /// </summary>
    public void Picture(in Texture2D texture, in Affine m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, RColor tint, float z = float.NaN)
    {
        Quad(texture, m, new Vector4(x0, y1, u0, v0), new Vector4(x0, y0, u0, v1), new Vector4(x1, y0, u1, v1), new Vector4(x1, y1, u1, v0), tint, z);
    }

    /// <summary>
    /// Any four-cornered piece of a picture: each corner is (x, y) in the object's own units (y up)
    /// and the texel (u, v) it shows, in raylib's order (top-left, bottom-left, bottom-right,
    /// top-right, or that order turned). The corners are the world map's own, so rotation, scale,
    /// shear and mirroring need no trigonometry. NaN for <paramref name="z"/> keeps raylib's running depth.
    /// </summary>
    public void Quad(in Texture2D texture, in Affine m, Vector4 c0, Vector4 c1, Vector4 c2, Vector4 c3, RColor tint, float z = float.NaN)
    {
        // Object units to target pixels: the world map, then the canvas's y-down pixels, then the view.
        float a = m.a * viewScaleX, c = m.c * viewScaleX, tx = (m.tx + DrawCulling.CanvasHalfWidth) * viewScaleX + viewX;
        float b = -m.b * viewScaleY, d = -m.d * viewScaleY, ty = (DrawCulling.CanvasHalfHeight - m.ty) * viewScaleY + viewY;
        float iw = 1f / texture.Width, ih = 1f / texture.Height;
        Span<Vertex> q = Next(texture.Id, tint, z);
        Corner(ref q[0], a * c0.X + c * c0.Y + tx, b * c0.X + d * c0.Y + ty, c0.Z * iw, c0.W * ih);
        Corner(ref q[1], a * c1.X + c * c1.Y + tx, b * c1.X + d * c1.Y + ty, c1.Z * iw, c1.W * ih);
        Corner(ref q[2], a * c2.X + c * c2.Y + tx, b * c2.X + d * c2.Y + ty, c2.Z * iw, c2.W * ih);
        Corner(ref q[3], a * c3.X + c * c3.Y + tx, b * c3.X + d * c3.Y + ty, c3.Z * iw, c3.W * ih);
    }

    /// <summary>An upright rectangle in canvas pixels (y down from the top-left), showing the texels
    /// [u0, u1] × [v0, v1] of the texture (glyphs, pick-up glows).</summary>
    public void Upright(in Texture2D texture, float left, float top, float right, float bottom,
        float u0, float v0, float u1, float v1, RColor tint, float z = float.NaN)
    {
        float iw = 1f / texture.Width, ih = 1f / texture.Height;
        float l = left * viewScaleX + viewX, r = right * viewScaleX + viewX;
        float t = top * viewScaleY + viewY, bo = bottom * viewScaleY + viewY;
        Span<Vertex> q = Next(texture.Id, tint, z);
        Corner(ref q[0], l, t, u0 * iw, v0 * ih);
        Corner(ref q[1], l, bo, u0 * iw, v1 * ih);
        Corner(ref q[2], r, bo, u1 * iw, v1 * ih);
        Corner(ref q[3], r, t, u1 * iw, v0 * ih);
    }

    /// <summary>A solid square of side <paramref name="size"/> centred on (cx, cy) in canvas pixels,
    /// turned <paramref name="degrees"/> clockwise on the screen (square particles).</summary>
    public void Square(float cx, float cy, float size, float degrees, RColor tint, float z = float.NaN)
    {
        float h = size * 0.5f;
        // Its own turn is the particle's: the one sine and cosine a quad pays, only for these.
        float rad = degrees * (MathF.PI / 180f), cs = MathF.Cos(rad) * h, sn = MathF.Sin(rad) * h;
        float kx = viewScaleX, ky = viewScaleY;
        float x = cx * kx + viewX, y = cy * ky + viewY;
        Span<Vertex> q = Next(Rlgl.GetTextureIdDefault(), tint, z);
        // (dx, dy) = (-h, -h), (-h, h), (h, h), (h, -h) turned: (dx cos - dy sin, dx sin + dy cos).
        Corner(ref q[0], x + (-cs + sn) * kx, y + (-sn - cs) * ky, 0, 0);
        Corner(ref q[1], x + (-cs - sn) * kx, y + (-sn + cs) * ky, 0, 1);
        Corner(ref q[2], x + (cs - sn) * kx, y + (sn + cs) * ky, 1, 1);
        Corner(ref q[3], x + (cs + sn) * kx, y + (sn - cs) * ky, 1, 0);
    }

    static void Corner(ref Vertex v, float x, float y, float u, float t)
    {
        v.X = x; v.Y = y; v.U = u; v.V = t;
    }

    // Room for one more quad of the texture, its colour and depth already set.
    Span<Vertex> Next(uint texture, RColor tint, float z)
    {
        if (quads == Capacity) Flush();
        if (runCount == 0 || runs[runCount - 1].Texture != texture)
            runs[runCount++] = new Run { Texture = texture, First = quads, Count = 0 };
        runs[runCount - 1].Count++;
        if (float.IsNaN(z))
        {
            z = depth;
            depth += DepthStep;
        }
        uint rgba = tint.R | (uint)tint.G << 8 | (uint)tint.B << 16 | (uint)tint.A << 24;
        Span<Vertex> q = vertices.AsSpan(quads * 4, 4);
        for (int i = 0; i < 4; i++)
        {
            q[i].Z = z;
            q[i].Rgba = rgba;
        }
        quads++;
        return q;
    }

    Shader? shader;

    /// <summary>The shader the quads are drawn with (raylib's default when null): one raylib loaded,
    /// so its attributes sit where the default shader's do. The quads written before the change
    /// are drawn first, with the shader they were written for.</summary>
    public Shader? Shader
    {
        get => shader;
        set
        {
            Flush();
            shader = value;
        }
    }

    /// <summary>Whatever raylib has queued is drawn first, then every quad written since the last
    /// flush, in order. Call before raylib draws anything itself or changes the scissor or target.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        Rlgl.DrawRenderBatchActive();
        fixed (Vertex* v = vertices) Rlgl.UpdateVertexBuffer(vbo, v, quads * 4 * sizeof(Vertex), 0);
        int* locs = shader is Shader own ? own.Locs : Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader is Shader s ? s.Id : Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Vector4 white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        // A mirrored picture's corners turn the other way round; raylib culls back faces.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(vao);
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < runCount; i++)
        {
            Rlgl.EnableTexture(runs[i].Texture);
            Rlgl.DrawVertexArrayElements(runs[i].First * 6, runs[i].Count * 6, null);
        }
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        quads = 0;
        runCount = 0;
        depth = DepthStart;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
    }
}
