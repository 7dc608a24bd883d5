/*
 * Builds the credits overlay and leaves it hidden, with its close button wired separately. Build
 * nests the sheet, its labels and the button under one backdrop, and Wire then finds the backdrop
 * and button by name, so Build must have run first and the names must match in both methods.
 */
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The credits: who made the game, its music and its art, over a dimmed screen, with a close button.</summary>
public sealed class CreditsScreen : IScreenBuilder
{
    public int Order => 34;

    public void Build()
    {
        GameObject canvas = Ui.Canvas("CreditsCanvas", 72);
        Image frame = Ui.Backdrop("creditsFrame", canvas.Transform, Palette.Night.WithAlpha(0.7f));
        Image sheet = Ui.Panel("creditsSheet", frame.Transform, 0, 0, 900, 480, Palette.Panel.WithAlpha(1f));
        sheet.RaycastTarget = false;
        Transform p = sheet.Transform;
        Ui.Text("credits2", p, 0, 170, 600, 70, "", 52, Palette.Gold, TextAlign.Center, true).RaycastTarget = false;
        Ui.Button("creditsCloseButton", p, 405, 195, 72, 64, "X", Palette.ButtonRed, null, 36);
        Ui.Text("gameBy", p, 0, 60, 820, 56, "", 36, Palette.Text, TextAlign.Center).RaycastTarget = false;
        Ui.Text("musicBy", p, 0, -30, 820, 56, "", 36, Palette.Text, TextAlign.Center).RaycastTarget = false;
        Ui.Text("customArtBy", p, 0, -120, 820, 56, "", 36, Palette.Text, TextAlign.Center).RaycastTarget = false;
        // Hiding the backdrop hides everything under it, so one switch opens or closes the whole
        // window.
        frame.GameObject.SetActive(false);
    }

    public void Wire()
    {
        GameObject frame = SceneBuilder.Find("creditsFrame");
        SceneBuilder.Find<Button>("creditsCloseButton").OnClick += () =>
        {
            AudioManager.Instance.Play("UIClick1");
            // Closing only deactivates the frame; its objects stay and can be shown again.
            frame.SetActive(false);
        };
    }
}
