/*
 * Builds one hidden group of background scenery for each of the 13 worlds and registers it with
 * the WorldDecoration component on the root. Item and Meteors create the pieces, while the
 * CloudMove and MeteorBG components are attached to them here. Wire then hangs the root under the
 * session's backdrop, so Build must have run before it.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The decoration behind each world's field: drifting clouds, the planets of space, the second world's
/// sun and the volcano's and space's background meteors, laid out in the backdrop's −1040..1040 frame.
/// </summary>
public sealed class FieldDecorationScreen : IScreenBuilder
{
    public int Order => 21;

    /// <summary>
    /// Kept from Build so that Wire can attach it to the backdrop.
    /// </summary>
    GameObject root;

    public void Build()
    {
        root = new GameObject("fieldDecoration");
        WorldDecoration switcher = root.AddComponent<WorldDecoration>();
        Sprite white = ProjectileArt.Cloud("white", Color.Rgb(240, 238, 250, 150), Color.Rgb(200, 196, 220, 110));
        Sprite dusky = ProjectileArt.Cloud("dusky", Color.Rgb(150, 140, 190, 110), Color.Rgb(110, 100, 150, 90));
        for (int w = 1; w <= 13; w++)
        {
            var group = new GameObject("decoration_" + w, root.Transform);
            // Stored under the world's own number, starting at 1, with no shift to zero.
            switcher.groups[w] = group;
            switch (w)
            {
                case 1:
                    Vector2[] at = { new(-760, 380), new(-260, 460), new(420, 400), new(780, 300) };
                    foreach (Vector2 p in at) Item(group, "cloud", white, 0.6f, p).isLevel1Cloud = true;
                    break;
                case 2:
                    Item(group, "planetLevel2", ProjectileArt.Planet("sun", Color.Rgb(255, 200, 90), Color.Rgb(255, 160, 60)), 1f, new Vector2(700, 330)).isPlayetLevel2 = true;
                    break;
                case 11:
                    Color[] bodies = { Color.Rgb(120, 150, 240), Color.Rgb(230, 120, 90), Color.Rgb(140, 220, 170), Color.Rgb(220, 190, 250) };
                    for (int i = 0; i < bodies.Length; i++)
                        Item(group, "planet", ProjectileArt.Planet("p" + i, bodies[i], Color.Lerp(bodies[i], Color.White, 0.4f)), 14f, Vector2.Zero).isPlanet = true;
                    Meteors(group, new Vector2[] { new(-820, 420), new(-300, -420), new(520, 470), new(860, -300) });
                    break;
                default:
                    // Worlds without a case of their own get six clouds, dusky in 8, 9 and 10 and
                    // white elsewhere. World 8 also gets meteors.
                    for (int i = 0; i < 6; i++) Item(group, "cloud", w == 8 || w == 9 || w == 10 ? dusky : white, 0.6f, Vector2.Zero);
                    if (w == 8) Meteors(group, new Vector2[] { new(-860, 300), new(-420, 480), new(600, 420), new(880, 200) });
                    break;
            }
            group.SetActive(false);
        }
    }

    /// <summary>
    /// Puts the picture on a child named look, so the scale applies to the picture alone and the
    /// moving parent keeps its own. Returns the mover so that the caller can set the flag for its
    /// kind.
    /// </summary>
    static CloudMove Item(GameObject group, string name, Sprite sprite, float lookScale, Vector2 at)
    {
        var go = new GameObject(name, group.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var look = new GameObject("look", go.Transform);
        look.Transform.LocalScale = new Vector3(lookScale, lookScale, 1f);
        SpriteRenderer r = look.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 2;
        return go.AddComponent<CloudMove>();
    }

    static void Meteors(GameObject group, Vector2[] at)
    {
        foreach (Vector2 p in at)
        {
            var go = new GameObject("meteorBG", group.Transform);
            go.Transform.LocalPosition = new Vector3(p, 0f);
            SpriteRenderer r = go.AddComponent<SpriteRenderer>();
            r.Sprite = ProjectileArt.BackMeteor();
            // One below the clouds and planets, so meteors pass behind them.
            r.SortingOrder = 1;
            go.AddComponent<MeteorBG>();
        }
    }

    public void Wire()
    {
        // Behind the field, with the session's backdrop: shown and hidden with it.
        GameObject backdrop = SceneBuilder.Find("sessionBackdrop");
        // Passing false keeps the local position, so the layout is read in the backdrop's frame.
        // Without a backdrop the error is logged and the root stays unparented.
        if (backdrop != null) root.Transform.SetParent(backdrop.Transform, false);
        else Log.Error("Field decoration: no scene object named sessionBackdrop");
    }
}
