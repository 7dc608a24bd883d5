using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The one way a screen shows a table text that no fixed-text group writes: the label starts in the
/// current language and is handed to the language component, whose every pass (each language change
/// included) writes it again. A label a group writes needs none of this: it starts empty and the
/// launch pass fills it.
/// </summary>
public static class TableLabels
{
    /// <summary>A label showing the text <paramref name="key"/>, kept in the current language.</summary>
    public static Label Text(string name, Transform parent, float x, float y, float w, float h, string key, float size,
        Color color, TextAlign align = TextAlign.Center, bool bold = false) =>
        Bind(Ui.Text(name, parent, x, y, w, h, "", size, color, align, bold), key);

    /// <summary>
    /// A label of a row of like labels, some of which are fixed-text widgets: one named as a widget
    /// starts empty for the pass to write, any other shows and keeps the text <paramref name="key"/>.
    /// </summary>
    public static Label TextOrWidget(string name, Transform parent, float x, float y, float w, float h, string key, float size,
        Color color, TextAlign align = TextAlign.Center, bool bold = false) =>
        LocalizationScript.IsTarget(name)
            ? Ui.Text(name, parent, x, y, w, h, "", size, color, align, bold)
            : Text(name, parent, x, y, w, h, key, size, color, align, bold);

    /// <summary>Keeps an existing label (a button's caption, say) showing the text <paramref name="key"/> in the current language.</summary>
    public static Label Bind(Label label, string key)
    {
        label.Text = TextTables.Get(key);
        SceneBuilder.Find<LocalizationScript>("LocalizationScript").screenLabels.Add((key, label));
        return label;
    }

    /// <summary>A button's caption kept in the current language.</summary>
    public static Button Caption(Button button, string key)
    {
        Bind(button.Transform.GetChild(0).gameObject.GetComponent<Label>(), key);
        return button;
    }
}
