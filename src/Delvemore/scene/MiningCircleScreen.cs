using System.Numerics;
using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The player's hand on the mining field: the mining circle (which follows the pointer or finger) and
/// the phone build's on-screen stick. The circle lives with the field's rocks, so it shows and hides with the field.
/// </summary>
public sealed class MiningCircleScreen : IScreenBuilder
{
    public int Order => 60;

    GameObject circle, stick;

    public void Build()
    {
        circle = new GameObject(TheAnvil.CircleObjectName) { Layer = HitLayer.Circle };
        circle.SetActive(false);
        // The anvil scales the circle by the equipped pickaxe's circle size (0.44 for the first), so its
        // shapes are laid out for a scale of 1 and the first pickaxe shows them at 112 units.
        const float firstPickaxe = 0.44f;
        circle.Transform.LocalScale = new Vector3(firstPickaxe, firstPickaxe, 0f);
        CircleCollider2D trigger = circle.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 112f / firstPickaxe;
        var lookObject = new GameObject("MiningCircleLook", circle.Transform);
        lookObject.Transform.LocalScale = new Vector3(1f / firstPickaxe, 1f / firstPickaxe, 1f);
        SpriteRenderer look = lookObject.AddComponent<SpriteRenderer>();
        look.Sprite = FieldArt.Circle();
        look.SortingOrder = FieldTemplates.CircleOrder;
        Rigidbody2D body = circle.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Simulated = false;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        circle.AddComponent<CircleCollider>();
        circle.AddComponent<CircleFollow>();
        // The hand: a steady shape on the circle's layer while a session is live (halos count what stays
        // on them on this layer; the circle's own trigger only pulses). Its contacts reach only itself.
        var hand = new GameObject("handCollider", circle.Transform) { Layer = HitLayer.Circle };
        CircleCollider2D handShape = hand.AddComponent<CircleCollider2D>();
        handShape.IsTrigger = true;
        handShape.Radius = 40f / firstPickaxe;
        hand.SetActive(false);
        // The phone build's solid shape, kept off the trigger so it places no pickaxes: the field's edges push it.
        var solid = new GameObject("MobileCircleCollider", circle.Transform);
        CircleCollider2D solidShape = solid.AddComponent<CircleCollider2D>();
        solidShape.IsTrigger = false;
        solidShape.Radius = 40f / firstPickaxe;
        solidShape.Enabled = false;

        // The stick is moved into the session's interface at wiring, so it shows and hides with it; it
        // sits in the free column left of the field, clear of the sound and statistics buttons below.
        GameObject canvas = Ui.Canvas("JoyStickCanvas", 30);
        Image stickBase = Ui.Picture("mobileJoyStick", canvas.Transform, -760, -40, 220, 220, FieldArt.StickBase());
        stickBase.RaycastTarget = true;
        Image knob = Ui.Picture("JoyStickHandle", stickBase.Transform, 0, 0, 100, 100, FieldArt.StickKnob());
        knob.RaycastTarget = false;
        JoyStickMecnanics j = stickBase.GameObject.AddComponent<JoyStickMecnanics>();
        j.background = stickBase.Transform;
        j.handle = knob.Transform;
        j.circleObject = circle;
        stick = stickBase.GameObject;
        stick.SetActive(false);
    }

    public void Wire()
    {
        Physics2D physics = Engine.Current.Physics;
        // Rocks do not touch rocks, and swings and the circle only matter against what they hit.
        physics.IgnoreLayerCollision(HitLayer.Rock, HitLayer.Rock);
        physics.IgnoreLayerCollision(HitLayer.SwingRight, HitLayer.SwingRight);
        physics.IgnoreLayerCollision(HitLayer.SwingRight, HitLayer.SwingLeft);
        physics.IgnoreLayerCollision(HitLayer.SwingLeft, HitLayer.SwingLeft);
        physics.IgnoreLayerCollision(HitLayer.SwingRight, HitLayer.Circle);
        physics.IgnoreLayerCollision(HitLayer.SwingLeft, HitLayer.Circle);

        // The circle lives with the field's rocks, on the field.
        Transform field = SceneBuilder.Find("RockParent").Transform.Parent;
        circle.Transform.SetParent(field, false);
        circle.SetActive(true);

        GameObject hud = SceneBuilder.Find("canvas_sessionHud");
        stick.Transform.SetParent(hud.Transform, false);
        circle.GetComponent<CircleFollow>().joystick = stick;

        // On a phone a finger on a button over the field works the button: each carries a square, which
        // keeps the press from also pulling the circle to it.
        var buttons = new List<Button>();
        hud.GetComponentsInChildren(buttons);
        buttons.Add(SceneBuilder.Find<Button>("mainMenuSettingsBtn"));
        foreach (Button b in buttons)
            if (b.GetComponent<JoyStickMecnanics>() == null) b.GameObject.AddComponent<JoyStickMecnanics>().isSquare = true;
    }
}
