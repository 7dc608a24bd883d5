using Delvemore.Platform;

namespace Delvemore;

/// <summary>Keeps a text's box as wide as its text, so a frame drawn around it follows it.</summary>
public sealed class TextAdjust : Component
{
    public Label text;

    protected override void Awake()
    {
        text = GetComponent<Label>();
        if (text == null) Log.Error(GameObject.Name + ": TextAdjust has no text");
    }

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        if (text == null) return;
        float w = text.PreferredSize.X;
        if (Transform.Size.X != w) Transform.Size = new System.Numerics.Vector2(w, Transform.Size.Y);
    }
}
