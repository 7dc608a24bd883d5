using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>Widget makers the screen builders share, so every screen looks of one piece.</summary>
public static class Ui
{
    public static GameObject Canvas(string name, int sortOrder)
    {
        var go = new GameObject(name);
        go.Transform.Size = new Vector2(1920, 1080);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    public static GameObject Node(string name, Transform parent, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.Size = new Vector2(w, h);
        return go;
    }

    public static Image Panel(string name, Transform parent, float x, float y, float w, float h, Color color, Sprite sprite = null)
    {
        GameObject go = Node(name, parent, x, y, w, h);
        Image img = go.AddComponent<Image>();
        // Boxes are made at the widget's own size, so corners never stretch.
        img.Sprite = sprite ?? Art.RoundedBox(Math.Clamp((int)w, 8, 2048), Math.Clamp((int)h, 8, 2048), (int)Math.Min(22, Math.Min(w, h) * 0.3f));
        img.Color = color;
        return img;
    }

    /// <summary>
    /// The dark picture under a modal layer, over the whole canvas: what lies beneath it, the buttons
    /// that float over every screen included, is dimmed and takes no pointer.
    /// </summary>
    public static Image Backdrop(string name, Transform parent, Color color, Sprite sprite = null)
    {
        Image img = Panel(name, parent, 0, 0, 1920, 1080, color, sprite ?? Art.White);
        img.GameObject.AddComponent<Backdrop>();
        return img;
    }

    public static Label Text(string name, Transform parent, float x, float y, float w, float h, string text, float size,
        Color color, TextAlign align = TextAlign.Center, bool bold = false)
    {
        GameObject go = Node(name, parent, x, y, w, h);
        Label l = go.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color;
        l.Alignment = align;
        l.Bold = bold;
        l.AutoSize = true;
        l.MinFontSize = FittedFloor(size);
        return l;
    }

    /// <summary>
    /// The smallest size a fitted text shrinks to, in canvas units: about 11 pixels at the 1280 × 720
    /// window, where anything smaller stops reading. A long text beyond it runs past its box a little,
    /// which reads better than one shrunk to specks; a text asked smaller than this is never shrunk.
    /// </summary>
    public const float SmallestFittedText = 16f;

    public static float FittedFloor(float size) => Math.Min(size, Math.Max(SmallestFittedText, size * 0.5f));

    /// <summary>A rounded button with a caption child (named name + "Text").</summary>
    public static Button Button(string name, Transform parent, float x, float y, float w, float h, string caption, Color color,
        Action onClick = null, float fontSize = 40)
    {
        Image bg = Panel(name, parent, x, y, w, h, color);
        Button b = bg.GameObject.AddComponent<Button>();
        b.TargetGraphic = bg;
        if (onClick != null) b.OnClick += onClick;
        Label l = Text(name + "Text", bg.Transform, 0, 2, w - 24, h - 12, caption, fontSize, Palette.Text, TextAlign.Center, true);
        l.RaycastTarget = false;
        return b;
    }

    public static Image Picture(string name, Transform parent, float x, float y, float w, float h, Sprite sprite, Color? color = null)
    {
        Image img = Panel(name, parent, x, y, w, h, color ?? Color.White, sprite);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A horizontal bar: a dark track and a filled image over it (returned), with an optional label.</summary>
    public static Image Bar(string name, Transform parent, float x, float y, float w, float h, Color fill, Color track)
    {
        Image back = Panel(name, parent, x, y, w, h, track, Art.RoundedBox(64, 32, 14));
        back.RaycastTarget = false;
        Image f = Panel(name + "Fill", back.Transform, 0, 0, w - 8, h - 8, fill, Art.White);
        f.Filled = true;
        f.FillMethod = FillMethod.Horizontal;
        f.FillAmount = 0;
        f.RaycastTarget = false;
        return f;
    }

    public static Slider Slider(string name, Transform parent, float x, float y, float w, float h, Color fill)
    {
        Image track = Panel(name, parent, x, y, w, h, Palette.PanelLight, Art.RoundedBox(64, 32, 14));
        Slider s = track.GameObject.AddComponent<Slider>();
        Image f = Panel(name + "Fill", track.Transform, 0, 0, w - 8, h - 8, fill, Art.White);
        f.Filled = true;
        f.RaycastTarget = false;
        s.Fill = f;
        Image handle = Panel(name + "Handle", track.Transform, 0, 0, h * 1.4f, h * 1.4f, Palette.Text, Art.Disc(64));
        handle.RaycastTarget = false;
        s.Handle = handle.Transform;
        return s;
    }

    public static Toggle Toggle(string name, Transform parent, float x, float y, float size, string caption, float captionWidth = 420)
    {
        Image box = Panel(name, parent, x, y, size, size, Palette.PanelLight);
        Toggle t = box.GameObject.AddComponent<Toggle>();
        Image mark = Panel(name + "Check", box.Transform, 0, 0, size * 0.62f, size * 0.62f, Palette.ButtonGreen);
        mark.RaycastTarget = false;
        t.Checkmark = mark.GameObject;
        if (caption != null)
        {
            Label l = Text(name + "Label", box.Transform, size * 0.5f + 16 + captionWidth / 2, 0, captionWidth, size, caption, size * 0.5f, Palette.Text, TextAlign.Left);
            l.RaycastTarget = false;
        }
        return t;
    }
}
