using Raylib_cs;

namespace Delvemore.Desktop;

/// <summary>
/// Draws pictures as if beneath a layer that is already in the target. The layer cache keeps a
/// still run of the picture (a tile field) over transparency, premultiplied, and lays it over what
/// lies below before the frame starts; the few live renderers that belong under that run (motes
/// drifting over the background) are then drawn afterwards with this shader. For a picture of colour
/// m and coverage a under a layer of premultiplied colour L and coverage l, the target holds
/// L + (1 - l)·X; blending the colour (1 - l)·m + L with coverage a over it gives
/// L + (1 - l)·(a·m + (1 - a)·X): exactly the picture drawn under the layer, in one pass and with
/// ordinary blending.
/// </summary>
sealed class BeneathShader : IDisposable
{
    const string Fragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D above;
uniform vec4 aboveRect;
out vec4 finalColor;
void main()
{
    vec4 m = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec4 l = texture(above, (gl_FragCoord.xy - aboveRect.xy) / aboveRect.zw);
    finalColor = vec4(m.rgb * (1.0 - l.a) + l.rgb, m.a);
}
";

    /// <summary>The texture unit the layer is bound to (unit 0 is the picture's own).</summary>
    const int LayerUnit = 1;

    readonly Shader shader;
    readonly int aboveLoc, rectLoc;

    /// <summary>The shader itself, for drawing that does not go through raylib's batch.</summary>
    public Shader Shader => shader;

    public BeneathShader()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        aboveLoc = Raylib.GetShaderLocation(shader, "above");
        rectLoc = Raylib.GetShaderLocation(shader, "aboveRect");
    }

    /// <summary>
    /// Starts drawing beneath <paramref name="layer"/>, a texture the size of the canvas in the target's
    /// pixels whose lower-left corner sits at (<paramref name="left"/>, <paramref name="bottom"/>) in the
    /// target's bottom-up pixel rows.
    /// </summary>
    public void Begin(Texture2D layer, float left, float bottom)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, aboveLoc, LayerUnit, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, rectLoc, new System.Numerics.Vector4(left, bottom, layer.Width, layer.Height), ShaderUniformDataType.Vec4);
        // Bound by hand rather than through the batch's extra texture slots, which the batch clears
        // at every flush (a change of atlas page would lose the layer).
        Rlgl.ActiveTextureSlot(LayerUnit);
        Rlgl.EnableTexture(layer.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    public void End()
    {
        Raylib.EndShaderMode();
        Rlgl.ActiveTextureSlot(LayerUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
