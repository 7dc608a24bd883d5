namespace Delvemore.Platform;

/// <summary>
/// Labels that read as one row (the column headings of a frame) draw at one size: the largest size
/// at which every one of them fits, so a long word shrinks its whole row a little instead of itself
/// alone a lot. Checked after every frame's updates, so a text written this frame is drawn in step.
/// </summary>
public sealed class SharedTextSize : Component
{
    readonly List<Label> members = new();

    public void Add(Label label) => members.Add(label);

    public IReadOnlyList<Label> Members => members;

    protected internal override void LateUpdate() => Apply();

    /// <summary>Caps every member at the row's common size (also run by the scene when it needs the sizes at once).</summary>
    public void Apply()
    {
        float common = float.MaxValue;
        for (int i = 0; i < members.Count; i++)
        {
            Label l = members[i];
            if (!l.GameObject.ActiveInHierarchy || l.Text.Length == 0) continue;
            common = MathF.Min(common, l.FitFontSize);
        }
        if (common == float.MaxValue) common = 0;
        for (int i = 0; i < members.Count; i++) members[i].SizeCap = common;
    }
}
