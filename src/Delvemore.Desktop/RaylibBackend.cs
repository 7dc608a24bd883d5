using System.Numerics;
using Raylib_cs;
using Delvemore.Platform;
using Color = Delvemore.Platform.Color;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;
using Image = Delvemore.Platform.Image;

namespace Delvemore.Desktop;

/// <summary>
/// The desktop window: the 1920 × 1080 canvas is drawn into a render texture and letterboxed
/// into the window; sprites are baked textures; text goes through our glyph tables.
/// </summary>
internal sealed class RaylibBackend : IBackend, IFontMetrics
{
    public const int CanvasWidth = 1920, CanvasHeight = 1080;

    RenderTexture2D canvas, layerTexture, aboveTexture, layeredTexture;
    readonly RaylibAudio audio;
    readonly Dictionary<FontFace, FontChain> regular = new(), bold = new();
    readonly List<GlyphFont> ownedFonts = new();
    readonly List<Renderer> drawList = new();
    readonly List<Resolution> resolutions = new();
    readonly Texture2D dot;
    readonly SpriteAtlas atlas = new();
    readonly QuadBatch quads;
    string pendingScreenshot;
    bool fullScreen;
    int targetFps = 60;
    bool cursorVisible = true;

    public RaylibBackend(int width, int height, string fontFolder)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Delvemore");
        // A display that can't give the window an OpenGL context leaves no window; any draw call would crash.
        if (!Raylib.IsWindowReady())
            throw new WindowNotOpenedException("Delvemore could not open its window with an OpenGL context on this display. Use --headless to run without one.");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's own (settings), not a quit
        Raylib.SetTargetFPS(targetFps);
        MouseButtonHook.Install();
        canvas = Raylib.LoadRenderTexture(CanvasWidth, CanvasHeight);
        layerTexture = Raylib.LoadRenderTexture(CanvasWidth, CanvasHeight);
        aboveTexture = Raylib.LoadRenderTexture(CanvasWidth, CanvasHeight);
        layeredTexture = Raylib.LoadRenderTexture(CanvasWidth, CanvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        beneath = new BeneathShader();
        audio = new RaylibAudio();
        GlyphFont.Log = Log.Warning;
        LoadFonts(fontFolder);
        RImage img = Raylib.GenImageGradientRadial(32, 32, 0.6f, new RColor(255, 255, 255, 255), new RColor(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        quads = new QuadBatch();
        foreach (var r in new[] { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440) }) resolutions.Add(new Resolution(r.Item1, r.Item2));
    }

    void LoadFonts(string folder)
    {
        GlyphFont Load(string file, int size)
        {
            string path = Path.Combine(folder, file);
            GlyphFont f = File.Exists(path) ? GlyphFont.Load(path, size, atlas.Share) : null;
            if (f == null) Log.Warning("Font missing: " + path);
            else ownedFonts.Add(f);
            return f;
        }
        GlyphFont latin = Load("NotoSans-Regular.ttf", GlyphFont.LatinBaseSize);
        GlyphFont latinBold = Load("NotoSans-Bold.ttf", GlyphFont.LatinBaseSize) ?? latin;
        GlyphFont symbols = Load("DejaVuSans.ttf", GlyphFont.LatinBaseSize);
        GlyphFont jp = Load("NotoSansCJK-JP.otf", GlyphFont.CjkBaseSize);
        GlyphFont kr = Load("NotoSansCJK-KR.otf", GlyphFont.CjkBaseSize);
        GlyphFont sc = Load("NotoSansCJK-SC.otf", GlyphFont.CjkBaseSize);
        FontChain Chain(params GlyphFont[] fs) => new(Array.FindAll(fs, f => f != null));
        regular[FontFace.Latin] = Chain(latin, symbols, sc);
        bold[FontFace.Latin] = Chain(latinBold, symbols, sc);
        regular[FontFace.Japanese] = Chain(jp, latin, symbols);
        bold[FontFace.Japanese] = Chain(jp, latinBold, symbols);
        regular[FontFace.Korean] = Chain(kr, latin, symbols);
        bold[FontFace.Korean] = Chain(kr, latinBold, symbols);
        regular[FontFace.Chinese] = Chain(sc, latin, symbols);
        bold[FontFace.Chinese] = Chain(sc, latinBold, symbols);
    }

    public IFontMetrics Fonts => this;
    public IAudioBackend Audio => audio;

    public float Advance(FontFace face, bool isBold, int codepoint, float size) => (isBold ? bold : regular)[face].Advance(codepoint, size);
    public float LineHeight(FontFace face, float size) => regular[face].LineHeight(size) * 1.25f;
    public bool Draws(FontFace face, int codepoint) => regular[face].Has(codepoint);

    // The canvas's box in the window's pixels: every copy into the window and the pointer go through it.
    static Letterbox WindowBox() => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void PollInput(InputState input)
    {
        // Window pixels to canvas units (origin at the centre, y up), through the box the canvas is drawn in.
        input.PointerPosition = WindowBox().ToCanvas(Raylib.GetMousePosition());
        for (int b = 0; b < 3; b++)
        {
            MouseButton mb = b == 0 ? MouseButton.Left : b == 1 ? MouseButton.Right : MouseButton.Middle;
            input.Buttons[b] = Raylib.IsMouseButtonDown(mb);
            // The edges since the last poll as well as the state, so no click between two frames is lost.
            input.PressedSincePoll[b] |= Raylib.IsMouseButtonPressed(mb);
            input.ReleasedSincePoll[b] |= Raylib.IsMouseButtonReleased(mb);
        }
        // Raylib's edges are its states at each poll: a click wholly inside one poll is only in the hook.
        MouseButtonHook.Drain(input);
        input.Wheel = Raylib.GetMouseWheelMove();
        input.KeysHeld.Clear();
        foreach (var (key, rk) in KeyMap)
            if (Raylib.IsKeyDown(rk)) input.KeysHeld.Add(key);
        // Keys tapped and let go between two frames are only in the queue of presses.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyOf.TryGetValue((KeyboardKey)code, out Key k) && !input.KeysPressedThisFrame.Contains(k)) input.KeysPressedThisFrame.Add(k);
        audio.Update();
    }

    static readonly (Key, KeyboardKey)[] KeyMap = BuildKeyMap();
    static readonly Dictionary<KeyboardKey, Key> KeyOf = BuildKeyOf();

    static Dictionary<KeyboardKey, Key> BuildKeyOf()
    {
        var d = new Dictionary<KeyboardKey, Key>();
        foreach (var (key, rk) in KeyMap) d[rk] = key;
        return d;
    }

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down), (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
        };
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }

    public void Present(Engine engine)
    {
        FrameSplit.End(FrameSplit.Stage.Logic);
        DrawOrder.Collect(engine.Scene, drawList);
        // Whatever lies under the last solid full-screen picture is never seen.
        int start = DrawCulling.FirstVisible(drawList);
        // Bake new sprites before drawing begins (baking uses its own render target), and only those
        // that will be seen: the screens hidden under the menu at launch wait until they show.
        for (int i = start; i < drawList.Count; i++)
        {
            Renderer r = drawList[i];
            Sprite s = r is SpriteRenderer sr ? sr.Sprite : r is Image im ? im.Sprite : null;
            if (s != null && s.BackendHandle == null && !DrawCulling.OffCanvas(r)) s.BackendHandle = atlas.Add(s);
        }
        if (cursor != null && cursor.BackendHandle == null) cursor.BackendHandle = atlas.Add(cursor);
        atlas.Upload();
        float now = engine.Time.RealTime;
        Letterbox box = WindowBox();
        // The canvas has as many pixels as the window shows of it (its box, bars left out): a
        // software renderer pays per pixel, and text and pictures come out sharp instead of scaled afterwards.
        if (DrawTuning.WindowCanvas) FitCanvas(box.Width, box.Height);
        else FitCanvas(CanvasWidth, CanvasHeight);
        // What has not changed since the last frame at the bottom of the picture comes from the
        // layer cache in one copy.
        layers.KeepSecond = DrawTuning.SecondLayer;
        layers.Check(drawList, start);
        FrameSplit.End(FrameSplit.Stage.Collect);
        int cachedEnd = start + layers.CachedCount;
        if (layers.NeedsRebuild)
        {
            BeginCanvas(layerTexture);
            DrawRange(start, cachedEnd, now);
            EndCanvas();
        }
        // The second still run, when there is one, lies above a live middle: it is kept over
        // transparency with its colours premultiplied, and the cache copied each frame is the first
        // run with it laid on top. The middle is then drawn beneath it (see BeneathShader).
        bool layered = layers.SecondCount > 0;
        int middleEnd = cachedEnd + layers.MiddleCount, secondEnd = middleEnd + layers.SecondCount;
        if (layered && layers.NeedsSecondRebuild)
        {
            BeginCanvas(aboveTexture, new RColor(0, 0, 0, 0));
            // Colour blended as usual, coverage accumulated: the result is the run's own picture,
            // premultiplied, with its alpha telling how much of what lies beneath still shows.
            Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            DrawRange(middleEnd, secondEnd, now);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
            EndCanvas();
        }
        if (layered && (layers.NeedsRebuild || layers.NeedsSecondRebuild))
        {
            Raylib.BeginTextureMode(layeredTexture);
            Rlgl.PushMatrix();
            Rlgl.Scalef(layeredTexture.Texture.Width / (float)CanvasWidth, layeredTexture.Texture.Height / (float)CanvasHeight, 1);
            CopyOpaque(layerTexture.Texture, 0, 0);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawTexturePro(aboveTexture.Texture, new Rectangle(0, 0, aboveTexture.Texture.Width, -aboveTexture.Texture.Height),
                new Rectangle(0, 0, CanvasWidth, CanvasHeight), Vector2.Zero, 0, new RColor(255, 255, 255, 255));
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
            Rlgl.PopMatrix();
            Raylib.EndTextureMode();
        }
        Vector2 at = new(box.X, box.Y);
        bool boxSized = canvasWidth == box.Width && canvasHeight == box.Height;
        // At the window's own size the canvas needs no texture of its own: it is drawn straight into
        // the window, which saves copying a whole screen of pixels every frame.
        bool direct = DrawTuning.DirectToWindow && boxSized;
        if (direct)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RColor(0, 0, 0, 255));
            BeginWindowCanvas(at);
        }
        else BeginCanvas(canvas);
        if (layers.CachedCount > 0)
        {
            // A plain copy, blending off: the cache already holds the blended result.
            RenderTexture2D cache = layered ? layeredTexture : layerTexture;
            // Straight into the window it lands in the canvas's box, whose rows OpenGL counts from the bottom.
            if (DrawTuning.BlitCopy) BlitCopy(cache, direct ? 0u : canvas.Id, direct ? box.X : 0, direct ? box.BottomUpY : 0);
            else CopyOpaque(cache.Texture, 0, 0);
            CountDrawn("cached layers", CanvasWidth * (double)CanvasHeight);
        }
        if (layered)
        {
            // The target's pixel rows run bottom-up: the canvas's lower-left corner in them.
            beneath.Begin(aboveTexture.Texture, direct ? box.X : 0, direct ? box.BottomUpY : 0);
            // Our quads draw through the same shader while it is on (the range ends with a flush).
            quads.Shader = beneath.Shader;
            DrawRange(cachedEnd, middleEnd, now);
            quads.Shader = null;
            beneath.End();
            DrawRange(secondEnd, drawList.Count, now);
        }
        else DrawRange(layers.CachedCount > 0 ? cachedEnd : start, drawList.Count, now);
        DrawCursor(engine);
        if (direct) EndWindowCanvas();
        else EndCanvas();
        FrameSplit.End(FrameSplit.Stage.Issue);
        FrameSplit.End(FrameSplit.Stage.Rasterise);

        if (!direct)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RColor(0, 0, 0, 255));
            // Blending off: the canvas's alpha is below 1 wherever translucent pictures were blended in,
            // and blending with it would darken those pixels against the black window.
            if (DrawTuning.OpaqueCopy) Rlgl.DisableColorBlend();
            if (boxSized) Raylib.DrawTextureRec(canvas.Texture, new Rectangle(0, 0, canvasWidth, -canvasHeight), at, new RColor(255, 255, 255, 255));
            else
                Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, canvasWidth, -canvasHeight),
                    new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, new RColor(255, 255, 255, 255));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        // The frame as the window shows it, for the benchmark's checks.
        RImage shown = default;
        bool checking = pendingScreenshot != null && (WindowCaptures || CompareShots);
        if (checking)
        {
            shown = Raylib.LoadImageFromScreen();
            // Nothing of the picture may spill into the bars, and the box must hold the canvas.
            if (WindowCaptures) PictureCompare.LogBars(shown, box);
            Raylib.ImageCrop(ref shown, new Rectangle(box.X, box.Y, box.Width, box.Height));
        }
        Raylib.EndDrawing();
        FrameSplit.End(FrameSplit.Stage.Present);
        LogWindowSize();

        if (pendingScreenshot != null)
        {
            if (checking)
            {
                if (WindowCaptures)
                {
                    // The window's picture against the canvas drawn as a texture: the copy (or the
                    // drawing straight into the window) must change no pixel.
                    RImage drawn = direct ? DrawAfresh(engine, start, now, canvasWidth, canvasHeight) : Picture(canvas.Texture);
                    PictureCompare.Log("the window against its canvas", shown, drawn, false);
                    Raylib.UnloadImage(drawn);
                }
                if (CompareShots)
                {
                    // The frame as shown (caches and all), against the same frame drawn afresh
                    // without the changes that must keep the picture.
                    bool trim = DrawTuning.TrimQuads, hollow = DrawTuning.Hollow, ownQuads = DrawTuning.Quads;
                    DrawTuning.TrimQuads = DrawTuning.Hollow = DrawTuning.Quads = false;
                    RImage before = DrawAfresh(engine, start, now, canvasWidth, canvasHeight);
                    DrawTuning.TrimQuads = trim;
                    DrawTuning.Hollow = hollow;
                    DrawTuning.Quads = ownQuads;
                    PictureCompare.Log("the frame as shown against the same frame drawn afresh without trimmed quads, hollow bands or our own quad buffer", shown, before, false);
                    WriteImage(before, pendingScreenshot + ".before.png");
                }
                WriteImage(shown, pendingScreenshot + ".window.png");
            }
            // A screenshot is the whole canvas at its own 1920 × 1080, whatever the window's size.
            RImage shot = !direct && canvasWidth == CanvasWidth && canvasHeight == CanvasHeight
                ? Picture(canvas.Texture)
                : DrawAfresh(engine, start, now, CanvasWidth, CanvasHeight);
            WriteImage(shot, pendingScreenshot);
            pendingScreenshot = null;
        }
    }

    float drawOffsetX, drawOffsetY;
    bool clipToCanvas;

    // Starts drawing the canvas straight into the window at its letterboxed place, in canvas
    // units, clipped to the canvas so nothing spills into the bars.
    void BeginWindowCanvas(Vector2 at)
    {
        drawScaleX = canvasWidth / (float)CanvasWidth;
        drawScaleY = canvasHeight / (float)CanvasHeight;
        drawOffsetX = at.X;
        drawOffsetY = at.Y;
        clipToCanvas = true;
        Raylib.BeginScissorMode((int)at.X, (int)at.Y, canvasWidth, canvasHeight);
        Raylib.ClearBackground(Backdrop);
        Rlgl.PushMatrix();
        Rlgl.Translatef(at.X, at.Y, 0);
        Rlgl.Scalef(drawScaleX, drawScaleY, 1);
    }

    void EndWindowCanvas()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        drawOffsetX = drawOffsetY = 0;
        clipToCanvas = false;
    }

    /// <summary>For the benchmark (DELVEMORE_BENCH_COMPARE=1): each screenshot's frame is also drawn
    /// afresh with the picture-keeping changes off, and the two are compared pixel by pixel.</summary>
    public static bool CompareShots;

    // The frame's draw list drawn into a new target of the size given, with no cache (the caller unloads the picture).
    RImage DrawAfresh(Engine engine, int start, float now, int width, int height)
    {
        double area = drawnArea;
        RenderTexture2D target = Raylib.LoadRenderTexture(width, height);
        BeginCanvas(target);
        DrawRange(start, drawList.Count, now);
        DrawCursor(engine);
        EndCanvas();
        drawnArea = area;
        RImage img = Picture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        return img;
    }

    // A render texture's pixels top-down (render textures are bottom-up).
    static RImage Picture(Texture2D texture)
    {
        RImage img = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFlipVertical(ref img);
        return img;
    }

    int canvasWidth = CanvasWidth, canvasHeight = CanvasHeight;
    float drawScaleX = 1, drawScaleY = 1;

    // Remakes the canvas and the layer cache at a new size (the window was resized).
    void FitCanvas(int w, int h)
    {
        if (w == canvasWidth && h == canvasHeight) return;
        Raylib.UnloadRenderTexture(canvas);
        Raylib.UnloadRenderTexture(layerTexture);
        Raylib.UnloadRenderTexture(aboveTexture);
        Raylib.UnloadRenderTexture(layeredTexture);
        canvas = Raylib.LoadRenderTexture(w, h);
        layerTexture = Raylib.LoadRenderTexture(w, h);
        aboveTexture = Raylib.LoadRenderTexture(w, h);
        layeredTexture = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        canvasWidth = w;
        canvasHeight = h;
        layers.Clear();
    }

    // Starts drawing into a canvas-sized target in canvas units, scaled to the target's pixels.
    void BeginCanvas(RenderTexture2D target) => BeginCanvas(target, Backdrop);

    void BeginCanvas(RenderTexture2D target, RColor clear)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(clear);
        drawScaleX = target.Texture.Width / (float)CanvasWidth;
        drawScaleY = target.Texture.Height / (float)CanvasHeight;
        Rlgl.PushMatrix();
        Rlgl.Scalef(drawScaleX, drawScaleY, 1);
    }

    void EndCanvas()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
    }

    // Copies a target-sized texture 1:1 with blending off.
    void CopyOpaque(Texture2D tex, float x, float y)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(x, y, CanvasWidth, CanvasHeight), Vector2.Zero, 0, new RColor(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    [System.Runtime.InteropServices.DllImport(Raylib.NativeLibName, CallingConvention = System.Runtime.InteropServices.CallingConvention.Cdecl)]
    static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    const int ColorBufferBit = 0x4000;

    // Copies a target-sized render texture 1:1 into the target (the window's framebuffer 0 or a
    // render texture's) with its lower-left corner at (x, y) in the target's bottom-up rows, as a
    // framebuffer blit: the renderer copies rows instead of shading a screen of pixels. Both keep
    // their rows the same way up, so no row is flipped.
    void BlitCopy(RenderTexture2D from, uint to, int x, int y)
    {
        quads.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // The blit takes two corners of each rectangle, not a corner and a size (raylib's parameter
        // names say width and height): a corner and a size would squash the copy in any box that
        // does not start at the target's corner, a letterboxed or pillarboxed window's.
        int w = from.Texture.Width, h = from.Texture.Height;
        rlBlitFramebuffer(0, 0, w, h, x, y, x + w, y + h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, to);
    }

    void DrawCursor(Engine engine)
    {
        // No sprite cursor is a real state: the system pointer is shown instead.
        if (cursor?.BackendHandle is BakedSprite ct && cursorVisible)
        {
            // Where the game sees the pointer (a script's pointer too), with the picture's top-left corner as the hot spot.
            Vector2 p = ToScreen(engine.Input.PointerPosition);
            Raylib.DrawTextureRec(ct.Texture, ct.Source, p, new RColor(255, 255, 255, 255));
        }
    }

    /// <summary>For the benchmark (DELVEMORE_BENCH_WINDOW_CAPTURE=1): each screenshot also captures the
    /// window and compares its picture of the canvas with the canvas as drawn.</summary>
    public static bool WindowCaptures;

    // Writes a PNG at the path and unloads the image.
    static void WriteImage(RImage img, string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full));
            // Raylib opens its target with a plain create, which follows a link: it writes a fresh
            // name, renamed over the target afterwards.
            string tmp = AtomicFile.TemporaryName(full, ".tmp.png");
            // The canvas keeps an alpha below 1 wherever translucent pictures were blended in, but the
            // window shows its colours opaque: the file drops the alpha so a viewer shows what the
            // player saw, not the picture lightened against the viewer's own background.
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
            bool written = Raylib.ExportImage(img, tmp);
            try
            {
                if (written) File.Move(tmp, full, overwrite: true);
                else Log.Warning("Screenshot could not be written to " + full);
            }
            finally
            {
                if (File.Exists(tmp)) File.Delete(tmp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Screenshot could not be written\n" + e.Message);
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    static readonly RColor Backdrop = new(14, 12, 24, 255);
    readonly StaticLayerCache layers = new();
    readonly BeneathShader beneath;

    // Draws the renderers [from, to) of this frame's list, skipping those wholly off the canvas.
    void DrawRange(int from, int to, float now)
    {
        quads.TakeView();
        ClipBox scissor = ClipBox.None;
        for (int i = from; i < to; i++)
        {
            Renderer r = drawList[i];
            if (r is not ParticleEmitter && DrawCulling.OffCanvas(r)) continue;
            if (r.Clip != scissor)
            {
                quads.Flush();
                // Changing the scissor flushes the batch, and masked content draws in runs, so this is rare.
                scissor = r.Clip;
                if (!scissor.On)
                {
                    if (clipToCanvas) Raylib.BeginScissorMode((int)drawOffsetX, (int)drawOffsetY, canvasWidth, canvasHeight);
                    else Raylib.EndScissorMode();
                }
                else
                {
                    // The scissor is in the target's pixels, not canvas units.
                    int left = (int)MathF.Floor((scissor.Left + CanvasWidth / 2f) * drawScaleX), top = (int)MathF.Floor((CanvasHeight / 2f - scissor.Top) * drawScaleY);
                    int right = (int)MathF.Ceiling((scissor.Right + CanvasWidth / 2f) * drawScaleX), bottom = (int)MathF.Ceiling((CanvasHeight / 2f - scissor.Bottom) * drawScaleY);
                    Raylib.BeginScissorMode(left + (int)drawOffsetX, top + (int)drawOffsetY, Math.Max(0, right - left), Math.Max(0, bottom - top));
                }
            }
            switch (r)
            {
                case Label l: DrawLabel(l, now); break;
                case SpriteRenderer sr: DrawSprite(sr.Sprite, sr, sr.FlipX, 1f, FillMethod.Horizontal); break;
                case Image im: DrawSprite(im.Sprite, im, false, im.Filled ? im.FillAmount : 1f, im.FillMethod); break;
                case ParticleEmitter pe: DrawParticles(pe); break;
            }
        }
        // Whatever follows (the cursor, the end of the canvas) is raylib's own drawing.
        quads.Flush();
        if (scissor.On)
        {
            if (clipToCanvas) Raylib.BeginScissorMode((int)drawOffsetX, (int)drawOffsetY, canvasWidth, canvasHeight);
            else Raylib.EndScissorMode();
        }
    }

    static Vector2 ToScreen(Vector2 p) => new(p.X + CanvasWidth / 2f, CanvasHeight / 2f - p.Y);

    void DrawSprite(Sprite sprite, Renderer r, bool flipX, float fill, FillMethod method)
    {
        Color col = r.EffectiveColor;
        if (col.a <= 0.001f || fill <= 0) return;
        r.LocalRect(out float x, out float y, out float w, out float h);
        Affine m = r.Transform.WorldMatrix;
        bool mirrored = m.Mirrored ^ flipX;
        float sx = m.ScaleX, sy = m.ScaleY;
        if (sx * w < 0.01f || sy * h < 0.01f) return;
        RColor tint = SpriteBaker.ToRaylib(col);
        if (sprite?.BackendHandle is not BakedSprite baked)
        {
            return;
        }
        Texture2D tex = baked.Texture;
        if (method == FillMethod.Radial360 && fill < 1f)
        {
            Vector2 c = ToScreen(m.Apply(new Vector2(x + w / 2, y + h / 2)));
            // Raylib draws the sector itself: the quads before it go first.
            quads.Flush();
            Raylib.DrawCircleSector(c, MathF.Min(w * sx, h * sy) / 2, -90, -90 + 360 * fill, 48, tint);
            return;
        }
        if (DrawTuning.Quads)
        {
            DrawSpriteQuad(baked, r, x, y, w, h, Unsheared(m, sx, sy), flipX, fill, method, tint);
            return;
        }
        float rot = m.Mirrored ? MathF.Atan2(-m.b, -m.a) * (180f / MathF.PI) : m.RotationDegrees;
        float srcW = baked.Source.Width, srcH = baked.Source.Height;
        float fw = w, fh = h, fy = y;
        float srcX = baked.Source.X, srcY = baked.Source.Y;
        if (fill < 1f)
        {
            if (method == FillMethod.Horizontal) { fw = w * fill; srcW *= fill; }
            else { fh = h * fill; srcY += srcH * (1 - fill); srcH *= fill; }
        }
        // Origin: where the object's own position lies within the drawn rectangle (screen pixels from its top-left).
        float ox = mirrored ? (x + fw) * sx : -x * sx;
        float oy = (fy + fh) * sy;
        Vector2 pos = ToScreen(new Vector2(m.tx, m.ty));
        float dw = fw * sx, dh = fh * sy;
        // A hole is found within the opaque box, so a hollow picture is always drawn trimmed.
        PictureHole hole = fill >= 1f && DrawTuning.Hollow ? baked.Hole : null;
        if (fill >= 1f && (DrawTuning.TrimQuads || hole != null) && baked.Trimmed)
        {
            // Only the picture's opaque box is drawn: the quad shrinks to it, its corner moved in by
            // the margin it leaves (from the right when mirrored), about the same origin.
            Rectangle t = baked.Opaque;
            float kx = dw / srcW, ky = dh / srcH;
            float inX = (mirrored ? srcW - (t.X - srcX + t.Width) : t.X - srcX) * kx, inY = (t.Y - srcY) * ky;
            ox -= inX;
            oy -= inY;
            dw = t.Width * kx;
            dh = t.Height * ky;
            srcX = t.X; srcY = t.Y; srcW = t.Width; srcH = t.Height;
        }
        // A mirrored partial fill takes its part from the far side of the picture.
        if (mirrored && fill < 1f && method == FillMethod.Horizontal) srcX = baked.Source.X + baked.Source.Width - srcW;
        var src = new Rectangle(srcX, srcY, mirrored ? -srcW : srcW, srcH);
        if (hole != null && dw * dh * hole.HoleShare * drawScaleX * drawScaleY >= HollowQuad.MinHolePixels)
        {
            HollowQuad.Draw(tex, hole.Band, src, new Rectangle(pos.X, pos.Y, dw, dh), new Vector2(ox, oy), -rot, tint);
            CountDrawn(r.GameObject.Name, dw * dh * (1 - hole.HoleShare));
            return;
        }
        Raylib.DrawTexturePro(tex, src, new Rectangle(pos.X, pos.Y, dw, dh), new Vector2(ox, oy), -rot, tint);
        CountDrawn(r.GameObject.Name, dw * dh);
    }

    // A picture is drawn as a turn and two scales, as it always was: a turned child of a squashed
    // parent (a gem stuck in a rock as the rock squashes) has a sheared world map, and keeps its own
    // rectangle instead. The map's y axis becomes the perpendicular of its x axis at the y axis's
    // length, which needs no trigonometry.
    static Affine Unsheared(Affine m, float sx, float sy)
    {
        float k = sy / sx;
        return m.Mirrored ? new Affine(m.a, m.b, m.b * k, -m.a * k, m.tx, m.ty) : new Affine(m.a, m.b, -m.b * k, m.a * k, m.tx, m.ty);
    }

    // The same picture through our own quads: the rectangle stays in the object's own units and the
    // map places its corners.
    void DrawSpriteQuad(BakedSprite baked, Renderer r, float x, float y, float w, float h, Affine m, bool flipX, float fill, FillMethod method, RColor tint)
    {
        // Flipped on x about the object's position, as a half turn about its vertical axis would.
        if (flipX) m = new Affine(-m.a, -m.b, m.c, m.d, m.tx, m.ty);
        Rectangle s = baked.Source;
        float x0 = x, x1 = x + w, y0 = y, y1 = y + h;
        float u0 = s.X, u1 = s.X + s.Width, v0 = s.Y, v1 = s.Y + s.Height;
        if (fill < 1f)
        {
            if (method == FillMethod.Horizontal)
            {
                x1 = x + w * fill;
                // A mirrored partial fill takes its part from the far side of the picture.
                if (m.Mirrored) u0 = u1 - s.Width * fill;
                else u1 = u0 + s.Width * fill;
            }
            else
            {
                y1 = y + h * fill;
                v0 = v1 - s.Height * fill;
            }
        }
        // A hole is found within the opaque box, so a hollow picture is always drawn trimmed.
        PictureHole hole = fill >= 1f && DrawTuning.Hollow ? baked.Hole : null;
        if (fill >= 1f && (DrawTuning.TrimQuads || hole != null) && baked.Trimmed)
        {
            // Only the picture's opaque box is drawn: its texels, at the place they have in the whole picture.
            Rectangle t = baked.Opaque;
            float kx = w / s.Width, ky = h / s.Height;
            x0 = x + (t.X - s.X) * kx;
            x1 = x + (t.X + t.Width - s.X) * kx;
            y1 = y + h - (t.Y - s.Y) * ky;
            y0 = y + h - (t.Y + t.Height - s.Y) * ky;
            u0 = t.X; u1 = t.X + t.Width; v0 = t.Y; v1 = t.Y + t.Height;
        }
        float area = MathF.Abs((x1 - x0) * (y1 - y0) * (m.a * m.d - m.b * m.c));
        if (hole != null && area * hole.HoleShare * drawScaleX * drawScaleY >= HollowQuad.MinHolePixels)
        {
            // Only the band around the hole: each of its corners, given across and down the box, is
            // placed and textured on the box's own straight mapping (the box's corners exactly so).
            float[] band = hole.Band;
            static float Along(float from, float to, float t) => t == 1 ? to : from + t * (to - from);
            Vector4 Corner(int i) => new(Along(x0, x1, band[i]), Along(y1, y0, band[i + 1]), Along(u0, u1, band[i]), Along(v0, v1, band[i + 1]));
            for (int q = 0; q < band.Length; q += 8)
                quads.Quad(baked.Texture, m, Corner(q), Corner(q + 2), Corner(q + 4), Corner(q + 6), tint);
            area *= 1 - hole.HoleShare;
        }
        else quads.Picture(baked.Texture, m, x0, y0, x1, y1, u0, v0, u1, v1, tint);
        CountDrawn(r.GameObject.Name, area);
    }
    /// <summary>For the benchmark (DELVEMORE_BENCH_AREAS=1): the picture area drawn, by object name;
    /// null in a game that was not asked for it.</summary>
    AreaTally areas;

    // Picture area in canvas units, the same units whatever the window's size.
    void CountDrawn(string name, double area)
    {
        drawnArea += area;
        if (areas != null) areas.Add(name, area);
    }

    public AreaTally Areas => areas;

    public void CountAreas() => areas = new AreaTally();

    double drawnArea;

    /// <summary>Picture area drawn since the last call, in screens of the canvas (what a software renderer pays for).</summary>
    public double TakeDrawnScreens()
    {
        double screens = drawnArea / (CanvasWidth * (double)CanvasHeight);
        drawnArea = 0;
        return screens;
    }

    void DrawLabel(Label l, float now)
    {
        Color col = l.EffectiveColor;
        if (col.a <= 0.001f) return;
        PlacedGlyph[] glyphs = l.Glyphs;
        int n = l.GlyphCount;
        if (n == 0) return;
        l.LocalRect(out float x, out float y, out float w, out float h);
        Affine m = l.Transform.WorldMatrix;
        float scale = m.ScaleY;
        FontChain reg = regular[l.Face], bo = bold[l.Face];
        for (int i = 0; i < n; i++)
        {
            ref PlacedGlyph g = ref glyphs[i];
            if (g.Codepoint == ' ' || g.Codepoint < 32) continue;
            float dy = 0;
            if ((g.Effects & TextEffect.Wave) != 0) dy += MathF.Sin(now * 5f + g.Index * 0.55f) * g.Size * 0.12f;
            if ((g.Effects & TextEffect.Bounce) != 0) dy += MathF.Abs(MathF.Sin(now * 4f + g.Index * 0.35f)) * g.Size * 0.18f;
            Vector2 p = ToScreen(m.Apply(new Vector2(x + g.X, y + h - g.Y + dy)));
            Color gc = g.HasColor ? new Color(g.Color.r, g.Color.g, g.Color.b, g.Color.a * col.a) : col;
            FontChain chain = (g.Effects & TextEffect.Bold) != 0 ? bo : reg;
            if (DrawTuning.Quads) chain.DrawGlyph(quads, g.Codepoint, p.X, p.Y, g.Size * scale, SpriteBaker.ToRaylib(gc));
            else chain.DrawGlyph(g.Codepoint, p.X, p.Y, g.Size * scale, SpriteBaker.ToRaylib(gc));
        }
    }

    void DrawParticles(ParticleEmitter pe)
    {
        ParticleEmitter.Particle[] ps = pe.Particles;
        if (ps == null) return;
        for (int i = 0; i < pe.Count; i++)
        {
            pe.Look(in ps[i], out Color c, out float size);
            Vector2 p = ToScreen(ps[i].Position);
            RColor tint = SpriteBaker.ToRaylib(c);
            if (DrawTuning.Quads)
            {
                if (pe.Squares) quads.Square(p.X, p.Y, size, ps[i].Rotation, tint);
                else quads.Upright(dot, p.X - size / 2, p.Y - size / 2, p.X + size / 2, p.Y + size / 2, 0, 0, dot.Width, dot.Height, tint);
            }
            else if (pe.Squares) Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, size, size), new Vector2(size / 2, size / 2), ps[i].Rotation, tint);
            else Raylib.DrawTexturePro(dot, new Rectangle(0, 0, dot.Width, dot.Height), new Rectangle(p.X, p.Y, size, size), new Vector2(size / 2, size / 2), 0, tint);
        }
    }

    public IReadOnlyList<Resolution> Resolutions => resolutions;
    /// <summary>The window's real size: in full screen the monitor's, not the size kept for a window.</summary>
    public Resolution WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    Resolution loggedSize, settlingSize;
    int settlingFrames;

    // The window's size goes to the log once it has settled (a resize drag or a switch to full
    // screen passes through many sizes): what the player saw is in the log, and nothing else each frame.
    void LogWindowSize()
    {
        Resolution now = WindowSize;
        if (now != settlingSize) { settlingSize = now; settlingFrames = 0; return; }
        if (now == loggedSize || ++settlingFrames < 30) return;
        loggedSize = now;
        Log.Info($"The window is {now.Width} x {now.Height}{(fullScreen ? " (full screen)" : "")}");
    }
    public bool FullScreen => fullScreen;

    public Resolution MonitorSize
    {
        get
        {
            int m = Raylib.GetCurrentMonitor();
            return new Resolution(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }
    }

    // Full screen is a borderless window over the whole monitor; the chosen size is the window's
    // whenever it is a window again (the canvas is letterboxed into either).
    Resolution windowed = new(1280, 720);

    public void SetFullScreen(bool on)
    {
        if (on == fullScreen) return;
        Raylib.ToggleBorderlessWindowed();
        fullScreen = on;
        if (!on) ApplyWindowSize();
    }

    public void SetResolution(int width, int height, bool full)
    {
        if (width > 0 && height > 0) windowed = new Resolution(width, height);
        SetFullScreen(full);
        if (!full) ApplyWindowSize();
    }

    // A window is never made larger than its monitor: past the screen's edge its own controls (the
    // settings that could make it smaller again) would be out of reach.
    void ApplyWindowSize()
    {
        Resolution m = MonitorSize;
        int w = windowed.Width, h = windowed.Height;
        if (m.Width > 0 && m.Height > 0)
        {
            w = Math.Min(w, m.Width);
            h = Math.Min(h, m.Height);
        }
        Raylib.SetWindowSize(w, h);
        if (m.Width > 0 && m.Height > 0) Raylib.SetWindowPosition((m.Width - w) / 2, (m.Height - h) / 2);
    }

    public int TargetFrameRate
    {
        get => targetFps;
        set { targetFps = value > 0 ? value : 60; Raylib.SetTargetFPS(uncapped ? 0 : targetFps); }
    }

    bool uncapped;

    /// <summary>For the benchmark: frames run back to back, so a screen shows what it could reach, not the cap.</summary>
    public bool Uncapped
    {
        get => uncapped;
        set { uncapped = value; Raylib.SetTargetFPS(uncapped ? 0 : targetFps); }
    }

    public bool CursorVisible
    {
        get => cursorVisible;
        set { cursorVisible = value; if (value) Raylib.ShowCursor(); else Raylib.HideCursor(); }
    }

    Sprite cursor;

    /// <summary>A sprite cursor replaces the system one; it is drawn last, at the pointer.</summary>
    public void SetCursor(Sprite sprite)
    {
        cursor = sprite;
        if (sprite != null) Raylib.HideCursor();
        else if (cursorVisible) Raylib.ShowCursor();
    }

    public void CaptureScreenshot(string path) => pendingScreenshot = path;

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Close()
    {
        foreach (GlyphFont f in ownedFonts) f.Dispose();
        quads.Dispose();
        atlas.Dispose();
        audio.Close();
        Raylib.UnloadRenderTexture(canvas);
        Raylib.UnloadRenderTexture(layerTexture);
        Raylib.UnloadRenderTexture(aboveTexture);
        Raylib.UnloadRenderTexture(layeredTexture);
        beneath.Dispose();
        Raylib.CloseWindow();
    }
}

/// <summary>The window or its OpenGL context could not be made.</summary>
public sealed class WindowNotOpenedException : Exception
{
    public WindowNotOpenedException(string message) : base(message) { }
}
